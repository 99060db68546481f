namespace Zestra.Workbench;

/// <summary>
/// Waits for the interface to come to rest after an action, on any headless host: until nothing that the action began is still
/// under way, however long its animations, videos and replies take.
/// </summary>
public static class Settling
{
    /// <summary>
    /// The frames in a row in which nothing may be under way before the interface counts as at rest. They bridge the gaps
    /// that no state shows: the frame in which a queued request runs, the one in which a queued message box opens, and the one
    /// in which a window's template is built.
    /// </summary>
    private const int QuietFrames = 3;

    /// <summary>
    /// Whether nothing is under way in the interface: no tween or clip plays towards its end, no callback of the native side
    /// waits for the main thread, no scene panel fades, no window is being shown or hidden, no video plays or is awaited, no
    /// page view turns, and the account service owes no answer. The cheap questions come first, as this is asked each frame.
    /// </summary>
    public static bool IsInterfaceAtRest =>
        !HeadlessHost.IsAnimating
        && AdsHelper.callDelegate.IsEmpty && SupportHelper.messageCallQueue.IsEmpty
        && !ArePanelsMoving
        && !Stage.FindAll<Component>().Exists(IsUnderWay)
        && !StandIns.OutsideWorld.IsAnswering;

    /// <summary>Whether a scene panel, such as a message box, is about to fade in, or fading in or out.</summary>
    public static bool ArePanelsMoving =>
        ScreenManagerEx.Instance is { } screens && Array.Exists(screens.panels, panel => panel.ActiveSelf
            && (!screens.IsPanelOpened(panel) || panel.Get<Animator>() is { Enabled: true } animator
                && (animator.CurrentState == ScreenManagerEx.ClosedState || !animator.HasFinished)));

    /// <summary>Whether a component is in the middle of something that ends by itself.</summary>
    private static bool IsUnderWay(Component component) => component switch
    {
        BaseWindow window => window.IsLock,
        ADButtonBinder button => button.IsBusy,
        SimulatedVideo => true,
        PageView pages => MathF.Abs(pages.Offset - (pages.CurrentPage * pages.Node.Size.X)) > 0.01f,
        _ => false,
    };

    /// <summary>Lets time pass until whatever the last action began in the interface has come to rest.</summary>
    public static void Settle(this HeadlessHost host)
    {
        var quiet = 0;
        host.PassUntil(() => (quiet = IsInterfaceAtRest ? quiet + 1 : 0) > QuietFrames, what: "the interface at rest");
    }
}
