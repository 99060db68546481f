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
    /// Whether nothing is under way in the interface: no window is being shown or hidden, no scene panel fades, no clip or
    /// tween plays towards its end, no page view turns, no video plays or is awaited, no callback of the native side waits for
    /// the main thread, and the account service owes no answer.
    /// </summary>
    public static bool IsInterfaceAtRest =>
        !Stage.FindAll<BaseWindow>().Exists(window => window is { IsLock: true, Node.IsActive: true })
        && !Stage.FindAll<Animator>().Exists(IsPlayingToAnEnd)
        && !HeadlessHost.IsTweening
        && !Stage.FindAll<ADButtonBinder>().Exists(button => button.IsBusy)
        && Stage.Find<SimulatedVideo>() is null
        && AdsHelper.callDelegate.IsEmpty && SupportHelper.messageCallQueue.IsEmpty
        && !ArePanelsMoving
        && !Stage.FindAll<PageView>().Exists(pages => MathF.Abs(pages.Offset - (pages.CurrentPage * pages.Node.Size.X)) > 0.01f)
        && !StandIns.OutsideWorld.IsAnswering;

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
    public static void Settle(this HeadlessHost host)
    {
        var quiet = 0;
        host.PassUntil(() => (quiet = IsInterfaceAtRest ? quiet + 1 : 0) > QuietFrames, what: "the interface at rest");
    }
}
