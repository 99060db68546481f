namespace Game.UI.Core;

/// <summary>
/// The tables of windows and the rules by which they are created, shown, hidden and destroyed, one for each class.
/// </summary>
public abstract partial class BaseUIManager<TManager> : AutoSingleton<TManager>
    where TManager : BaseUIManager<TManager>, new()
{
    private readonly OrderedDictionary<nint, BaseWindow> m_AllWindowsDic = [];
    private readonly OrderedDictionary<nint, BaseWindow> m_ShownWindowsDic = [];
    private bool m_CheckTopWindowFlag = true;
    private BaseWindow? m_TopWindowCache;

    public event Action<BaseWindow>? onWindowShowImmediate;

    public event Action<BaseWindow>? onWindowHideImmediate;

    public event Action<BaseWindow>? onWindowDestroyImmediate;

    /// <summary>Offered each press of the back key before the top window; it answers whether it took the press.</summary>
    public Func<bool>? BackKeyInterceptor { get; set; }

    public abstract Node? GetTargetWindowRoot(UIWindowType layer);

    public abstract int GetTargetWindowBaseDepth(UIWindowType layer);

    /// <summary>Ends when the window is shown, which is before its enter animation ends.</summary>
    public async Task<BaseWindow?> Base_ShowWindow(Type type, bool animate, Action? onComplete, UIWindowContextData? showData)
    {
        var window = Base_GetWindow(type) ?? await CreateWindowOnce(type);
        if (window is null)
        {
            Log.Error($"CreateWindow() failed! window = {type.Name}");
        }
        else if (!IsWindowShown(type) && window is { IsLock: false, IsDestroyed: false })
        {
            Show(window, animate, onComplete, showData);
        }

        return window;
    }

    /// <summary>Does nothing unless the window is shown and not locked.</summary>
    public void Base_HideWindow(Type type, bool animate, Action? onComplete, UIWindowContextData? hideData)
    {
        if (PrepareToHideWindow(type) is not { } window)
        {
            return;
        }

        window.BeforeHide(hideData);
        m_ShownWindowsDic.Remove(GenerateWindowId(type));
        MarkTopWindowDirty();
        if (animate && window is IWindowAnimation animation)
        {
            animation.ExitAnimation(hideData, Finish);
        }
        else
        {
            Finish();
        }

        onWindowHideImmediate?.Invoke(window);

        void Finish()
        {
            PutAway(window, hideData);
            onComplete?.Invoke();
        }
    }

    public void Base_HideAllWindow(bool includeFixed)
    {
        foreach (var (id, window) in m_ShownWindowsDic.ToList())
        {
            if (!window.IsDestroyed && !includeFixed && window.WindowProperty.windowType == UIWindowType.Fixed)
            {
                continue;
            }

            m_ShownWindowsDic.Remove(id);
            MarkTopWindowDirty();
            if (!window.IsDestroyed)
            {
                window.BeforeHide(null);
                PutAway(window, null);
            }
        }
    }

    /// <summary>No hide hook runs, and a lock does not prevent it.</summary>
    public void Base_DestroyWindow(Type type)
    {
        if (!m_AllWindowsDic.Remove(GenerateWindowId(type), out var window))
        {
            Log.Info($"the window is not exist, can't destroy it! window = {type.Name}");
            return;
        }

        m_ShownWindowsDic.Remove(GenerateWindowId(type));
        MarkTopWindowDirty();
        if (!window.IsDestroyed)
        {
            onWindowDestroyImmediate?.Invoke(window);

            // The node lasts until the end of the frame, and its timers must not fire once more in that time.
            window.Node.SetActive(false);

            // Out of its layer at once, so that a window shown in the same frame does not sort itself above this one.
            window.Node.SetParent(null);
            AddressUtil.ReleaseInstance(window.Node);
        }
    }

    public void Base_DestroyAllWindow()
    {
        foreach (var window in m_AllWindowsDic.Values.ToList())
        {
            if (window.IsDestroyed || !window.WindowProperty.dontDestroy)
            {
                Base_DestroyWindow(window.GetType());
            }
        }
    }

    public void Base_ResetWindow(Type type, UIWindowContextData? data)
    {
        if (Base_GetWindow(type) is { } window)
        {
            window.ResetWindow(data);
        }
        else
        {
            Log.Info($"the window is not exist, can't reset it! window = {type.Name}");
        }
    }

    public BaseWindow? Base_GetWindow(Type type) => m_AllWindowsDic.GetValueOrDefault(GenerateWindowId(type)).Alive();

    /// <summary>Null when no window is shown.</summary>
    public BaseWindow[]? Base_GetAllShownWindows() => m_ShownWindowsDic.Count == 0 ? null : [.. m_ShownWindowsDic.Values];

    /// <summary>The highest shown window among those that may hear the back key.</summary>
    public BaseWindow? Base_GetCurrentTopWindow()
    {
        if (m_CheckTopWindowFlag || m_TopWindowCache is { IsDestroyed: true })
        {
            m_CheckTopWindowFlag = false;
            m_TopWindowCache = m_ShownWindowsDic.Values
                .Where(window => !window.IsDestroyed && window.WindowProperty.allowBecomeTopWindow)
                .MaxBy(window => window.MinPanelDepth);
        }

        return m_TopWindowCache;
    }

    public BaseWindow? Base_GetCurrentFocusWindow() => Base_GetCurrentTopWindow();

    protected bool IsWindowShown(Type type) => m_ShownWindowsDic.ContainsKey(GenerateWindowId(type));

    protected override void OnCreate()
    {
        base.OnCreate();
        Stage.KeepAcrossScenes(Node);
    }

    protected override void OnFrame()
    {
        var backKeyDown = Input.KeyWentDown(Key.Escape) && BackKeyInterceptor?.Invoke() != true;
        Base_GetCurrentTopWindow()?.InputKeyUpdate(backKeyDown);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_AllWindowsDic.Clear();
        m_ShownWindowsDic.Clear();
    }

    /// <summary>The handle of the class, which unlike its hash code no other class can share.</summary>
    private static nint GenerateWindowId(Type type) => type.TypeHandle.Value;

    private static void PutAway(BaseWindow window, UIWindowContextData? hideData)
    {
        window._Internal_OnHide(hideData);
        window.Node.SetActive(false);
        window.AfterHide(hideData);
    }

    private void Show(BaseWindow window, bool animate, Action? onComplete, UIWindowContextData? showData)
    {
        ApplyWindowShowProperty(window);
        window.BeforeShow(showData);
        window.Node.SetActive(true);
        window._Internal_OnShow(showData);

        // Entered before the last hooks run, which may hide or destroy the window again.
        if (Base_GetWindow(window.GetType()) == window)
        {
            m_ShownWindowsDic[GenerateWindowId(window.GetType())] = window;
            MarkTopWindowDirty();
        }

        if (animate && window is IWindowAnimation animation)
        {
            animation.EnterAnimation(showData, Finish);
        }
        else
        {
            Finish();
        }

        onWindowShowImmediate?.Invoke(window);

        void Finish()
        {
            window.AfterShow(showData);
            onComplete?.Invoke();
        }
    }

    private BaseWindow? PrepareToHideWindow(Type type) =>
        m_ShownWindowsDic.GetValueOrDefault(GenerateWindowId(type)) is { IsLock: false } window ? window : null;

    private void MarkTopWindowDirty()
    {
        m_CheckTopWindowFlag = true;
        m_TopWindowCache = null;
    }
}
