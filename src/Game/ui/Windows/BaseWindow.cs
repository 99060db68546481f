/*
 * Carries a window through its life: Init and InitEnd at creation, then three steps for each show
 * and three for each hide. Each step runs the class's own hook first and then tells the listeners
 * found among the node's children. The Before steps set the lock and the After steps clear it;
 * meanwhile Base_ShowWindow and Base_HideWindow pass the window over. Hide and Close go through
 * the UI manager, so that its tables stay in step with the window.
 */
using R3;

namespace Game.UI;

/// <summary>
/// The base of every window. The window manager calls its steps in a fixed order; a window class fills in its settings and
/// reacts through the hooks. While a show or hide runs the window is locked and ignores clicks.
/// </summary>
public abstract partial class BaseWindow : BaseUITween
{
    private const int CloseThrottleFrames = 2;

    private UIWindowProperty m_WindowProperty = new();
    private bool m_IsShown;
    private bool m_IsLock;
    private Image? m_BgMaskObj;
    private List<IWindowListener> m_WindowListenerList = [];
    /// <summary>
    /// Made by the first call of ClosesObservable, and null while nobody has asked for it.
    /// </summary>
    private Subject<Unit>? closeSubject;

    public UIWindowProperty WindowProperty => m_WindowProperty;

    public bool IsShown => m_IsShown;

    public bool IsLock => m_IsLock;

    public bool HasColliderBg => BgMask is not null;

    /// <summary>The mask behind the window, for an animation that fades it.</summary>
    public Image? BgMask => m_BgMaskObj.Alive();

    /// <summary>The window's lowest sorting order.</summary>
    public int MinPanelDepth { get; set; }

    public void Lock() => m_IsLock = true;

    public void UnLock() => m_IsLock = false;

    public void Hide(bool animate = true) => UIManager.InstanceNotAutoCreate?.HideWindow(this, animate);

    public void Hide(Action? onComplete) => UIManager.InstanceNotAutoCreate?.HideWindow(this, onComplete);

    /// <summary>Destroys the window: after hiding it with its animation, or at once and without the hide hooks.</summary>
    public virtual void Close(bool animate = true)
    {
        if (animate)
        {
            // The destruction is the completion callback of the hide, so the exit animation and
            // the hide hooks come first.
            Hide(DestroyThroughManager);
        }
        else
        {
            DestroyThroughManager();
        }
    }

    /// <summary>Emits once, when the window is destroyed.</summary>
    public Observable<Unit> ClosesObservable() => (closeSubject ??= new()).ThrottleFirstFrame(CloseThrottleFrames);

    internal void Init()
    {
        MinPanelDepth = 1;
        CheckComponent();
        // Gathered before the hooks run and not again later, so a listener that OnInit adds hears
        // of no step.
        m_WindowListenerList = Node.GetAllInChildren<IWindowListener>(includeInactive: true);
        OnInitProperty(ref m_WindowProperty);
        OnInit();
        foreach (var listener in m_WindowListenerList)
        {
            // Set before the call, so that the listener can use its window in OnWindowInit.
            listener.window = this;
            listener.OnWindowInit();
        }
    }

    internal void InitEnd()
    {
        OnInitEnd();
        m_WindowListenerList.ForEach(listener => listener.OnWindowInitEnd());
    }

    internal void BeforeShow(UIWindowContextData? showData)
    {
        OnBeforeShow(showData);
        m_WindowListenerList.ForEach(listener => listener.OnWindowBeforeShow(showData));
        // Set after the hooks, which therefore still read the state from before the show.
        m_IsShown = m_IsLock = true;
    }

    internal void _Internal_OnShow(UIWindowContextData? showData)
    {
        OnShow(showData);
        m_WindowListenerList.ForEach(listener => listener.OnWindowShow(showData));
    }

    internal void AfterShow(UIWindowContextData? showData)
    {
        // Unlocked before the hooks, so that OnAfterShow can already hide the window, which the
        // lock would prevent.
        m_IsLock = false;
        OnAfterShow(showData);
        m_WindowListenerList.ForEach(listener => listener.OnWindowAfterShow(showData));
    }

    internal void BeforeHide(UIWindowContextData? hideData)
    {
        OnBeforeHide(hideData);
        m_WindowListenerList.ForEach(listener => listener.OnWindowBeforeHide(hideData));
        // Only the lock changes here; IsShown stays true through the exit animation, until
        // AfterHide.
        m_IsLock = true;
    }

    internal void _Internal_OnHide(UIWindowContextData? hideData)
    {
        OnHide(hideData);
        m_WindowListenerList.ForEach(listener => listener.OnWindowHide(hideData));
    }

    internal void AfterHide(UIWindowContextData? hideData)
    {
        m_IsShown = m_IsLock = false;
        OnAfterHide(hideData);
        m_WindowListenerList.ForEach(listener => listener.OnWindowAfterHide(hideData));
    }

    internal void ResetWindow(UIWindowContextData? data)
    {
        OnResetWindow(data);
        m_WindowListenerList.ForEach(listener => listener.OnWindowReset(data));
    }

    internal void AfterAddBgMask(Node mask)
    {
        // A former mask goes first, so that the window keeps a single one. BgMask is null for a
        // mask that was already destroyed.
        BgMask?.Node.Destroy();
        m_BgMaskObj = mask.Get<Image>();
        UIEventListener.Get(mask).onClick = (_, _) => UnlessLocked(OnClickBgMask);
        OnAddBgMask(mask);
    }

    internal void InputKeyUpdate(bool backKeyDown)
    {
        if (backKeyDown)
        {
            // Runs whether or not the window is locked, unlike the click hooks.
            OnAndroidBackDown();
        }

        OnInputKeyUpdate();
    }

    protected sealed override void OnCreate() => OnAwake();

    protected sealed override void OnFirstFrame()
    {
        // The first frame comes after the first show, so buttons made by the hooks of that show
        // are wired too, as are inactive ones.
        foreach (var button in Node.GetAllInChildren<Button>(includeInactive: true))
        {
            button.Clicked += () => UnlessLocked(() => OnClickButton(button.Node));
        }

        OnStart();
    }

    protected sealed override void OnFrame() => OnUpdate();

    protected sealed override void OnLateFrame() => OnLateUpdate();

    protected sealed override void OnDestroy()
    {
        // The value must come before the completion, after which a subject emits nothing more.
        closeSubject?.OnNext(Unit.Default);
        closeSubject?.OnCompleted();
        OnDestroyWindow();
    }

    private void DestroyThroughManager() => UIManager.InstanceNotAutoCreate?.DestroyWindow(this);

    private void UnlessLocked(Action action)
    {
        // Read at the time of the click and not when the handler was attached, so the current lock
        // decides.
        if (!m_IsLock)
        {
            action();
        }
    }
}
