namespace Tolvane.Korrin;

/// <summary>Runs the game's delayed actions on real time, so that a pause does not hold them up.</summary>
public sealed class TimeService : Component
{
    private static TimeService? instance;

    static TimeService() => Statics.Track(typeof(TimeService));

    public static TimeService? Instance => Stage.Locate(ref instance, "Can not find TimeService instance");

    public Routine StartTask(Func<CancellationToken, Task> routine) => StartRoutine(routine);

    public void StopTask(Routine? routine) => routine?.Stop();

    /// <summary>A routine that waits and then acts once. The delay counts from <see cref="StartTask"/>.</summary>
    public Func<CancellationToken, Task> CreateScheduledAction(Action? action, TimeSpan delay) => async stop =>
    {
        await new WaitForRealSeconds((float)delay.TotalSeconds, stop);
        action?.Invoke();
    };

    public Routine CreateAndStartTask(Action? action, TimeSpan delay) => StartTask(CreateScheduledAction(action, delay));

    protected override void OnDisable()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
