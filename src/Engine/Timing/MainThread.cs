using System.Collections.Concurrent;

namespace Zestra.Engine;

/// <summary>Brings continuations from other threads back into the frame loop.</summary>
internal sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public bool HasPosted => !posted.IsEmpty;

    /// <summary>Queues work for the next frame, and wakes a host that sleeps until then.</summary>
    public override void Post(SendOrPostCallback d, object? state)
    {
        posted.Enqueue((d, state));
        Device.Wake();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <returns>Whether there was any.</returns>
    public bool RunPosted()
    {
        var any = false;
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
        {
            any = true;
            Log.Guard(work, static work => work.Callback(work.State));
        }

        return any;
    }
}
