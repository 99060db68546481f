/*
 * Takes a window from its class to a node under its layer and an entry in the manager's table.
 * CreateWindowOnce shares a running creation between callers; CreateWindow reads the address,
 * waits for the layers, instantiates the node, binds the script and runs the two init steps.
 * ApplyWindowShowProperty comes later, at each show, because the depth depends on what is visible
 * then.
 */
namespace Game.UI.Core;

// Building a window from its template, and giving it its depth and mask.
public abstract partial class BaseUIManager<TManager>
{
    private readonly Dictionary<Type, Task<BaseWindow?>> creations = [];

    /// <summary>Ends when the layers can take windows.</summary>
    protected Task Initialisation { get; set; } = Task.CompletedTask;

    protected static void BeginInitWindow(BaseWindow window) => window.Init();

    /// <param name="isExist">The window was placed in the scene, and keeps its placement.</param>
    protected void EndInitWindow(BaseWindow window, bool isExist)
    {
        var root = GetTargetWindowRoot(window.WindowProperty.windowType);
        UITools.AddChildToTarget(root, window.Node, resetPosition: !isExist, setLayerFromParent: true);
        var id = GenerateWindowId(window.GetType());
        m_AllWindowsDic[id] = window;
        m_ShownWindowsDic.Remove(id);
        // Comes last, so that the end hooks already find the window in the table.
        window.InitEnd();
    }

    protected void ApplyWindowShowProperty(BaseWindow window)
    {
        AdjustWindowDepth(window);
        if (!window.HasColliderBg)
        {
            AddColliderBgForWindow(window);
        }
    }

    protected virtual Template? LoadTemplate(string path) => UIResourceManager.Instance.Load<Template>(path);

    private static BaseWindow? GetOrBindScript(Node node, Type type) =>
        type.IsAssignableTo(typeof(BaseWindow)) ? (BaseWindow)UITools.GetOrAddComponent(node, type) : null;

    private static void AddColliderBgForWindow(BaseWindow window)
    {
        var settings = window.WindowProperty;
        if (settings.bgMaskMode is UIWindowBgMaskMode.Normal or UIWindowBgMaskMode.Black)
        {
            var isTransparent = settings.bgMaskMode == UIWindowBgMaskMode.Normal;
            var mask = UITools.AddBgColliderToTarget(window.Node, isTransparent, out var isNew, settings.bgMaskAlpha);
            if (isNew)
            {
                window.AfterAddBgMask(mask);
            }
        }
        else if (settings.bgMaskMode != UIWindowBgMaskMode.None)
        {
            Log.Error($"AddColliderBgForWindow() failed! window = {window.GetType().Name}");
        }
    }

    /// <summary>A show that comes while its window is being created waits for that same creation.</summary>
    private async Task<BaseWindow?> CreateWindowOnce(Type type)
    {
        try
        {
            return await (creations.GetValueOrDefault(type) ?? (creations[type] = CreateWindow(type)));
        }
        finally
        {
            // Removed on failure too, so that a later show tries again instead of receiving the
            // old result.
            creations.Remove(type);
        }
    }

    private async Task<BaseWindow?> CreateWindow(Type type)
    {
        if (!UIResourceDefine.usePathAttribute || UIAttributeTools.GetResourcePathFromAttribute(type) is not { } address)
        {
            Log.Error($"No template path could be read from the attribute of {type.Name}.");
            return null;
        }

        await Initialisation;
        var node = await AddressUtil.InstantiateAsync(address);
        if (GetOrBindScript(node, type) is not { } window)
        {
            // The class does not derive from BaseWindow, so nothing would own the node that was
            // just made.
            node.Destroy();
            return null;
        }

        BeginInitWindow(window);
        EndInitWindow(window, isExist: false);
        return window;
    }

    /// <summary>Puts the window above everything visible in its layer.</summary>
    private void AdjustWindowDepth(BaseWindow window)
    {
        var layer = window.WindowProperty.windowType;
        if (GetTargetWindowRoot(layer) is not { } root)
        {
            return;
        }

        // The layer's base depth is the lower limit. With a base of 1000, a highest visible depth
        // of 1004 gives 1005, and one of 200 gives 1000.
        var depth = Math.Max(UITools.GetTargetMaxPanelDepth(root, includeInactive: false) + 1, GetTargetWindowBaseDepth(layer));
        if (depth != window.MinPanelDepth)
        {
            UITools.SetTargetMinPanelDepth(window.Node, depth);
            // Must follow the depth set on the node: the manager compares this value to find the
            // top window, and the check above uses it to skip needless work.
            window.MinPanelDepth = depth;
        }
    }
}
