/*
 * Builds two kinds of mission row on one shared layout. DailyRow and AvatarRow each hand
 * MissionRow a caption, the names of the properties to bind, and the nodes for the prize area at
 * the right, and MissionRow sets them on a plate. The rows hold no mission data themselves, since
 * the bindings read it by property name from the row's source.
 */
using static Zestra.Scenes.Kit;
using Avatar = Zestra.Meta.AvatarMissionItemModel;
using Daily = Zestra.Meta.DailyMissionsItemModel;

namespace Zestra.Meta;

/// <summary>Missions as rows that are as wide as a dialog's content.</summary>
public static class MissionRowViews
{
    private const float ActionWidth = 20 * Theme.Unit;
    private const float TextWidth = 46 * Theme.Unit;

    /// <summary>Its rewards show once <see cref="Daily.InitAwardListData"/> has been called.</summary>
    public static Node DailyRow() =>
        MissionRow(BoundKey(nameof(Daily.ItemDesc)), nameof(Daily.Progress), nameof(Daily.CurrentProgressFormatDesc),
            Group("Open",
                Row(2 * Theme.Unit).Listing(nameof(Daily.AwardList), () => RewardItemView.Build(56)).As(out var rewards)
                    .Following<bool>(nameof(Daily.IsDone), isDone => rewards.At(0, isDone ? 38 : 0)),
                TextButton(Theme.Main, "claim_reward", nameof(Daily.GetAwardCommand), null, ActionWidth, Theme.SmallButtonHeight)
                    .At(0, -42).ShownWhen(nameof(Daily.IsDone))).HiddenWhen(nameof(Daily.IsGetAward)),
            DoneMark(72).ShownWhen(nameof(Daily.IsGetAward)));

    /// <summary>
    /// The caption is fixed here, where the daily row binds its own, and the bar follows
    /// RealProgress instead of Progress.
    /// </summary>
    public static Node AvatarRow() =>
        MissionRow("mission_card_back", nameof(Avatar.RealProgress), nameof(Avatar.CurrentProgressFormatDesc),
            Picture(BoundArt<int>(nameof(Avatar.ItemID), CardBackOf), 108, 148),
            DoneMark(72).ShownWhen(nameof(Avatar.IsDone)));

    /// <summary>
    /// Gives null when the mission has no character, so the picture then gets no icon name.
    /// </summary>
    private static string? CardBackOf(int mission) => GameDataSet.Instance.GetCharacterByMissionId(mission)?.IconName;

    /// <summary>
    /// Share and count are property names, not values; both are resolved by the bindings.
    /// </summary>
    private static Node MissionRow(Words task, string share, string count, params ReadOnlySpan<Node?> prize) =>
        Plate(Theme.TileSurface, Theme.DialogContentWidth, 24 * Theme.Unit,
            Label(task, Lettering.Strong with { Alignment = Anchor.Left }, TextWidth, 80).Docked(Anchor.Left, 20, 32),
            BoundBar(share, TextWidth, 40).With(Label(Bound(count), Lettering.On(Theme.Trim, 24), TextWidth))
                .Docked(Anchor.Left, 20, -36),
            new Node("Prize", prize).Sized(ActionWidth, 22 * Theme.Unit).Docked(Anchor.Right, -16, 2));
}
