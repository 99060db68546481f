namespace Zestra.Workbench;

// Waiting for what the game signals, so that no wait depends on how long an animation, a video or a reply takes. Each wait
// has a limit, past which it fails and says what it waited for. Waiting for the interface to come to rest is in Settling.
public sealed partial class Headless
{
    /// <summary>When each button that <see cref="PressWhenClickable"/> pressed takes clicks again, in real time.</summary>
    private readonly Dictionary<Node, double> clickableFrom = [];

    /// <summary>
    /// Clicks a node once its button takes clicks again: a bound button ignores further clicks for a while after each.
    /// </summary>
    public void PressWhenClickable(Node button)
    {
        if (clickableFrom.TryGetValue(button, out var from))
        {
            PassUntil(() => Clock.RealTime >= from, what: $"{button.Path} taking clicks again");
        }

        Press(button);
        clickableFrom[button] = Clock.RealTime + ButtonBinder.GuardSeconds;
    }

    /// <summary>
    /// Clicks a node as soon as the interface is at rest, the pointer can reach the node and its button takes clicks, and lets
    /// the interface come to rest again.
    /// </summary>
    public void PressAndSettle(string name)
    {
        this.Settle();
        PassUntil(() => CanReach(name), what: $"\"{name}\" in reach");
        PressWhenClickable(Find(name));
        this.Settle();
    }

    /// <summary>Lets time pass until a window of the class is shown and its entrance has ended.</summary>
    public T WaitForWindow<T>()
        where T : BaseWindow
    {
        T? shown = null;
        PassUntil(
            () => UIManager.Instance.IsWindowShown<T>() && (shown = Stage.Find<T>()) is { IsLock: false },
            what: $"{typeof(T).Name} shown and at rest");
        return shown!;
    }

    /// <summary>Lets time pass until no window of the class is shown, and its exit has ended.</summary>
    public void WaitForWindowGone<T>()
        where T : BaseWindow =>
        PassUntil(
            () => !UIManager.Instance.IsWindowShown<T>() && Stage.Find<T>() is null,
            what: $"{typeof(T).Name} gone");

    /// <summary>Lets time pass until a scene panel, such as a message box, is open and has faded in.</summary>
    public void WaitForPanel(string name) =>
        PassUntil(
            () => ScreenManagerEx.Instance?.IsPanelOpened(name) == true && !Settling.ArePanelsMoving,
            what: $"the panel {name} open");

    /// <summary>Lets time pass until a scene panel has closed and faded out.</summary>
    public void WaitForPanelGone(string name) =>
        PassUntil(
            () => ScreenManagerEx.Instance?.GetPanel(name) is not { ActiveSelf: true },
            what: $"the panel {name} closed");
}
