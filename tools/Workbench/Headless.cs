using Newtonsoft.Json.Linq;

namespace Zestra.Workbench;

/// <summary>The whole game without a window, on a temporary data folder: for tests, pictures and measurements.</summary>
public sealed partial class Headless : HeadlessHost
{
    private Headless(HostOptions options, DateTime? now) : base(options, now)
    {
    }

    /// <summary>Starts the game and runs it until its start-up is over.</summary>
    /// <inheritdoc cref="Launch" path="/param"/>
    public static Headless Start(
        string? settings = null, int seed = 0, DateTime? now = null, bool developer = false, bool guided = false) =>
        Launch(settings, seed, now, developer, guided).OrQuit(static game => game.FinishStartup());

    /// <summary>Starts the game without running a frame of it.</summary>
    /// <param name="settings">A JSON object that is laid over the packaged settings.</param>
    /// <param name="now">Where the calendar starts, in local time.</param>
    /// <param name="developer">As if started with <c>--developer</c>.</param>
    /// <param name="guided">Whether the new player is met by the guide, as in the real game.</param>
    public static Headless Launch(
        string? settings = null, int seed = 0, DateTime? now = null, bool developer = false, bool guided = false)
    {
        var values = JObject.Parse(settings ?? "{}");
        values["tutorial"] = new JObject { ["disableForceTutorial"] = !guided };
        var folder = Directory.CreateTempSubdirectory("zestra-").FullName;
        return new Headless(new HostOptions(folder) { Settings = $"{values}", Seed = seed, Developer = developer }, now)
            .OrQuit(static _ => Boot());
    }

    /// <summary>
    /// Takes a step of a game's start, and quits the game if it fails: a game left running would hold its thread for good,
    /// as work posted to it waits for frames that no longer come.
    /// </summary>
    public Headless OrQuit(Action<Headless> step)
    {
        try
        {
            step(this);
            return this;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Quits, starts again on the same data folder, and runs until the start-up is over.</summary>
    /// <param name="meanwhile">Happens while the game is not running: days pass, or files change.</param>
    public void Restart(Action? meanwhile = null)
    {
        Relaunch(meanwhile);
        FinishStartup();
    }

    /// <summary>As <see cref="Restart"/>, without running a frame of the new game.</summary>
    public void Relaunch(Action? meanwhile = null)
    {
        RestartLoop(meanwhile);
        Boot();
    }

    /// <summary>Loads the game scene anew, by way of the loading screen, and runs until its menu is up.</summary>
    public void ChangeScene()
    {
        SceneLoaderManager.LoadScene(GameScene.Name);
        PassUntil(() => SceneDirector.Current == LoaderScene.Name);
        PassUntil(() => SceneDirector.Current == GameScene.Name && Stage.Find<MainMenuBottomModel>() is not null);
        Step();
    }

    /// <exception cref="StartupException">The game could not start.</exception>
    public void FinishStartup()
    {
        SceneLoadingTask? lastStep = null;
        PassUntil(() => Device.Failure is not null || (lastStep ??= Stage.Find<SceneLoadingTask>()) is { IsDone: true });
        if (Device.Failure is { } failure)
        {
            throw failure;
        }

        PassUntil(() => Stage.Find<MainMenuBottomModel>() is not null);
        // The start-up sync would otherwise overwrite the balances in the middle of whatever comes next.
        PassUntil(() => !LocalServerService.Instance.IsSyncing && !StandIns.OutsideWorld.IsAnswering);

        // What the last run left owed is paid as soon as the boxes' clock runs.
        var server = LocalServerService.Instance;
        PassUntil(() => !server.LeftoverEarnings.Any(server.IsOwed), what: "the earnings that the last run owed paid");
        Step();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(Options.DataFolder))
        {
            Directory.Delete(Options.DataFolder, recursive: true);
        }
    }

    private static void Boot()
    {
        StandIns.OutsideWorld.Install();
        App.Start();
    }
}
