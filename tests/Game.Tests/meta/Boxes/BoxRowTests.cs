/*
 * Follows boxes in the row from winning them, through keys, videos, dollars and waiting, to
 * opening them. A box counts down against the wall clock, so the tests move UtcNow for long waits
 * and let the game run for short ones. Most tests start from WithBox, which sets the balances and
 * then hands over the box. Countdowns are compared by prefix, since pressing and settling take a
 * little time as well.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Meta;

public sealed class BoxRowTests
{
    private const string FirstSlot = "Box slot 0";

    /// <summary>
    /// The price is the hours rounded up, so one second past the hour costs a second dollar. Time
    /// below zero counts as zero, and the hours do not wrap at a day.
    /// </summary>
    [Theory]
    [InlineData(3600, 1, "01:00:00")]
    [InlineData(3601, 2, "01:00:01")]
    [InlineData(360_000, 100, "100:00:00")]
    [InlineData(-5, 0, "00:00:00")]
    public void Each_hour_that_is_begun_costs_a_dollar(int seconds, int price, string countdown) =>
        Assert.Equal((price, countdown), (BoxRules.Price(seconds), BoxRules.Countdown(seconds)));

    [Fact]
    public void A_won_battle_leaves_its_box_counting_down_in_the_row()
    {
        using var game = Headless.StartBattle(SampleDeals.Staircase);
        game.UncoverStaircase();
        game.Press("auto_complete");
        game.WaitForBattleEnd();
        game.SettleBattle();
        game.PressAndSettle("close");

        // The first win also brings a level.
        game.WaitForWindow<LevelUpMessageBoxModel>();
        game.PressAndSettle("continue");
        game.PressAndSettle("box_collect");

        game.PressAndSettle(FirstSlot);
        var won = Assert.Single(GameStateManager.Instance.StateMsg.BoxDatas.Values);
        Assert.Equal(won.Type, Stage.Find<Panel_UnLockBox>()!.boxType);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_box_is_shortened_by_a_key_and_a_video_unlocked_with_dollars_and_opened()
    {
        using var game = WithBox(BoxType.DiamondBox, keys: 1, dollars: 5);
        // The prefix allows for up to ten seconds gone from the box's six hours.
        Assert.StartsWith("05:59:5", game.TextOf("Countdown"));
        game.PressAndSettle(FirstSlot);
        // The video is out of reach while the player holds a key, and comes within reach once that
        // key is spent.
        Assert.False(game.CanReach("box_watch"));

        game.Press("box_use_key");
        game.PassUntil(() => game.CanReach("box_watch"));
        // A key takes off two hours, and so does the video below.
        Assert.StartsWith("03:59:5", game.TextOf("TimeText"));
        Assert.Equal(0, PlayerCharacter.Instance.KeyCount);

        game.PressAndSettle("box_watch");
        Assert.StartsWith("01:59:", game.TextOf("TimeText"));
        game.PassUntil(() => game.TextOf("Countdown").StartsWith("01:59:", StringComparison.Ordinal));

        game.PressAndSettle("Pay");
        // Just under two hours are left, which is two hours begun, so 5 dollars become 3.
        Assert.Contains("-2$", game.Texts);
        game.PressAndSettle("Confirm");
        Assert.Equal(3, PlayerCharacter.Instance.DollerNum);
        Assert.True(game.Shows("Ready"));

        var before = Wallet.Now;
        game.PressAndSettle(FirstSlot);
        // Opening the box pays nothing yet; the wallet changes on collecting, which also empties
        // the slot.
        Assert.Equal(before, Wallet.Now);
        game.PressAndSettle("box_collect");
        Assert.Equal(before.WithLastBox(), Wallet.Now);
        Assert.Empty(GameStateManager.Instance.StateMsg.BoxDatas);

        game.GiveBoxes(BoxType.BronzeBox);
        // The freed slot takes a new box with a countdown of its own, here fifteen minutes.
        Assert.StartsWith("00:14:5", game.TextOf("Countdown"));
    }

    [Fact]
    public void Time_passes_for_a_box_while_the_game_is_closed_or_asleep()
    {
        using var game = WithBox(BoxType.SilverBox);
        // Moves the clock without running the game, as when the device sleeps; the restart below
        // moves it while the game is down. Together they make up the silver box's hour.
        game.UtcNow += TimeSpan.FromMinutes(30);
        game.PassUntil(() => game.TextOf("Countdown").StartsWith("00:29:5", StringComparison.Ordinal));
        Assert.False(game.Shows("Ready"));

        game.Restart(() => game.UtcNow += TimeSpan.FromMinutes(30));
        game.PassUntil(() => game.Shows("Ready"));
        game.PressAndSettle(FirstSlot);
        Assert.True(game.Shows("Open box"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_key_lands_after_its_popup_has_closed_itself()
    {
        using var game = WithBox(BoxType.SilverBox, keys: 2);
        game.PressAndSettle(FirstSlot);
        game.Press("box_use_key");
        // The key is spent before the box gets its time. Two hours off a one-hour box make it
        // ready, so the popup closes while the key is still on its way.
        game.PassUntil(() => PlayerCharacter.Instance.KeyCount == 1);
        game.WaitForWindowGone<Panel_UnLockBox>();
        game.PassUntil(() => game.Shows("Ready"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_key_or_dollars_that_are_gone_by_the_moment_of_paying_buy_nothing()
    {
        using var game = WithBox(BoxType.DiamondBox, keys: 1, dollars: 6);
        game.PressAndSettle(FirstSlot);
        game.Press("box_use_key");
        // Takes the key away after the press but before it lands; the time must then stay as it
        // was.
        game.SetBalance(CurrencyType.Key, 0);

        // Once the key has landed on nothing, the next tick of the countdown shows the time as it was.
        game.Settle();
        var landed = game.TextOf("TimeText");
        game.PassUntil(() => game.TextOf("TimeText") != landed);
        Assert.StartsWith("05:59:5", game.TextOf("TimeText"));

        game.PressAndSettle("Pay");
        // Six hours cost 6 dollars. With 5 left at the moment of confirming, nothing may be taken
        // and the countdown must go on.
        game.SetBalance(CurrencyType.Doller, 5);
        game.PressAndSettle("Confirm");
        Assert.Equal(5, PlayerCharacter.Instance.DollerNum);
        Assert.StartsWith("05:59:5", game.TextOf("Countdown"));
    }

    [Fact]
    public void The_price_is_that_of_the_moment_of_paying_and_a_ready_box_ends_the_question()
    {
        using var game = WithBox(BoxType.GoldenBox, dollars: 10);
        game.GiveBoxes(BoxType.GoldenBox);
        // Of three hours, about 3605 seconds remain, so the question says 2 dollars. Five seconds
        // later the last hour has begun, and confirming takes only 1 of the 10.
        AskAfter(TimeSpan.FromSeconds(7195), FirstSlot);
        Assert.Contains("-2$", game.Texts);
        game.Pass(5);
        game.PressAndSettle("Confirm");
        Assert.Equal(9, PlayerCharacter.Instance.DollerNum);

        // The second box was given at the start as well, so it has only seconds left by now. It
        // becomes ready while the question is open, which closes both windows without payment.
        AskAfter(TimeSpan.FromSeconds(3592), "Box slot 1");
        Assert.True(game.Shows("Confirm payment"));
        game.Pass(6);
        Assert.False(game.Shows("Confirm payment") || game.Shows("Unlock box"));
        Assert.Equal(9, PlayerCharacter.Instance.DollerNum);

        void AskAfter(TimeSpan wait, string slot)
        {
            game.UtcNow += wait;
            game.Pass(0.3f);
            game.PressAndSettle(slot);
            game.PressAndSettle("Pay");
        }
    }

    /// <summary>
    /// The balances are set outright, so keys and dollars that a new player starts with do not
    /// affect the counts.
    /// </summary>
    private static Headless WithBox(BoxType type, int keys = 0, double dollars = 0)
    {
        var game = Headless.Start();
        game.SetBalance(CurrencyType.Key, keys);
        game.SetBalance(CurrencyType.Doller, dollars);
        game.GiveBoxes(type);
        return game;
    }
}
