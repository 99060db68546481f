namespace Zestra.Tests.Core;

public sealed class StartupControllerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_step_moves_the_bar_through_its_own_share()
    {
        var (first, second) = (new Step { Progress = 0.5f }, new Step { Progress = 0.5f });
        var startup = Run(new(new Node().With(first)), new(new Node().With(second), weight: 3));

        host.Step();
        Assert.Equal((12, false), (startup.ProgressText, second.WasStarted));

        first.IsDone = true;
        host.Step(2);
        Assert.Equal((0.625f, true), (startup.Progress, second.WasStarted));

        second.IsDone = true;
        host.Step();
        Assert.Equal((100, true), (startup.ProgressText, startup.IsDone));
    }

    [Fact]
    public void A_worker_without_a_step_is_skipped()
    {
        var startup = Run(new StartupController.TaskConfig(new Node("Idle")));
        host.Step();

        Assert.Equal(1, startup.Progress);
        Assert.Contains(host.Logged, entry => entry.Message == "Invalid worker Idle");
    }

    [Fact]
    public void A_menu_change_waits_until_the_one_before_has_lasted_its_time()
    {
        var screens = new ScreenManagerEx { startState = "Blank", screenStates = [new("Blank"), new("One"), new("Two")] };
        var owner = new ChangeMenuTaskController
        {
            actions = [new() { menuStateName = "One", duration = 1 }, new() { menuStateName = "Two", duration = 2 }],
        };
        Stage.Add(new Node().With(screens).With(owner));
        var startup = Run(new(Worker()), new(Worker()), new(Worker()));

        host.Pass(0.9f);
        Assert.Equal("One", screens.GetPeekStateName());

        host.Pass(0.2f);
        Assert.Equal(("Two", true), (screens.GetPeekStateName(), startup.IsDone));

        Node Worker() => new Node().With(new ChangeMenuTask { owner = owner });
    }

    [Fact]
    public void The_splash_shows_each_row_for_its_duration_and_then_loads_the_start_scene()
    {
        SceneDirector.Register(SceneLoaderManager.StartScene, () => []);
        var screens = new ScreenManagerEx { startState = "Blank", screenStates = [new("Blank"), new("One"), new("Two")] };
        Stage.Add(new Node().With(screens).With(new SplashController
        {
            actions = [new() { stringValue = "One", duration = 2 }, new() { stringValue = "Two", duration = 3 }],
        }));

        host.Pass(1.9f);
        Assert.Equal("One", screens.GetPeekStateName());
        host.Pass(3);
        Assert.Equal(("Two", null), (screens.GetPeekStateName(), SceneDirector.Current));
        host.Pass(0.2f);
        Assert.Equal(SceneLoaderManager.StartScene, SceneDirector.Current);
    }

    private static StartupController Run(params List<StartupController.TaskConfig> steps) =>
        Stage.Add(new Node("Startup", [.. steps.Select(step => step.worker)])).Add(new StartupController { configs = steps });

    private sealed class Step : Component, ITask
    {
        public float Progress { get; init; }

        public bool IsDone { get; set; }

        public bool WasStarted { get; private set; }

        public void StartTask() => WasStarted = true;
    }
}
