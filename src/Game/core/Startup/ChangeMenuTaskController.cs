/*
 * Turns the tasks' calls into timed screen changes. OnCreate sums the durations into end times,
 * the first ExecuteAction starts the timer, and each call runs PushNextState, which waits out the
 * previous state before it pushes the next. The task is marked done at its push, not when its
 * state ends.
 */
namespace Tolvane;

/// <summary>Pushes one screen state for each <see cref="ChangeMenuTask"/>, letting the state before it last its time.</summary>
public sealed class ChangeMenuTaskController : Component
{
    public List<Action> actions = [];
    public bool enableDebug;

    private Action? lastAction;
    private ChangeMenuTask? currentTask;
    private int stepIndex;
    private bool updateTimer;
    private Timer timer;

    public void ExecuteAction(ChangeMenuTask task)
    {
        updateTimer = true;
        currentTask = task;
        // With two rows, a third task finds stepIndex at 2 and is done at once, without a push or
        // a wait.
        task.done = stepIndex >= actions.Count;
        if (task.done)
        {
            Log.InfoIf(enableDebug, "All done");
        }
        else
        {
            StartRoutine(PushNextState);
        }
    }

    protected override void OnCreate()
    {
        var total = 0f;
        foreach (var action in actions)
        {
            total += action.duration;
            // Durations of 2 and 3 give end times of 2 and 5.
            action.time = total;
        }
    }

    protected override void OnFrame()
    {
        if (updateTimer)
        {
            timer.Update(Clock.DeltaTime);
        }
    }

    private async Task PushNextState(CancellationToken token)
    {
        if (lastAction is not null && timer.elapsed < lastAction.time)
        {
            // If the first state ends at 2 and the next task comes at 0.5, the wait is 1.5
            // seconds.
            var remaining = lastAction.time - timer.elapsed;
            Log.InfoIf(enableDebug, $"Wait for last action for {remaining}s");
            await Wait.Seconds(remaining, token);
        }

        Log.InfoIf(enableDebug, $"Execute action step {stepIndex}, t={timer.elapsed}");
        lastAction = actions[stepIndex++];
        ScreenManagerEx.Instance?.PushState(lastAction.menuStateName);
        currentTask?.done = true;
        currentTask = null;
    }

    /// <summary>A screen state and how many seconds it lasts at least.</summary>
    public sealed class Action
    {
        public float duration;
        public string menuStateName = "";

        /// <summary>When the row ends, counted from the first push.</summary>
        public float time;
    }
}
