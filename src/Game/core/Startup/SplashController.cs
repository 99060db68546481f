namespace Tolvane;

/// <summary>Plays the splash scene's timeline of screen states, and then loads the start scene.</summary>
public sealed class SplashController : Component
{
    public Action[] actions = [];
    public bool enableDebug = true;

    private readonly List<Action> pendingActionList = [];
    private Timer timer;
    private Action? current;
    private float totalTimer;
    private bool end;

    /// <summary>What a row of the timeline does.</summary>
    public enum Function
    {
        ChangeMenu,
    }

    /// <summary>Loads the start scene, once the timeline has ended.</summary>
    public void ResumeGame()
    {
        if (end)
        {
            LoadStart().Forget();
        }
    }

    /// <summary>Loads the start scene; if it cannot be built, the splash would stay for good, so the game ends.</summary>
    private static async Task LoadStart()
    {
        try
        {
            await SceneDirector.Load(SceneLoaderManager.StartScene);
        }
        catch (SceneBuildException failure)
        {
            Device.Abort(new StartupException(failure.Message, failure));
        }
    }

    protected override void OnFirstFrame()
    {
        foreach (var action in actions)
        {
            action.time = totalTimer;
            totalTimer += action.duration;
        }

        pendingActionList.AddRange(actions.OrderBy(action => action.time));
        Advance();
    }

    protected override void OnFrame()
    {
        timer.Update(Clock.DeltaTime);
        while (current is not null && timer.elapsed >= current.time + current.duration)
        {
            pendingActionList.Remove(current);
            Advance();
        }
    }

    private void Advance()
    {
        current = pendingActionList.FirstOrDefault();
        if (current is not null)
        {
            Execute(current);
            return;
        }

        Log.InfoIf(enableDebug, $"OnEnd, elapsed={timer.elapsed}");
        end = true;
        ResumeGame();
    }

    private void Execute(Action action)
    {
        if (action.function == Function.ChangeMenu)
        {
            ScreenManagerEx.Instance?.PushState(action.stringValue);
        }
        else
        {
            Log.Error($"Unhandled function {action.function}");
        }

        Log.InfoIf(enableDebug, $"Execute action={action.function}, value={action.stringValue}, elapsed={timer.elapsed}");
    }

    /// <summary>A row of the timeline: a screen state and how many seconds it lasts.</summary>
    public sealed class Action
    {
        public float duration;
        public string stringValue = "";
        public Function function;

        /// <summary>When the row begins, from the rows before it.</summary>
        public float time;
    }
}
