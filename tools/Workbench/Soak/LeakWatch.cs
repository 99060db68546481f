using System.Runtime.CompilerServices;

namespace Zestra.Workbench;

/// <summary>Sees that nothing piles up from one visit of the main menu to the next.</summary>
internal sealed class LeakWatch
{
    /// <summary>Room for what is made once and kept: pooled views, extra sound sources, the rows of the shop.</summary>
    private const int SpareNodes = 150;

    private const long SpareBytes = 4 << 20;

    /// <summary>Room for the screens that are made once and then kept, and follow the player from then on.</summary>
    private const int SpareListeners = 4;

    private readonly List<WeakReference<BaseWindow>> windows = [];
    private readonly ConditionalWeakTable<BaseWindow, object?> seen = [];
    private (int Nodes, long Bytes, int Listeners)? first;

    /// <summary>The kinds of the windows that have opened since it was last asked.</summary>
    public IEnumerable<string> NewWindows()
    {
        foreach (var window in Stage.FindAll<BaseWindow>().Where(window => seen.TryAdd(window, null)))
        {
            windows.Add(new WeakReference<BaseWindow>(window));
            yield return window.GetType().Name;
        }
    }

    public void Reset()
    {
        windows.Clear();
        first = null;
    }

    /// <summary>
    /// A subscription, wait or tween that outlives its window keeps the window from being collected. A static instance may
    /// hold the last of each kind, but no more.
    /// </summary>
    public IEnumerable<string> Faults()
    {
        var bytes = GC.GetTotalMemory(forceFullCollection: true);
        var nodes = Stage.Roots.Sum(root => root.SelfAndDescendants().Count());
        var listeners = PlayerChecks.MirrorListeners();
        first ??= (nodes, bytes, listeners);
        if (nodes > first.Value.Nodes + SpareNodes || bytes > first.Value.Bytes + SpareBytes)
        {
            yield return $"the game grew from {first.Value.Nodes} to {nodes} nodes, "
                + $"and from {first.Value.Bytes} to {bytes} bytes";
        }

        // A row model is a plain object, which the counts above would miss for a long time.
        if (listeners > first.Value.Listeners + SpareListeners)
        {
            yield return $"the player's records gained listeners that never let go, from {first.Value.Listeners} to {listeners}";
        }

        var lingering =
            windows.Select(window => window.TryGetTarget(out var alive) && alive.IsDestroyed ? alive.GetType().Name : null);
        foreach (var (kind, count) in lingering.OfType<string>().CountBy(kind => kind).Where(kind => kind.Value > 1))
        {
            yield return $"{count} destroyed windows of kind {kind} are still held";
        }
    }
}
