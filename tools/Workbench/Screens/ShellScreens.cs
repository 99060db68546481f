/*
 * Pictures the splash, start and loading scenes, and then the message boxes and toasts that lie
 * over the game. Startup begins from a bare launch and follows the scenes in their order, waiting
 * for a sign of each one before its picture. Overlays begins with a started game and opens one box
 * after another with the same texts.
 */
namespace Zestra.Workbench;

/// <summary>The scenes before the game, and what the game scene lays over its windows.</summary>
internal static class ShellScreens
{
    [Screens]
    public static void Startup(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Launch());

        game.PassUntil(() => game.Shows("Emblem"));
        gallery.Take(game, "splash");
        // Waits for some progress, so that the bar is not pictured empty.
        game.PassUntil(() => Stage.Find<StartupController>() is { Progress: > 0 });
        gallery.Take(game, "start");

        game.FinishStartup();
        SceneLoaderManager.LoadScene(GameScene.Name);
        game.PassUntil(() => Stage.Find<SceneLoader>() is not null);
        // Holds the loader back from switching to the loaded scene, which would otherwise take it
        // off the screen before the picture.
        Stage.Find<SceneLoader>()!.sceneActivation = false;
        game.Step(4);
        gallery.Take(game, "scene-loader");
    }

    [Screens]
    public static void Overlays(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Start());
        var texts = new MessageBoxManager.MessageBoxArgs
        {
            titleText = Localization.Text("版本错误"),
            messageText = Localization.Text("游戏低版本不能使用高版本存档！"),
            yesText = Localization.Text("ok"),
            noText = Localization.Text("cancel"),
        };

        TakeBox(ScreenPanelsContainer.ConfirmMesaageBox, "box-confirm");
        TakeBox(ScreenPanelsContainer.ServerNoticeMesaageBox, "box-notice");
        TakeBox(ScreenPanelsContainer.TouristMessageBox, "box-guest");
        TakeBox(ScreenPanelsContainer.LoadingViewModelPanel, "box-loading");

        // Toasts go out both through the controller and through the view model, so one picture
        // shows the two kinds together.
        ToastController.Instance!.Show(Localization.Text("guest_message"));
        ToastController.Instance.Show(Localization.Text("Not enough money to buy"));
        ToastViewModel.Instance!.ShowText(Localization.Text("Not enough money to buy"));
        game.Pass(0.4f);
        gallery.Take(game, "toasts");

        // The pause after closing lets the box fade out before the next one opens in its place.
        void TakeBox(string box, string picture)
        {
            MessageBoxManager.Instance!.Open(box, texts);
            game.Pass(0.4f);
            gallery.Take(game, picture);
            MessageBoxManager.Instance.Close(box);
            game.Pass(0.3f);
        }
    }
}
