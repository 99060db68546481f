/*
 * Runs an action once after a delay, holding the pending routine in one field: Start fills it, and
 * Stop or the expiry empties it, which is what lets the next Start through.
 */
namespace Tolvane.Korrin;

/// <summary>One time-out at a time, on real time.</summary>
internal sealed class TimeoutTask(ILogger logger)
{
    private Routine? running;

    public void Start(float seconds, Action onExpiry)
    {
        if (running is not null)
        {
            logger.Error("Task is already started");
            return;
        }

        logger.Info("StartTimeout");
        running = TimeService.Instance?.CreateAndStartTask(Expire, TimeSpan.FromSeconds(seconds));

        void Expire()
        {
            // Cleared before the callback runs, so that the callback can itself call Start.
            running = null;
            onExpiry();
        }
    }

    public void Restart(float seconds, Action onExpiry)
    {
        Stop();
        Start(seconds, onExpiry);
    }

    public void Stop()
    {
        if (running is not null)
        {
            logger.Info("StopTimeout");
            running.Stop();
            running = null;
        }
    }
}
