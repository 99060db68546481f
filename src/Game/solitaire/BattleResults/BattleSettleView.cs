/*
 * Builds the settlement window as one node tree that serves both a win and a loss: paths into the
 * model decide its texts, pictures and visibility. Build lays out the rows and leaves the tiles to
 * Star and Prize. The prizes and the defeat picture exclude each other, as both depend on the
 * result.
 */
using static Zestra.Scenes.Kit;
using Model = Zestra.Solitaire.BattleSettleMessageBoxModel;

namespace Zestra.Solitaire;

/// <summary>A battle's three stars, and what it has won or cost.</summary>
public static class BattleSettleView
{
    private const string Result = nameof(Model.CurGameBattleResult);
    private const float TileWidth = 184;

    /// <summary>
    /// Leaves the dialog's node in model.bg, which EnterAnimation pops open, so this must run
    /// before that animation. The rank row binds to PlayerCharacter instead of the model, to show
    /// the score held beside the change.
    /// </summary>
    public static Node Build(Model model) =>
        Window("Battle settlement",
            Dialog(Bound<GameBattleResult>(Result, TitleOf), onClose: nameof(model.closeCommand),
                Row(12,
                    Star(nameof(model.IsQuickMatch), "star_quick", BattleOutcome.QuickMinutes, place: 0),
                    Star(nameof(model.IsGoodScore), "star_score", BattleOutcome.GoodScore, place: 1),
                    Star(nameof(model.IsPerfectMoves), "star_moves", BattleOutcome.PerfectMoves, place: 2)),
                Column(Theme.Unit,
                    StatRow("battle_rank_points", BattleEndView.Points(nameof(model.AddScores)), "items/trophy"),
                    StatRow(PlayerViews.RankName, BoundAmount(nameof(PlayerCharacter.GradeScore)), PlayerViews.RankEmblem)
                        .BoundTo(PlayerCharacter.BindingName)),
                Row(12,
                    Prize("items/coins", Bound(nameof(model.RewardsGold), "+{0}"), 0.3f),
                    Prize(BoundArt<BoxType>(nameof(model.CurBoxType), box => $"boxes/{box}_closed"), Plain("+1"), 0.4f),
                    Prize("items/exp", Plain($"+{BattleOutcome.WinExperience}"), 0.5f))
                    .Sounding(AudioName.Coins, 0.3f).ShownWhen(Result, GameBattleResult.Win),
                Paragraph("box_slots_full_hint", Lettering.Note with { Color = Theme.Danger.Darker(0.2f) })
                    .ShownWhen(nameof(model.IsAlreadyExitBox)),
                Column(Theme.Unit, Picture("emoji/cry", 120), Paragraph("battle_lost_text"))
                    .ShownWhen(Result, GameBattleResult.Lose),
                PrimaryButton("continue", nameof(model.continueCommand))).As(out model.bg))
            .BoundTo(nameof(BattleSettleMessageBoxModel));

    private static string TitleOf(GameBattleResult result) =>
        Localization.Text(result == GameBattleResult.Win ? "victory" : "defeat");

    /// <summary>A star over what earns it. The earned ones light up from left to right.</summary>
    private static Node Star(string earnedPath, string goalKey, int goal, int place)
    {
        // The middle star is larger. Places 0, 1 and 2 start at 0.5, 0.8 and 1.1, and a star keeps
        // its delay even if those before it were not earned.
        var (size, delay) = (place == 1 ? 168 : 136, 0.5f + (0.3f * place));
        // The full star covers the empty one at the same spot only if earned, so a missed goal
        // keeps its empty star and label.
        return new Node("Star",
            Picture("items/star_empty", size).At(0, 36),
            Picture("items/star", size).Named(earnedPath).At(0, 36)
                .PoppingIn(delay).Sounding(AudioName.Pop, delay).ShownWhen(earnedPath),
            Label(Plain(Localization.Format(goalKey, goal)), Lettering.Note, TileWidth, 64).At(0, -84)).Sized(TileWidth, 232);
    }

    /// <summary>
    /// Build passes rising delays, 0.3, 0.4 and 0.5, so the tiles pop in one after another.
    /// </summary>
    private static Node Prize(Artwork picture, Words amount, float delay) =>
        Plate(Theme.TileSurface, TileWidth, 208,
            Picture(picture, 128).At(0, 28),
            Label(amount, Lettering.Heading, TileWidth - 16).At(0, -64)).PoppingIn(delay);
}
