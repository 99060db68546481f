/*
 * Plays the slot machine window in a headless game, from the price of a spin to the prize that
 * reaches its balance. AtTheMachine sets the gold and opens the window, RigSlots fixes the
 * outcome, and Spin presses a button and waits until the reels have started and come to rest.
 * WinLine then reads the pictures that stopped on the middle row. Other tests press without Spin,
 * to meddle while the reels turn or because no spin is to start.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Meta;

public sealed class SlotMachineTests
{
    private const string GoldSpin = "Spin for gold";
    private const string VideoSpin = "Spin for a video";

    private static PlayerCharacter Player => PlayerCharacter.Instance;

    [Fact]
    public void Each_prize_stops_on_the_win_line_and_reaches_its_balance()
    {
        // Seven spins at 1,000 gold cost 7,000, so this lasts for all the cases.
        using var game = AtTheMachine(gold: 10_000);
        (SlotType Prize, Func<double> Balance, double Gain)[] cases =
        [
            (SlotType.Coin, () => Player.Gold, 500 - SlotRules.SpinPrice),
            (SlotType.Doller, () => Player.DollerNum, 0.5),
            (SlotType.Key, () => Player.KeyCount, 1),
            (SlotType.Lotto, () => Player.CurrencyMessageData.Lotto, 3),
            (SlotType.Amazon_1, () => Player.ZuzuvEzor, 1),
            (SlotType.Amazon_03, () => Player.AmazonCard_03, 1),
            (SlotType.Amazon_01, () => Player.AmazonCard_01, 1),
        ];

        foreach (var (prize, balance, gain) in cases)
        {
            // Read before the spin takes its price. For Coin the gain is therefore 500 - 1,000 =
            // -500; the other prizes land in balances that the price does not touch.
            var before = balance();
            Spin(game, prize);
            Assert.Equal([$"{prize}", $"{prize}", $"{prize}"], WinLine(game));
            Assert.Equal(before + gain, balance());
        }

        Assert.Equal(cases.Length, Player.SlotMessageData.TodaySlotNum);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_spin_needs_its_whole_price_and_holds_the_window_open()
    {
        // One coin short of the price; the balance is later set to exactly 1,000, which must
        // suffice and leave 0.
        using var game = AtTheMachine(gold: 999);
        game.RigSlots(SlotType.Miss);
        game.PressWhenClickable(game.Find(GoldSpin));
        game.WaitForText("Not enough coins");
        Assert.Equal(999, Player.Gold);

        game.SetBalance(CurrencyType.Gold, 1000);
        game.PressWhenClickable(game.Find(GoldSpin));
        // Pressed while the reels turn. The status text can only appear afterwards if the window
        // has stayed open.
        game.PressBack();
        game.PassUntil(() => game.TextOf("Status") == "No win this time");
        Assert.Equal(0, Player.Gold);
        // A miss may show two equal pictures, but not three.
        Assert.NotEqual(1, WinLine(game).Distinct().Count());

        game.PressAndSettle("close");
        Assert.False(game.Shows("Slot machine"));
    }

    [Fact]
    public void The_tenth_video_spin_of_a_day_is_the_last()
    {
        using var game = AtTheMachine(gold: 0);
        // The label counts what is left: nine of ten videos are used up, which gives 1/10.
        LocalServerService.Instance.AddTodayWatchRvToSlotsCount(9);
        Assert.Contains("1/10", game.Texts);
        Spin(game, SlotType.Coin, VideoSpin);
        Assert.Equal(500, Player.Gold);
        Assert.Contains("0/10", game.Texts);

        game.Press(VideoSpin);
        // Gives a spin that had started after all the time to pay, before the balance is compared.
        game.Pass(12);
        Assert.Equal(500, Player.Gold);
    }

    [Fact]
    public void A_seven_gives_a_box_to_a_player_without_one_and_otherwise_unlocks_them_all()
    {
        using var game = AtTheMachine(gold: 2000);
        Spin(game, SlotType.Seven);
        // The back key must not dismiss the box that was won, as its collect button is pressed
        // next.
        game.PressBack();
        game.PressAndSettle("box_collect");
        Assert.False(game.Shows("Open box") || game.Shows("Won box"));

        game.GiveBoxes(BoxType.GoldenBox, BoxType.DiamondBox);
        Spin(game, SlotType.Seven);
        Assert.Contains("All your boxes are unlocked!", game.Texts);
        // With two boxes in hand, the seven finishes both of them instead of adding a third.
        Assert.Equal(2, Stage.FindAll<BoxItem>().Count(box => box.finishImage.ActiveSelf));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_player_short_of_coins_is_told_so_in_german()
    {
        using var game = AtTheMachine(gold: 999);
        Localization.Instance.Language = Language.DEU;
        game.Press(GoldSpin);
        game.WaitForText("Nicht genug Münzen");
        Assert.Equal(999, Player.Gold);
    }

    [Fact]
    public void The_prizes_in_german_show_half_a_dollar_with_a_comma()
    {
        using var game = AtTheMachine(gold: 0);
        Localization.Instance.Language = Language.DEU;
        game.PressAndSettle("slots_prizes");
        Assert.Contains("0,5", game.Texts);
        Assert.DoesNotContain("0.5", game.Texts);
    }

    /// <summary>
    /// The rows differ in how far the spin has got and in whether the window is destroyed or the
    /// game restarted.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 4.5f)]
    [InlineData(true, 1)]
    public void A_spin_that_is_cut_short_pays_once(bool byQuitting, float after)
    {
        using var game = AtTheMachine(gold: 1000);
        game.RigSlots(SlotType.Coin);
        game.Press(GoldSpin);
        game.Pass(after);
        // The price is gone by now and the prize has not been paid, so this is the moment at which
        // a prize could be lost.
        Assert.Equal(0, Player.Gold);
        if (!byQuitting)
        {
            UIManager.Instance.DestroyWindow<Panel_Slots>();
            game.Pass(5);
            // The prize arrives although the window is gone, and the spin is counted once.
            Assert.Equal((500, 1), (Player.Gold, Player.SlotNum));
            Assert.Empty(game.Errors);
        }

        // The restart has to pay what is outstanding after a quit, but must not pay again what the
        // destroyed window has already settled: 500 in both cases, never 1,000.
        game.Restart();
        Assert.Equal(500, Player.Gold);
    }

    private static Headless AtTheMachine(int gold)
    {
        var game = Headless.Start();
        game.SetBalance(CurrencyType.Gold, gold);
        game.PressAndSettle("Slots");
        return game;
    }

    private static void Spin(Headless game, SlotType outcome, string button = GoldSpin)
    {
        var machine = Stage.Find<Panel_Slots>()!;
        // The outcome is fixed before the press, since the press starts the spin. Both waits are
        // needed: without the first, the second could end at once, before the reels have begun to
        // turn.
        game.RigSlots(outcome);
        game.Press(button);
        game.PassUntil(() => machine.isSpining);
        game.PassUntil(() => !machine.isSpining);
        game.Settle();
    }

    /// <summary>The names of the pictures in the middle of the machine's window.</summary>
    private static List<string> WinLine(Headless game)
    {
        // A cell counts as lying on the line if its centre is less than one unit above or below
        // the centre of the reels.
        var line = game.Find("Reels").StageRect.Center.Y;
        var cells = Stage.FindAll<C_SlotsItem>().Where(cell => Math.Abs(cell.Node.StageRect.Center.Y - line) < 1);
        return [.. cells.Select(cell => cell.icon.Sprite!.Name)];
    }
}
