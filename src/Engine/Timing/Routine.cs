namespace Zestra.Engine;

/// <summary>
/// Work that runs across frames and can be stopped. Its body passes the token to each of its waits. Stopping it also ends
/// what the body left tied to the token, even after the body itself has ended; disposing of it is stopping it.
/// </summary>
public sealed class Routine : IDisposable
{
    private readonly CancellationTokenSource stop = new();
    private bool isStopped;

    internal Routine()
    {
    }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;
        if (!isStopped)
        {
            isStopped = true;
            stop.Cancel();
            stop.Dispose();
        }
    }

    public void Dispose() => Stop();

    /// <param name="failed">Hears the exception that the body ends with, before it is logged.</param>
    internal async Task Run(Func<CancellationToken, Task> body, Action<Exception> failed)
    {
        try
        {
            await body(stop.Token);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            failed(error);
            throw;
        }
        finally
        {
            IsRunning = false;
        }
    }
}

/// <summary>Starts work without waiting for it.</summary>
public static class TaskExtensions
{
    /// <summary>Lets a task run on by itself. If it fails, that is logged.</summary>
    public static void Forget(this Task task) => _ = LogFailure(task);

    // Not "async void": a test runner waits for those, and a wait that outlives its run never ends.
    private static async Task LogFailure(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
