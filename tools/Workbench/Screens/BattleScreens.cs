/*
 * Plays through matching and battles in a headless game and takes pictures on the way. Each method
 * launches its own game, so none depends on another having run, but within a method each picture
 * shows the state that the steps before it have built up. Matching ends once an opponent is found,
 * while Won and Lost go into a battle by themselves and follow it to its settlement.
 */
namespace Zestra.Workbench;

/// <summary>A battle, from the search for an opponent to both of its ends.</summary>
internal static class BattleScreens
{
    [Screens]
    public static void Matching(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Start());
        game.EnterMatching();
        game.Pass(0.8f);
        gallery.Take(game, "battle-matching");

        game.Press(Panel_Matching.CancelText);
        gallery.Take(game, "battle-matching-stopped");

        // Goes offline before the search is started again, so that the press meets the missing
        // network.
        Device.IsNetworkReachable = false;
        game.Press(Panel_Matching.MatchingText);
        game.Pass(0.6f);
        gallery.Take(game, "battle-no-network");

        // The network has to be back before the next press, or the search could find nobody.
        Device.IsNetworkReachable = true;
        game.Pass(1.5f);
        game.Press(Panel_Matching.MatchingText);
        // Waits for the text itself, as the search has no fixed length here, then gives the found
        // opponent 2.5 seconds more.
        game.PassUntil(() => game.Shows("Found"));
        game.Pass(2.5f);
        gallery.Take(game, "battle-matching-found");
    }

    [Screens]
    public static void Won(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Start());
        game.EnterBattle(SampleDeals.Staircase);
        game.Press("chat");
        game.Pass(0.5f);
        gallery.Take(game, "battle-emoji-picker");

        game.Press("EmojiItemsList 2");
        game.Pass(0.5f);
        gallery.Take(game, "battle-emoji");

        game.UncoverStaircase();
        gallery.Take(game, "battle-table");

        for (var i = 0; i < 3; i++)
        {
            game.Finish(LocalServerService.Instance.AddBoxAwardsData(BoxType.WoodBox));
        }

        // Comes after the picture of the table, since it plays the remaining cards.
        game.Press("auto_complete");
        game.WaitForBattleEnd();
        gallery.Take(game, "battle-end-won");

        game.SettleBattle();
        gallery.Take(game, "battle-settlement-won");
    }

    [Screens]
    public static void Lost(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Start(seed: 1));
        game.EnterBattle();
        game.Finish(UIManager.Instance.ShowWindow<Panel_Test>());
        game.Step();
        game.Press("Switch");
        game.Pass(0.3f);
        gallery.Take(game, "battle-developer-panel");
        // Takes the panel away so that it does not cover the pictures of the end.
        UIManager.Instance.DestroyWindow<Panel_Test>();

        game.WaitForBattleEnd();
        gallery.Take(game, "battle-end-lost");

        game.SettleBattle();
        gallery.Take(game, "battle-settlement-lost");
    }
}
