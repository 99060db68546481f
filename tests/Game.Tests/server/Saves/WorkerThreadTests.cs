namespace Zestra.Tests.Server;

/// <summary>The save writer's thread: what it is asked to do before it stops is done, and a retry needs nobody to ask.</summary>
public sealed class WorkerThreadTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void Work_asked_for_before_the_stop_is_done_by_the_time_the_stop_returns()
    {
        var passes = 0;
        using var inPass = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var worker = new WorkerThread(() =>
        {
            inPass.Set();
            release.Wait();
            Interlocked.Increment(ref passes);
        });
        worker.Start();
        worker.DoWork();
        Assert.True(inPass.Wait(Patience));

        // Asked twice while it is busy, it owes one pass more.
        worker.DoWork();
        worker.DoWork();
        release.Set();
        worker.Stop();
        Assert.Equal(2, passes);

        // Stopped, it does nothing more, however it is asked.
        worker.DoWork();
        worker.Stop();
        Assert.Equal(2, passes);
    }

    [Fact]
    public void A_retry_runs_the_work_again_with_nobody_asking()
    {
        var passes = 0;
        var worker = new WorkerThread(() => Interlocked.Increment(ref passes));
        worker.Start();
        worker.RetryAfter(TimeSpan.FromMilliseconds(1));
        worker.DoWork();
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref passes) >= 3, Patience));
        worker.Stop();
    }
}
