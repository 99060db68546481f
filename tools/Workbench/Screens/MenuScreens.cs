/*
 * Walks through the main menu, the pause menu and the settings, and photographs what each button
 * opens. Show presses a button, waits for rest and takes the picture, but leaves the screen open,
 * so the next button must be within reach from there. Close steps back out. The order of these
 * calls is therefore the path through the game, and a missing Close leaves the next press on the
 * wrong screen. OptionsScene stands apart and builds its window directly from a model.
 */
namespace Zestra.Workbench;

/// <summary>The main menu and what opens from it.</summary>
internal static class MenuScreens
{
    /// <summary>
    /// Settings given to Headless.Start, with a store entry, a policy page, a support address and a
    /// redeem page, for pictures of the menus with these set.
    /// </summary>
    private const string EveryLink = """
        {
          "store": { "encipheredId": "6Y6Kr0ObpA9s+BhDvi1wgvp2j2ZxHyEl" },
          "links": { "policySite": "https://example.com/", "supportMail": "help@example.com" },
          "redeemPage": { "url": "https://example.com/redeem/" }
        }
        """;

    [Screens]
    public static void NewPlayer(Gallery gallery)
    {
        // Settled lets the menu come to rest before it sets the language, whereas Prepared sets it
        // at once.
        using var game = gallery.Settled(Headless.Start());
        gallery.Take(game, "menu");

        Show(gallery, game, "help", "help-rules");
        Show(gallery, game, "help_boosters", "help-boosters");
        Show(gallery, game, "play_battle", "help-battle");
        Close(game);
        Show(gallery, game, "Winner", "winner-new");
        Close(game);
        Show(gallery, game, "settings", "settings");
        Show(gallery, game, "Language", "settings-language");
    }

    [Screens]
    public static void InGame(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.StartNormalGame());
        Show(gallery, game, "pause", "pause");
        Show(gallery, game, "settings_title", "pause-settings");
        Close(game);
        Show(gallery, game, "home", "pause-from-home");
    }

    [Screens]
    public static void VeteranWithEveryLink(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Start(EveryLink));
        var server = LocalServerService.Instance;
        // The balances, score, stars and streaks are set before Settle, so that the menu's picture
        // shows a player with progress.
        server.AddFragmen(CurrencyType.Gold, 1_234_000);
        server.AddFragmen(CurrencyType.Doller, 42.5);
        server.ModifyRankScore(4800);
        server.AddBattleStar(57);
        server.ModifyWinStreak(5);
        server.ModifyWinStreakBattle(2);
        // Finish runs the award to its end, so the box is there before the menu settles.
        game.Finish(server.AddBoxAwardsData(BoxType.GoldenBox));
        game.Settle();
        gallery.Take(game, "menu-veteran");

        Show(gallery, game, "Winner", "winner");
        Show(gallery, game, "rate_us", "rate");
        Show(gallery, game, "4", "rate-chosen");
        // Two screens are open here, the rating box above the winner screen, so it takes two
        // closes to reach the menu and its settings button.
        Close(game);
        Close(game);
        Show(gallery, game, "settings", "settings-links");
        Show(gallery, game, "update", "update");
    }

    [Screens]
    public static void Developer(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Start(developer: true));
        Show(gallery, game, "settings", "settings-developer");
        // The settings are closed first, so the clipboard window is seen over the menu.
        Close(game);
        Stage.Add(new Node("Clipboard").With(new SystemUtilityDebug { content = "Some text to copy" }));
        game.Step();
        gallery.Take(game, "clipboard-window");
    }

    [Screens]
    public static void Options(Gallery gallery)
    {
        using var host = gallery.Prepared(new HeadlessHost());
        OptionsScene();
        host.Step();
        gallery.Take(host, "options");
    }

    /// <summary>The solitaire options box, which no screen opens, on the table's felt.</summary>
    public static void OptionsScene()
    {
        var model = new SettingMessageBoxModel { IsMusic = true, IsAutoHint = true };
        Stage.Add(Kit.Window("Options", Kit.Backdrop("tables/emerald"), OptionsView.Build(model, Kit.Call(() => { }))));
    }

    private static void Show(Gallery gallery, Headless game, string button, string picture)
    {
        game.PressAndSettle(button);
        gallery.Take(game, picture);
    }

    private static void Close(Headless game) => game.PressAndSettle("close");
}
