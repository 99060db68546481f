/*
 * Follows the search for an opponent from the matching panel to the battle table, or to the points
 * where it is broken off by cancelling, closing or a lost network. A search ends within ten
 * seconds, so tests wait 10.1 for a find and 11 to show that there is none.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Solitaire;

public sealed class MatchingTests
{
    [Fact]
    public void The_opponent_on_show_at_the_success_is_the_one_at_the_table()
    {
        using var game = Headless.Start(seed: 1);
        game.EnterMatching();
        game.PassUntil(() => game.Shows("Found"), limit: 10.1f);
        game.Pass(2.5f);
        // The tuple takes the element name Sprite from the expression, which is why found.Sprite
        // works below. Face and level are kept here because the panel is gone once the battle
        // opens.
        var found = (game.Find("Rolling face").Require<Image>().Sprite, game.TextOf("Rolling level"));
        Assert.NotNull(found.Sprite);
        Assert.False(game.CanReach(Panel_Matching.CancelText));

        game.WaitForWindow<UISolitareBattleViewModel>();
        Assert.Equal(found, (game.Find("AIRoleIcon").Require<Image>().Sprite, game.TextOf("AILevel")));
        Assert.Contains(game.TextOf("AIName"), GameDataSet.Instance.AINameList);
        Assert.False(game.Shows("Opponent search"));
    }

    [Fact]
    public void The_battle_table_says_what_its_counter_counts()
    {
        using var game = Headless.StartBattle();
        Assert.Equal("0", game.TextOf("moves value"));
        // The caption is looked up through Localization, so a change of wording does not break the
        // check.
        Assert.Contains(Localization.Text("moves"), game.Texts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_during_the_success_opens_no_battle(bool byBackKey)
    {
        using var game = Headless.Start();
        game.EnterMatching();
        game.PassUntil(() => game.Shows("Found"));
        // Closes late in the success display; the four seconds afterwards leave time for a battle
        // to open if its start were still pending.
        game.Pass(2.9f);
        if (byBackKey)
        {
            game.PressBack();
        }
        else
        {
            game.Press("close");
        }

        game.Pass(4);
        Assert.IsType<MainMenuViewModel>(UIManager.Instance.GetCurrentTopWindow());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_cancelled_search_finds_nobody_until_it_is_started_again()
    {
        using var game = Headless.Start();
        game.EnterMatching();
        game.PassUntil(() => game.CanReach(Panel_Matching.CancelText));
        game.Press(Panel_Matching.CancelText);
        game.Pass(11);
        Assert.False(game.Shows("Found"));

        // The new search gets the full time again and must succeed within it.
        game.Press(Panel_Matching.MatchingText);
        game.PassUntil(() => game.Shows("Found"), limit: 10.1f);
    }

    [Fact]
    public void A_lost_network_stops_the_search_behind_a_popup_that_leaves_when_it_is_back()
    {
        using var game = Headless.Start();
        game.EnterMatching();
        Device.IsNetworkReachable = false;
        game.Pass(11);
        // The back key must not dismiss the popup, which is still awaited after it.
        game.PressBack();
        game.WaitForWindow<Panel_NetworkNotGood>();
        Assert.False(game.Shows("Found"));

        Device.IsNetworkReachable = true;
        game.WaitForWindowGone<Panel_NetworkNotGood>();
        // The search does not resume by itself: the button that starts it is on offer again.
        Assert.True(game.CanReach(Panel_Matching.MatchingText));
    }
}
