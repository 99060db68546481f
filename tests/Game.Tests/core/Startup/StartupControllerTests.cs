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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_step_that_fails_stops_the_game_with_a_line_that_names_it_and_why(bool failsLater)
    {
        var failing = new Step { Fails = failsLater ? Step.Failure.InRoutine : Step.Failure.AtOnce };
        var next = new Step();
        Run(new(new Node("Login").With(failing)), new(new Node().With(next)));

        host.Step(3);

        Assert.Equal("The start-up step Login failed: The disk is gone.", Device.Failure?.Message);
        Assert.True(Device.QuitRequested);
        Assert.False(next.WasStarted);
    }

    [Fact]
    public void A_step_that_refuses_the_start_keeps_its_own_reason()
    {
        Run(new StartupController.TaskConfig(new Node("Check").With(new Step { Fails = Step.Failure.Refusal })));

        host.Step(3);

        Assert.Equal("The save is from a newer game.", Device.Failure?.Message);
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
        public enum Failure
        {
            None,
            AtOnce,
            InRoutine,
            Refusal,
        }

        public float Progress { get; init; }

        public bool IsDone { get; set; }

        public bool WasStarted { get; private set; }

        public Failure Fails { get; init; }

        public void StartTask()
        {
            WasStarted = true;
            _ = Fails switch
            {
                Failure.AtOnce => throw new IOException("The disk is gone."),
                Failure.Refusal => throw new StartupException("The save is from a newer game."),
                Failure.InRoutine => StartRoutine(async stop =>
                {
                    await Wait.Frame(stop);
                    throw new IOException("The disk is gone.");
                }),
                _ => null,
            };
        }
    }
}
