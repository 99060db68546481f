/*
 * Plays the fanned box panel and the offline reward through a headless game, checking what they
 * show and what they pay. The fanned panel gets its rows and box type as open arguments, so
 * amounts are known in advance, while the offline reward takes its amount from a property set
 * before it opens. The language is set after the start, as a player's would be.
 */
using Zestra.Tests.Services;
using Zestra.Workbench;
using static Zestra.Meta.OpenBoxAwardsType;

namespace Zestra.Tests.Meta;

public sealed class BoxNoticeTests
{
    [Fact]
    public void The_fanned_box_deals_a_card_each_second_counts_itself_and_grants_on_closing()
    {
        using var game = Headless.Start();
        List<OpenBoxData> rows =
            [new(dollor, 0.37f), new(coin, 120), new(coin, 15), new(Shuffle, 1), new(coin, 100), new(coin, 57)];
        var before = Wallet.Now;
        var fan = game.Open<OpenBoxPanelModel>(new() { ["data"] = rows, ["boxType"] = BoxType.WoodBox });

        game.PassUntil(() => fan.contentTrans.Children.Count == 1);
        // The half second keeps the check away from the moment a card is dealt: four more cards
        // after 4.5 seconds, the sixth after 5.5.
        game.Pass(4.5f);
        Assert.Equal(5, fan.contentTrans.Children.Count);
        game.Pass(1);
        Assert.Equal(6, fan.contentTrans.Children.Count);
        Assert.Contains("x0.37", game.Texts);

        game.PressAndSettle("box_collect");
        var counters = PlayerCharacter.Instance.PlayerStateMessageData;
        // The gold is 120 + 15 + 100 + 57 = 292; 0.37 dollars are 37 cents.
        Assert.Equal(new Wallet(before.Gold + 292, before.Cents + 37, before.Boosters + 1), Wallet.Now);
        Assert.Equal((1, 1), (counters.TotalOpenBoxCount, counters.ToadyOpenBoxCount));
        // Subset takes the larger set first: both events must have been sent, and others may be
        // there too.
        Assert.Subset(game.DesignEvents().ToHashSet(), new HashSet<string> { "box:open", "day0:open_box:1001" });
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_fanned_amount_is_written_with_the_decimal_mark_of_the_language()
    {
        using var game = Headless.Start();
        Localization.Instance.Language = Language.DEU;
        List<OpenBoxData> rows = [new(dollor, 0.6f), new(coin, 1000)];
        game.Open<OpenBoxPanelModel>(new() { ["data"] = rows, ["boxType"] = BoxType.WoodBox });
        // The German comma replaces the point, no zero is added to fill two decimals, and the
        // thousand is written without a separator.
        game.WaitForText("x0,6");
        Assert.Contains("x1000", game.Texts);
    }

    [Theory]
    [InlineData("box_collect")]
    [InlineData("box_watch")]
    public void The_offline_reward_shows_ten_at_most_and_pays_what_it_shows_once(string claim)
    {
        using var game = Headless.Start();
        var before = Wallet.Now;
        // Above the limit on purpose: 25 must be shown and paid as 10.
        Stage.Find<OffLineRewardMessageBox>()!.AwardValue = 25;
        MessageBoxManager.Instance!.Open(OffLineRewardMessageBox.BindingName);
        game.WaitForPanel(OffLineRewardMessageBox.BindingName);
        Assert.Contains("+10", game.Texts);

        game.PressAndSettle(claim);
        Assert.DoesNotContain("+10", game.Texts);
        // Both ways of claiming pay the same; watching the video does not multiply the reward.
        Assert.Equal(before with { Gold = before.Gold + 10 }, Wallet.Now);
        // Opening it again shows that the claim has used up the amount.
        MessageBoxManager.Instance.Open(OffLineRewardMessageBox.BindingName);
        game.WaitForPanel(OffLineRewardMessageBox.BindingName);
        Assert.Contains("+0", game.Texts);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Without_a_video_the_offline_reward_says_so_in_the_players_language()
    {
        using var game = Headless.Start();
        Localization.Instance.Language = Language.DEU;
        // With the manager's node gone there is no video to play, which leads to the message under
        // test.
        AdsManager.Instance!.Node.Destroy();
        MessageBoxManager.Instance!.Open(OffLineRewardMessageBox.BindingName);
        game.WaitForPanel(OffLineRewardMessageBox.BindingName);
        game.Press("box_watch");

        var told = Localization.Text(GlobalStaticVariable.NoAd);
        // Rules out that the text is merely its own key, in which case finding it on screen would
        // prove no translation.
        Assert.NotEqual(GlobalStaticVariable.NoAd, told);
        game.WaitForText(told);
    }
}
