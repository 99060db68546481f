using System.Collections.Concurrent;
using System.Globalization;

namespace Zestra.StandIns;

/// <summary>An outside party's own thread. It does its jobs in order, and finishes them before it is disposed of.</summary>
internal sealed class Worker : IDisposable
{
    private readonly BlockingCollection<Action> jobs = [];
    private readonly Thread thread;

    public Worker(string name)
    {
        thread = new Thread(Work) { Name = name, IsBackground = true };
        thread.Start();
    }

    public void Post(Action job)
    {
        lock (jobs)
        {
            if (!jobs.IsAddingCompleted)
            {
                jobs.Add(job);
                return;
            }
        }

        // The game is still being torn down, and what it says now should not be lost.
        job();
    }

    /// <summary>Returns when all jobs so far are done. This is what ties the thread's work to a fixed frame.</summary>
    public void CatchUp()
    {
        var reached = new TaskCompletionSource();
        Post(reached.SetResult);
        reached.Task.Wait();
    }

    public void Dispose()
    {
        lock (jobs)
        {
            jobs.CompleteAdding();
        }

        thread.Join();
    }

    private void Work()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        foreach (var job in jobs.GetConsumingEnumerable())
        {
            Log.Guard(job);
        }
    }
}
