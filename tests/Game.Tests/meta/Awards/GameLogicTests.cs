/*
 * Checks when GameLogic pays out opened boxes and when it shows an interstitial. Showing a box
 * draws its rows into openBoxDatas at once, while the wallet changes only later, so the tests
 * compute the expected balance from those rows beforehand.
 */
using R3;
using Zestra.Workbench;

namespace Zestra.Tests.Meta;

public sealed class GameLogicTests
{
    [Fact]
    public void A_second_box_waits_its_turn_with_its_own_rows()
    {
        using var game = Headless.Start();
        var before = Wallet.Now;
        GameLogic.Instance.ShowOpenBoxPanel(BoxType.WoodBox);
        // Has to be taken before the next call, which puts the second box's rows in openBoxDatas.
        var afterFirst = before.WithLastBox();
        GameLogic.Instance.ShowOpenBoxPanel(BoxType.DiamondBox);
        var afterBoth = afterFirst.WithLastBox();
        game.WaitForWindow<Panel_OpenBox>();
        Assert.Contains("Wood Box", game.Texts);
        Assert.Equal(before, Wallet.Now);

        game.PressAndSettle("box_collect");
        Assert.Contains("Diamond Box", game.Texts);
        Assert.Equal(afterFirst, Wallet.Now);

        // Leaving with the back key pays the box just as collecting does.
        game.PressBack();
        game.Settle();
        Assert.False(game.Shows("Open box"));
        Assert.Equal(afterBoth, Wallet.Now);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("collected")]
    [InlineData("destroyed")]
    [InlineData("left open")]
    public void An_opened_box_is_granted_once_however_often_the_game_is_closed(string fate)
    {
        using var game = Headless.Start();
        GameLogic.Instance.ShowOpenBoxPanel(BoxType.GoldenBox);
        var expected = Wallet.Now.WithLastBox();
        game.WaitForWindow<Panel_OpenBox>();
        if (fate == "collected")
        {
            // There is no settling here, so the restart follows right after the press.
            game.Press("box_collect");
        }
        else if (fate == "destroyed")
        {
            UIManager.Instance.DestroyWindow<Panel_OpenBox>();
            game.Settle();
            Assert.Equal(expected, Wallet.Now);
        }

        // The first restart shows that the grant is not lost, the second that it is not repeated.
        for (var run = 0; run < 2; run++)
        {
            game.Restart();
            Assert.Equal(expected, Wallet.Now);
        }
    }

    [Fact]
    public void An_interstitial_shows_only_a_minute_after_the_request_before()
    {
        using var game = Headless.Start();
        var shown = 0;
        using var watch = AdsManager.Instance!.StateOb(AdsPlacementType.Inter_init)
            .Where(state => state == AdsState.Closed).Subscribe(_ => shown++);

        // Refused requests restart the minute too: at 200 nothing shows, although the last one
        // shown was at 100, because of the request at 150. At 270, 70 seconds have passed since
        // the one before.
        foreach (var (second, total) in new[] { (30, 0), (100, 1), (150, 1), (200, 1), (270, 2) })
        {
            game.Pass(second - (float)Clock.RealTime);
            game.Finish(GameLogic.Instance.ShowInterAsync(AdsPlacementType.Unknown));
            game.Settle();
            Assert.Equal(total, shown);
        }
    }
}
