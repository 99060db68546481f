/*
 * Builds three separate pieces of rank display. RankUp lays out the new-rank popup and stores its
 * dialog in the model's bg; the emblem and the rank's name bind to the player's source, not to the
 * popup's. LeaderboardRow binds by name to the properties of one row model. NameLabel binds
 * nothing: it hands its nodes to a NameItem, whose methods then change them directly.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Meta;

/// <summary>The new-rank popup, a leaderboard's row, and a floating name.</summary>
public static class RankViews
{
    /// <summary>
    /// The dialog gets no close handler, which leaves the continue button as the way out.
    /// </summary>
    public static Node RankUp(RankUpMessageBoxModel model) => Window("Rank up",
        Dialog("rank_up_title", onClose: null,
                LevelUpView.Wreath(model, Picture(PlayerViews.RankEmblem, 168).BoundTo(PlayerCharacter.BindingName)),
                Label(PlayerViews.RankName, Lettering.Heading, Theme.DialogContentWidth).BoundTo(PlayerCharacter.BindingName),
                LevelUpView.ContinueButton(model),
                ConfettiBurst().At(0, 120))
            .As(out model.bg)).BoundTo(nameof(RankUpMessageBoxModel));

    /// <summary>For a <see cref="RankItemModel"/>.</summary>
    public static Node LeaderboardRow()
    {
        const float width = Theme.DialogContentWidth, height = 10 * Theme.Unit;
        // The gold plate has the full size of the row and comes first among the children, so that
        // the labels after it lie on top.
        return Plate(Theme.WellSurface, width, height,
            Plate(Theme.TileSurface with { Top = Theme.Gold, Radius = 20 }, width, height)
                .ShownWhen(nameof(RankItemModel.IsLocalPlayer)),
            Label(Bound(nameof(RankItemModel.Rank)), Lettering.Heading, 72).Docked(Anchor.Left, Theme.Unit),
            Label(Bound(nameof(RankItemModel.Name)), Lettering.Strong with { Alignment = Anchor.Left }, 360)
                .Docked(Anchor.Left, 96),
            Picture("items/medal", 56).Docked(Anchor.Right, -16).ShownWhen(nameof(RankItemModel.IsRankThree)));
    }

    /// <summary>
    /// The crown starts inactive because SetFirstRank turns it on for the leader, while AddName
    /// sets the chevron whenever it hands out a label.
    /// </summary>
    public static Node NameLabel() =>
        Plate(Theme.GlassSurface, 200, 56,
            Label(Plain(), Lettering.Light with { Size = 26 }, 124).Docked(Anchor.Left, 12).Having(out Text name),
            Label(Plain(), Lettering.LightNote, 52).Docked(Anchor.Right, -Theme.Unit).Having(out Text steps),
            Picture("items/crown", 56).At(0, 52).Inactive().As(out var rank),
            Icon("chevron_down", 32, Theme.Gold).At(0, -40).As(out var mark))
            .With(new NameItem { playerName = name, trainStep = steps, rank = rank, mark = mark });
}
