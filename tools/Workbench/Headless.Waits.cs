namespace Zestra.Workbench;

// Waiting for what the game signals, so that no wait depends on how long an animation, a video or a reply takes. Each wait
// has a limit, past which it fails and says what it waited for.
public sealed partial class Headless
{
    /// <summary>
    /// The frames in a row in which nothing may be under way before the interface counts as at rest. They bridge the gaps
    /// that no state shows: the frame in which a queued request runs, and the one in which a window's template is built.
    /// </summary>
    private const int QuietFrames = 3;

    /// <summary>When each button that <see cref="PressWhenClickable"/> pressed takes clicks again, in real time.</summary>
    private readonly Dictionary<Node, double> clickableFrom = [];

    /// <summary>
    /// Whether nothing is under way in the interface: no window is being shown or hidden, no scene panel fades, no clip or
    /// tween plays towards its end, no page view turns, no video plays or is awaited, no callback of the native side waits for
    /// the main thread, and no account call or sync waits for its answer.
    /// </summary>
    public static bool IsInterfaceAtRest =>
        !Stage.FindAll<BaseWindow>().Exists(window => window is { IsLock: true, Node.IsActive: true })
        && !Stage.FindAll<Animator>().Exists(IsPlayingToAnEnd)
        && !IsTweening
        && !Stage.FindAll<ADButtonBinder>().Exists(button => button.IsBusy)
        && Stage.Find<SimulatedVideo>() is null
        && AdsHelper.callDelegate.IsEmpty && SupportHelper.messageCallQueue.IsEmpty
        && !ArePanelsMoving
        && !Stage.FindAll<PageView>().Exists(pages => MathF.Abs(pages.Offset - (pages.CurrentPage * pages.Node.Size.X)) > 1)
        && !StandIns.OutsideWorld.IsAnswering
        && LocalServerService.Instance is not { IsSyncing: true };

    /// <summary>Whether a scene panel, such as a message box, is about to fade in, or fading in or out.</summary>
    public static bool ArePanelsMoving =>
        ScreenManagerEx.Instance is { } screens && Array.Exists(screens.panels, panel => panel.ActiveSelf
            && (!screens.IsPanelOpened(panel) || panel.Get<Animator>() is { Enabled: true } animator
                && (animator.CurrentState == ScreenManagerEx.ClosedState || !animator.HasFinished)));

    /// <summary>Whether an animator plays a clip that ends, and time moves it on.</summary>
    private static bool IsPlayingToAnEnd(Animator animator) =>
        animator is { IsInitialized: true, HasFinished: false }
        && (animator.RealTime || Clock.TimeScale > 0)
        && animator.Clips.FirstOrDefault(clip => clip.Name == animator.CurrentState) is { Loops: false };

    /// <summary>Lets time pass until whatever the last action began in the interface has come to rest.</summary>
    public void Settle()
    {
        var quiet = 0;
        PassUntil(() => (quiet = IsInterfaceAtRest ? quiet + 1 : 0) > QuietFrames, what: "the interface at rest");
    }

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
        Settle();
        PassUntil(() => CanReach(name), what: $"\"{name}\" in reach");
        PressWhenClickable(Find(name));
        Settle();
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
        PassUntil(() => ScreenManagerEx.Instance?.IsPanelOpened(name) == true && !ArePanelsMoving, what: $"the panel {name} open");

    /// <summary>Lets time pass until a scene panel has closed and faded out.</summary>
    public void WaitForPanelGone(string name) =>
        PassUntil(
            () => ScreenManagerEx.Instance?.GetPanel(name) is not { ActiveSelf: true },
            what: $"the panel {name} closed");
}
