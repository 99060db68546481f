/*
 * Plays the game's start without a window, from the splash through the start scene to the game
 * scene, along with restarts and scene changes. Launch hands over a game whose start is still to
 * be stepped through, while Start is used where the test needs the game already running. Tests
 * read shared state such as SceneDirector, Clock and the manager instances, so they do so while
 * their game is alive.
 */
using Newtonsoft.Json.Converters;
using Zestra.Workbench;
using Version = Tolvane.Korrin.Version;

namespace Zestra.Tests.Scenes;

public sealed class StartupStoryTests
{
    [Fact]
    public void The_game_starts_through_the_splash_and_a_bar_that_only_grows()
    {
        using var game = Headless.Launch();
        game.Pass(0.02f);
        Assert.True(game.Shows("Emblem"));

        // What the start needs has been read under the emblem.
        game.PassUntil(() => SceneDirector.Current == StartScene.Name, limit: 0.1f);
        var shown = new List<string>();
        for (game.Step(); SceneDirector.Current == StartScene.Name; game.Step())
        {
            shown.Add(game.TextOf("Percent"));
        }

        Assert.Equal(GameScene.Name, SceneDirector.Current);
        // Distinct keeps values in the order they first appeared, so a run of 20%, 20%, 90% ends
        // in 20%, 90% however many frames each one stood.
        Assert.Equal(["20%", "90%"], shown.Distinct().TakeLast(2));
        game.Settle();
        Assert.DoesNotContain(game.Logged, entry => entry.Kind >= LogKind.Warning);
    }

    [Fact]
    public void A_save_of_a_newer_version_holds_the_start_at_a_notice_whose_button_quits()
    {
        using var game = Headless.Launch();
        game.Step(2);
        var path = Path.Combine(Device.PersistentDataPath, SaveFile.VersionName);
        // The save is written with the game's own encryption service, so the launch has to come
        // first, and it must be in place before the start reaches its version check.
        SaveHelper.Save(new Version { saveVersion = "9.0.0" }, path, EncryptionService.Instance!, new StringEnumConverter());

        game.WaitForText("Version Error");
        Assert.Equal(StartScene.Name, SceneDirector.Current);

        game.Press("Yes");
        Assert.True(Device.QuitRequested);
    }

    [Fact]
    public void Only_the_sdk_backend_waits_for_a_splash_ad()
    {
        Assert.True(SecondsToStart(null) < 1.5);
        Assert.True(SecondsToStart("""{ "ads": { "backend": "Sdk" } }""") > 3);

        static double SecondsToStart(string? settings)
        {
            using var game = Headless.Start(settings);
            // The clock is read before the using declaration disposes of the game.
            return Clock.RealTime;
        }
    }

    [Fact]
    public void The_switches_and_the_language_outlast_a_restart()
    {
        using var game = Headless.Start();
        GameAudioManager.Instance!.SoundSwitchCommand.Execute();
        Localization.Instance.Language = Language.FRA;

        game.Restart();

        // Only the sound was switched, so the effects stay on, and the music keeps playing while
        // muted. The instances are fetched anew after the restart.
        Assert.Equal((false, true), (GameAudioManager.Instance!.SoundSwitch, GameAudioManager.Instance.EffectSwitch));
        Assert.True(GameAudioManager.Instance.loopBgm is { Mute: true, IsPlaying: true });
        Assert.Equal("Annuler", Localization.Text("cancel"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_scene_change_passes_the_loading_screen_and_restores_the_kept_states_in_their_order()
    {
        using var game = Headless.Start();
        ScreenManagerEx.Instance!.PushState(ScreenPanelsContainer.GameMenu);
        var kept = GlobalManager.Instance!.StateMementtoSave;
        kept.SetData(ScreenManagerEx.Instance.GetStateMemento());
        kept.messageBox = ScreenPanelsContainer.HelpMeeageBox;
        // A stopped clock must neither hold up the scene change nor outlast it: the scale is 1
        // again at the end.
        Clock.TimeScale = 0;

        SceneLoaderManager.LoadScene(GameScene.Name);
        game.PassUntil(() => SceneDirector.Current == LoaderScene.Name);
        Assert.True(game.CanReach("Loading"));
        game.PassUntil(() => SceneDirector.Current == GameScene.Name);
        game.Step();

        Assert.Empty(kept.stateList);
        Assert.Equal([ScreenPanelsContainer.HelpMeeageBox], MessageBoxManager.Instance!.MsgboxNameStack);
        Assert.Equal(1, Clock.TimeScale);
        Assert.Single(Stage.Roots, root => root.Name == UIManager.RootName);
        // GameMenu was pushed last, so it has to be on top again with MainMenu beneath it;
        // restoring in reverse would swap the two.
        Assert.Equal(ScreenPanelsContainer.GameMenu, ScreenManagerEx.Instance!.GetPeekStateName());
        ScreenManagerEx.Instance.PopState();
        Assert.Equal(ScreenPanelsContainer.MainMenu, ScreenManagerEx.Instance.GetPeekStateName());
        Assert.Empty(game.Errors);
    }
}
