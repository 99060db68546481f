/*
 * Photographs the guide's first steps, a gacha box from closed to bought again, the rank-up box,
 * and a sheet of leaderboard rows with floating names. The first three run the real game and move
 * it on by presses, commands and timed passes, so each picture depends on the steps before it. The
 * last builds its own window on a bare host.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Workbench;

/// <summary>The new player's guide, the gacha screen and the pieces around ranks.</summary>
internal static class GuideScreens
{
    [Screens]
    public static void Guide(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Launch(guided: true));
        game.FinishStartup();
        game.Pass(1);
        gallery.Take(game, "guide-welcome");

        game.Press("guide_start");
        game.Pass(1);
        gallery.Take(game, "guide-hand");
    }

    [Screens]
    public static void Gacha(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Start());
        GachaBoxViewModel.Instance!.OpenGachaBox(null, "gacha_diamond");
        game.Pass(1);
        gallery.Take(game, "gacha-closed");

        game.Press("gacha_open");
        game.Pass(1.6f);
        game.Press("Gacha card");
        game.Pass(1);
        gallery.Take(game, "gacha-cards");

        game.Press("gacha_reveal");
        game.Pass(0.8f);
        gallery.Take(game, "gacha-revealed");

        game.Pass(2);
        // Runs the purchase command directly instead of pressing a button, once the reveal has had
        // two more seconds to finish.
        GachaBoxViewModel.Instance.BuyGachaBox.Execute();
        game.Pass(1);
        gallery.Take(game, "gacha-question");
    }

    [Screens]
    public static void NewRank(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Start());
        game.Pass(1);
        game.Open<RankUpMessageBoxModel>();
        gallery.Take(game, "rank-up");
    }

    [Screens(Samples = true)]
    public static void Names(Gallery gallery)
    {
        using var host = gallery.Prepared(new HeadlessHost());
        string[] players = ["Amelia", "Player", "Jonas", "Priya"];
        var layer = Group("Names").With(new CanvasGroup());
        var names = layer.Add(new PlayerNameControl
        {
            nameItemView = new("Name", RankViews.NameLabel),
            canvasGroup = layer.Require<CanvasGroup>(),
        });
        // The avatars stand at x = -230, 0 and 230, with the middle one 60 higher.
        var runners = Enumerable.Range(0, 3)
            .Select(i => Picture($"avatars/ui-touxiang-{i + 1}", 128).At((i - 1) * 230, 300 + (i % 2 * 60))).ToArray();
        // Ranks count from 1, and the row at index 1 is marked as the player's own, as is the name
        // at that index below.
        var rows = players.Select((name, i) => RankViews.LeaderboardRow().Showing(new RankItemModel(i + 1, name, i == 1)));
        Stage.Add(Window("Ranks", Backdrop("tables/emerald")).With(new EventManager()).With(runners).With(
            layer,
            Dialog(Plain("Leaderboard"), null, Column(Theme.Unit, [.. rows])).At(0, -240)));

        // There are three runners for four players, so the last player has a row but no floating
        // name. Steps fall by 5 from one to the next: 24, 19, 14.
        foreach (var (i, runner) in runners.Index())
        {
            names.AddName(runner.Add(new UIFollow { original = runner, worldOffset = new(0, 0.9f, 0) }), players[i], i == 1);
            names.RefreshTrainSteps(players[i], 24 - (5 * i));
        }

        names.RefreshRank(players[0], true);
        // Instance comes from the EventManager added with the window, so the event can only be
        // raised after Stage.Add.
        EventManager.Instance!.TriggerEvent(new GameStateChange { gameState = GameState.Run });
        gallery.Take(host, "rank-rows-and-names");
    }
}
