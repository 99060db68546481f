using System.Globalization;

namespace Tolvane.Korrin;

/// <summary>Runs one action in the background whenever it is asked to. Requests made before it wakes count as one.</summary>
public sealed class WorkerThread(Action action)
{
    private readonly AutoResetEvent runEvent = new(false);
    private readonly ManualResetEvent quitEvent = new(false);
    private Thread? workThread;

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

    public void DoWork() => runEvent.Set();

    /// <summary>Returns once the work asked for so far is done and the thread has ended.</summary>
    public void Stop()
    {
        quitEvent.Set();
        workThread?.Join();
    }

    private void Run()
    {
        // With both set the wait answers with the first, so pending work goes before the stop.
        WaitHandle[] events = [runEvent, quitEvent];
        while (events[WaitHandle.WaitAny(events)] == runEvent)
        {
            Log.Guard(action);
        }
    }
}
