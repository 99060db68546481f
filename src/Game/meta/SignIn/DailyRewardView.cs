/*
 * Lays out the sign-in calendar over DailyRewardViewModel, with Day building the small tiles and
 * the large one alike. Pressing the button or the due tile runs SignCommand, which fires the day's
 * GoldFlyTrigger. When the icons have landed, FlyDone turns true and LeaveAfterLanding closes the
 * calendar after a pause.
 */
using static Zestra.Scenes.Kit;
using Cell = Zestra.Meta.DailyRewardItemModel;
using Model = Zestra.Meta.DailyRewardViewModel;

namespace Zestra.Meta;

/// <summary>The sign-in calendar: six small days and a large seventh, under the coins that their rewards fly to.</summary>
public static class DailyRewardView
{
    private const float LingerSeconds = 1;

    /// <summary>
    /// Its height also serves the large seventh day, which differs only in width.
    /// </summary>
    private static readonly Vector2 SmallDay = new(23 * Theme.Unit, 27 * Theme.Unit);

    /// <summary>
    /// The button follows HasDayDue and the label CanGetAward, so they aren't exact opposites. With
    /// all seven days claimed and the last claim made yesterday, no day is due but CanGetAward is
    /// true, and neither shows.
    /// </summary>
    public static Node Build() =>
        MessageBox(ScreenPanelsContainer.DailyRewardPanel, exitCommand: nameof(Model.CloseCommand),
            Dialog("sign_in_title", onClose: nameof(Model.CloseCommand),
                BalancePill("items/coin", BoundAmount(nameof(PlayerCharacter.Gold)), 264).BoundTo(PlayerCharacter.BindingName)
                    .Also(pill => pill.Find("items/coin")!.ReceivingRewards(UIItemFlyManager.TargetType.DailyRewardGold)),
                Column(12,
                    Grid(3, SmallDay, 12).Listing(nameof(Model.SignInItemList), () => Day(SmallDay.X)),
                    new Node("Last day", Day(Theme.DialogContentWidth).Within(nameof(Model.LastDayItem)))
                        .Sized(Theme.DialogContentWidth, SmallDay.Y)
                        .ShownWhen<Cell?>(nameof(Model.LastDayItem), cell => cell is not null)),
                PrimaryButton("claim_reward", nameof(Model.SignCommand)).ShownWhen(nameof(Model.HasDayDue)),
                Label("sign_in_tomorrow", Lettering.Strong, Theme.DialogContentWidth, Theme.ButtonHeight)
                    .HiddenWhen(nameof(Model.CanGetAward)))
                .BoundTo(Model.BindingName));

    /// <summary>
    /// Bindings here resolve against one DailyRewardItemModel, supplied by the list or by
    /// LastDayItem. A width above SmallDay.X marks the large day, which gets wider rays as well.
    /// </summary>
    private static Node Day(float width)
    {
        var due = Theme.TileSurface with { Top = Theme.Cream, Bottom = Theme.Gold, Rim = Theme.DeepGold, RimWidth = 5 };
        var day = Plate(Theme.TileSurface, width, SmallDay.Y).Having(out Box face).With(
            width > SmallDay.X ? Rays(SmallDay.Y) : null,
            Rays(SmallDay.X).ShownWhen(nameof(Cell.IsCurrentSign)),
            Label(Bound(nameof(Cell.Title)), Lettering.Strong with { Size = 26 }, SmallDay.X - 24).Docked(Anchor.Top, 0, -12),
            RewardItemView.Build(104).Within(nameof(Cell.NestRewardItemModel)).At(0, -16),
            Plate(new BoxStyle(Theme.Cream.WithAlpha(0.55f)) { Radius = 24 }, width, SmallDay.Y, DoneMark(72))
                .Named("Claimed").ShownWhen(nameof(Cell.IsSignIn)),
            Pressable(new Node("Due day").Sized(width, SmallDay.Y), nameof(Cell.SignCommand))
                .ShownWhen(nameof(Cell.IsCurrentSign)));

        // The face is restyled whenever IsCurrentSign changes, so a claimed day loses its gold
        // look without a rebuild.
        return day
            .Following<bool>(nameof(Cell.IsCurrentSign), isDue => face.Style = isDue ? due : Theme.TileSurface)
            .Following<bool>(nameof(Cell.FlyDone), hasLanded => LeaveAfterLanding(day, hasLanded))
            .SendingRewards(
                nameof(Cell.GoldFlyTrigger),
                UIItemFlyManager.TargetType.DailyRewardGold,
                iconPath: nameof(Cell.AwardIconName),
                numberPath: nameof(Cell.AwardValue),
                landedPath: nameof(Cell.FlyDone));
    }

    /// <summary>
    /// A value of false starts nothing; only a finished flight does.
    /// </summary>
    private static void LeaveAfterLanding(Node day, bool hasLanded)
    {
        if (hasLanded)
        {
            Tween.After(LingerSeconds, Leave).TiedTo(day).InRealTime();
        }

        // By now the player may have left, and another menu may be on top.
        void Leave()
        {
            // Checked when the pause ends, not when it starts. FlyDoneCloseMessagebox may still
            // keep the calendar open, as it does for a day whose rewards include a card back.
            if (ScreenManagerEx.Instance?.GetPeekStateName() == ScreenPanelsContainer.DailyRewardPanel)
            {
                (day.Require<DataContext>().Source as Cell)?.FlyDoneCloseMessagebox();
            }
        }
    }
}
