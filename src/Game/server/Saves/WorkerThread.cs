using System.Globalization;

namespace Tolvane.Korrin;

/// <summary>
/// Runs one action in the background whenever it is asked to. Requests made before it wakes count as one. It is asked and
/// stopped on one thread, and once it is stopped it does nothing more.
/// </summary>
#pragma warning disable CA1001 // Stop is its end: it disposes of the events once the thread that waits on them has ended.
public sealed class WorkerThread(Action action)
#pragma warning restore CA1001
{
    private readonly AutoResetEvent runEvent = new(false);
    private readonly ManualResetEvent quitEvent = new(false);
    private Thread? workThread;
    private int retryMilliseconds = Timeout.Infinite;
    private bool isStopped;

    public void Start()
    {
        workThread = new Thread(Run)
        {
            Name = "Worker",
            IsBackground = true,
            CurrentCulture = CultureInfo.InvariantCulture,
        };
        workThread.Start();
    }

    public void DoWork()
    {
        if (!isStopped)
        {
            runEvent.Set();
        }
    }

    /// <summary>Has the action run again after a while even if nobody asks, or no longer when null.</summary>
    public void RetryAfter(TimeSpan? delay) =>
        Volatile.Write(ref retryMilliseconds, delay is { } wait ? (int)wait.TotalMilliseconds : Timeout.Infinite);

    /// <summary>Returns once the work asked for so far is done and the thread has ended.</summary>
    public void Stop()
    {
        if (isStopped)
        {
            return;
        }

        isStopped = true;
        quitEvent.Set();
        workThread?.Join();
        runEvent.Dispose();
        quitEvent.Dispose();
    }

    private void Run()
    {
        // With both set the wait answers with the first, so pending work goes before the stop. A time-out is a retry.
        WaitHandle[] events = [runEvent, quitEvent];
        while (WaitHandle.WaitAny(events, Volatile.Read(ref retryMilliseconds)) != Array.IndexOf(events, quitEvent))
        {
            Log.Guard(action);
        }
    }
}
