namespace Game.UI;

/// <summary>
/// The window manager. It keeps the interface root and one node for each layer, and names windows by their class.
/// </summary>
public sealed class UIManager : BaseUIManager<UIManager>
{
    public const string RootName = "UI_Root";

    private readonly Dictionary<UIWindowType, WindowRootInfo> m_WindowRootDic = [];
    private Node? uiRootTrans;
    private Canvas? m_uiRootCanvas;
    private UICamera? m_uiCamera;

    public Canvas? Root => m_uiRootCanvas;

    public Canvas? SecondCanvas { get; set; }

    public UICamera? uiCamera => m_uiCamera;

    /// <inheritdoc cref="ShowWindow{T}(bool, UIWindowContextData?)"/>
    public Task<T?> ShowWindow<T>(UIWindowContextData? showData = null)
        where T : BaseWindow => ShowWindow<T>(animate: true, showData);

    /// <summary>Shows a window, creating it the first time. One that is shown already is left as it is.</summary>
    public async Task<T?> ShowWindow<T>(bool animate, UIWindowContextData? showData = null)
        where T : BaseWindow => (T?)await Base_ShowWindow(typeof(T), animate, null, showData);

    public void HideWindow<T>(bool animate = true, UIWindowContextData? hideData = null)
        where T : BaseWindow => Base_HideWindow(typeof(T), animate, null, hideData);

    public void HideWindow<T>(Action? onComplete, UIWindowContextData? hideData = null)
        where T : BaseWindow => Base_HideWindow(typeof(T), animate: true, onComplete, hideData);

    public void HideWindow(BaseWindow? window, bool animate, UIWindowContextData? hideData = null)
    {
        if (IsCurrent(window))
        {
            Base_HideWindow(window.GetType(), animate, null, hideData);
        }
    }

    public void HideWindow(BaseWindow? window, Action? onComplete, UIWindowContextData? hideData = null)
    {
        if (IsCurrent(window))
        {
            Base_HideWindow(window.GetType(), animate: true, onComplete, hideData);
        }
    }

    public void HideWindow(Type type) => Base_HideWindow(type, animate: true, null, null);

    public void HideWindowAndDestroy<T>()
        where T : BaseWindow => HideWindow<T>(() => StartRoutine(async token =>
        {
            await Wait.Frame(token);
            DestroyWindow<T>();
        }));

    public void DestroyWindow<T>()
        where T : BaseWindow => Base_DestroyWindow(typeof(T));

    public void DestroyWindow(BaseWindow? window)
    {
        if (IsCurrent(window))
        {
            Base_DestroyWindow(window.GetType());
        }
    }

    public void ResetWindow<T>(UIWindowContextData? data = null)
        where T : BaseWindow => Base_ResetWindow(typeof(T), data);

    public bool IsWindowShown<T>()
        where T : BaseWindow => IsWindowShown(typeof(T));

    public void HideAllWindow(bool includeFixed) => Base_HideAllWindow(includeFixed);

    public void DestroyAllWindow() => Base_DestroyAllWindow();

    public BaseWindow? GetCurrentTopWindow() => Base_GetCurrentTopWindow();

    public Vector2 GetCanvasActiveSize() => m_uiRootCanvas?.Node.Size ?? Stage.DesignSize;

    public override Node? GetTargetWindowRoot(UIWindowType layer) =>
        m_WindowRootDic.TryGetValue(layer, out var info) ? info.root ??= CreateLayerRoot(layer) : null;

    public override int GetTargetWindowBaseDepth(UIWindowType layer) => m_WindowRootDic.GetValueOrDefault(layer)?.startDepth ?? 1;

    protected override void OnInit()
    {
        Initialisation = InitAsync();
        Initialisation.Forget();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_WindowRootDic.Clear();
    }

    private static Node? FindUIRoot() => Stage.Find(RootName) ?? Stage.FindAll<Canvas>()
        .Select(canvas => canvas.Node)
        .FirstOrDefault(node => UITools.FindUIRoot(node) == node && !UIResourceDefine.excludeTagsForUIRoot.Contains(node.Tag))
        ?.Parent;

    /// <summary>A window that was destroyed must not hide or destroy the one that has since taken its place.</summary>
    private bool IsCurrent([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] BaseWindow? window) =>
        window is not null && (Base_GetWindow(window.GetType()) ?? window) == window;

    private async Task InitAsync()
    {
        var root = uiRootTrans ??= await InitUIRoot();
        InitUICamera(root);
        InitWindowRoot();
        InitExistWindows(root);
        Stage.KeepAcrossScenes(root);
    }

    private async Task<Node> InitUIRoot()
    {
        var root = FindUIRoot();
        if (root is null && Assets.Load<Template>(UIResourceDefine.uiRootTemplatePath) is null)
        {
            throw new InvalidOperationException("UIManager : Can not find UIRoot!");
        }

        root ??= (await AddressUtil.InstantiateAsync(UIResourceDefine.uiRootTemplatePath)).Named(RootName);
        var canvases = root.Children.Select(child => child.Get<Canvas>()).OfType<Canvas>().ToList();
        m_uiRootCanvas = canvases.FirstOrDefault()
            ?? throw new InvalidOperationException("UIManager : Can not find Canvas Root!");
        SecondCanvas = canvases.ElementAtOrDefault(1);
        if (SecondCanvas is null)
        {
            Log.Error("If you don't need Second Canvas you should remove this");
        }

        return root;
    }

    private void InitUICamera(Node root) => m_uiCamera = UICamera.Instance ?? root.GetInChildren<UICamera>();

    private void InitWindowRoot()
    {
        foreach (var layer in Enum.GetValues<UIWindowType>())
        {
            m_WindowRootDic[layer] = new WindowRootInfo { startDepth = (int)layer };
        }
    }

    private void InitExistWindows(Node root)
    {
        foreach (var window in root.GetAllInChildren<BaseWindow>(includeInactive: true))
        {
            BeginInitWindow(window);
            EndInitWindow(window, isExist: true);
            if (window.Node.ActiveSelf)
            {
                ApplyWindowShowProperty(window);
            }
        }
    }

    private Node CreateLayerRoot(UIWindowType layer)
    {
        var second = layer is UIWindowType.Normal3 or UIWindowType.SpecialWindow ? SecondCanvas : null;
        var root = new Node($"{layer}Root");
        UITools.AddChildToTarget((second ?? m_uiRootCanvas)?.Node, root, resetPosition: true, setLayerFromParent: true);
        UITools.FillInCanvas(root);
        return root;
    }

    /// <summary>A layer's node, made on first use, and its base depth.</summary>
    private sealed class WindowRootInfo
    {
        public Node? root;
        public int startDepth;
    }
}
