/*
 * Checks the daily sign-in calendar and the box that doubles the daily gold. Tests claim a day,
 * move the clock of the headless game and look at the gold, at the states of the calendar's cells
 * and at which panels are shown. SampleTables.Start supplies a reward table, whereas a plain
 * Headless.Start leaves the calendar with nothing to claim. OpenCalendar and OfferDoubledGold
 * bring up the two panels and wait for them, so they go before any press on these.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Meta;

public sealed class SignInTests
{
    /// <summary>
    /// Looked up on every access, because a restart replaces the calendar and a kept reference
    /// would go stale.
    /// </summary>
    private static DailyRewardViewModel Calendar => Stage.Find<DailyRewardViewModel>()!;

    /// <summary>
    /// Writes the cells as one line of states: Unlock is a claimed day, Check the one that is due,
    /// Lock one still to come.
    /// </summary>
    private static string Days => string.Join(' ', Calendar.SignInItemList.Select(cell => cell.CurSignState));

    private static long Gold => PlayerCharacter.Instance.Gold;

    [Fact]
    public void The_day_that_is_due_pays_once_and_the_calendar_then_closes_itself()
    {
        using var game = SampleTables.Start();
        OpenCalendar(game);
        Assert.Equal("Check Lock Lock Lock Lock Lock", Days);

        game.PressAndSettle("Due day");
        Assert.Equal(5100, Gold);
        // Once paid, neither button may be offered and the command itself must refuse, so no other
        // way to a second claim stays open.
        Assert.False(game.Shows("Due day") || game.Shows("claim_reward") || Calendar.SignCommand.CanExecute());
        game.PassUntil(() => !game.Shows(ScreenPanelsContainer.DailyRewardPanel), limit: 3);

        // Turning the clock back a day must not make a reward due. The two days added next end one
        // day after the claim, where the second cell is due.
        game.UtcNow -= TimeSpan.FromDays(1);
        Assert.False(Calendar.CanGetAward);
        game.UtcNow += TimeSpan.FromDays(2);
        Assert.Equal("Unlock Check Lock Lock Lock Lock", Days);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_player_who_comes_back_each_day_claims_the_week_in_order_and_then_nothing_is_offered()
    {
        using var game = SampleTables.Start();
        var paid = new List<long>();
        for (var day = 1; day <= 7; day++)
        {
            if (day > 1)
            {
                // The clock moves within the restart, so the session opens on the new day.
                SampleTables.Restart(game, () => game.UtcNow += TimeSpan.FromDays(1));
            }

            OpenCalendar(game);
            var gold = Gold;
            game.PressAndWait("claim_reward");
            paid.Add(Gold - gold);
        }

        // The gold gained per day. The fourth and the seventh day bring none, so the bag is
        // checked for the midnight skin as well.
        Assert.Equal([100, 200, 300, 0, 500, 600, 0], paid);
        Assert.Equal(7, PlayerCharacter.Instance.SignDays);
        Assert.Contains("midnight", BagManager.Instance.InventoryMsg.CharacterItems.Keys);
        // The eighth day: the week is used up, and it does not begin again.
        SampleTables.Restart(game, () => game.UtcNow += TimeSpan.FromDays(1));
        OpenCalendar(game);
        Assert.Equal("Unlock Unlock Unlock Unlock Unlock Unlock", Days);
        Assert.False(game.Shows("claim_reward") || game.Shows("Due day"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Without_a_table_there_is_nothing_to_claim_and_the_cross_still_leaves()
    {
        using var game = Headless.Start();
        OpenCalendar(game);
        Assert.False(game.Shows("claim_reward"));
        game.PressAndWait("close");

        Assert.Equal(5000, Gold);
        Assert.True(game.CanReach("Casual"));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The base is 100 gold. A plain claim pays 100, a doubled one 200 even if the video was
    /// skipped, and without a video nothing is paid. The static flag is first set to the opposite
    /// of what the pressed button needs, so a leftover value cannot decide the sum.
    /// </summary>
    [Theory]
    [InlineData("claim_reward", "Rewarded", true, 100)]
    [InlineData("daily_gold_double", "Rewarded", true, 200)]
    [InlineData("daily_gold_double", "Skip", true, 200)]
    [InlineData("daily_gold_double", "Rewarded", false, 0)]
    public void The_daily_gold_is_doubled_once_a_video_has_ended_however_it_ended(
        string button, string video, bool isVideoAvailable, int paid)
    {
        using var game = SampleTables.Start($$"""{ "ads": { "result": "{{video}}" } }""");
        OfferDoubledGold(game);
        Assert.Contains("200", game.Texts);

        // As an earlier attempt may have left it.
        GlobalStaticVariable.isDoubleRewardDaily = button == "claim_reward";
        // Without a network there is no video to show.
        Device.IsNetworkReachable = isVideoAvailable;
        game.PressAndWait(button);
        if (paid > 0)
        {
            // The box makes way once the claim has gone through.
            game.WaitForPanelGone(DailyDoubleRewardView.Name);
        }

        Assert.Equal(5000 + paid, Gold);
        // The box stays exactly when nothing was paid, which lets the player choose again.
        Assert.Equal(paid == 0, game.Shows(DailyDoubleRewardView.Name));
    }

    [Fact]
    public void A_doubled_claim_on_a_day_already_claimed_leaves_the_next_day_plain()
    {
        using var game = SampleTables.Start();
        OpenCalendar(game);
        game.Press("Due day");
        game.PassUntil(() => !game.Shows(ScreenPanelsContainer.DailyRewardPanel), limit: 3);
        OfferDoubledGold(game);
        game.PressAndWait("daily_gold_double");
        game.WaitForPanelGone(DailyDoubleRewardView.Name);
        // The calendar paid 100 and the doubled claim found the day already taken, so it added
        // nothing.
        Assert.Equal(5100, Gold);

        game.UtcNow += TimeSpan.FromDays(1);
        OpenCalendar(game);
        game.Press("Due day");
        game.Step(3);

        // The second day is worth 200. Had the doubling been carried over from the failed claim,
        // it would have paid 400.
        Assert.Equal(5100 + 200, Gold);
    }

    private static void OfferDoubledGold(Headless game)
    {
        // The amount is set before the box opens, and the box offers twice as much.
        DailyDoubleRewardViewModel.Instance!.Show(100);
        MessageBoxManager.Instance!.Open(DailyDoubleRewardView.Name);
        game.WaitForPanel(DailyDoubleRewardView.Name);
    }

    private static void OpenCalendar(Headless game)
    {
        ScreenManagerEx.Instance!.PushState(ScreenPanelsContainer.DailyRewardPanel);
        game.WaitForPanel(ScreenPanelsContainer.DailyRewardPanel);
    }
}
