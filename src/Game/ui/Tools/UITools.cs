namespace Game.UI.Core;

/// <summary>Parenting, stretching, searching and sorting: what the window layer is built on.</summary>
public static class UITools
{
    public const string BgMaskName = "_WindowBg";

    private static readonly string[] LayerNames = ["Default", "UI"];

    public static void AddChildToTarget(Node? target, Node? child, bool resetPosition = true, bool setLayerFromParent = true)
    {
        if (target is null || child is null)
        {
            return;
        }

        child.SetParent(target);
        if (resetPosition)
        {
            child.LocalScale = Vector3.One;
            child.LocalPosition = Vector3.Zero;
            child.LocalRotation = Quaternion.Identity;
        }

        if (setLayerFromParent)
        {
            SetLayer(child, target.Layer);
        }
    }

    public static void FillInCanvas(Node? node) => node?.Stretched();

    public static Component GetOrAddComponent(Node node, Type type) => node.Get(type) ?? node.Add(type);

    public static T GetOrAddComponent<T>(Node node)
        where T : Component, new() => node.GetOrAdd<T>();

    /// <summary>A direct child of that name goes before any deeper one.</summary>
    public static Node? FindDeepChild(Node? target, string? childName) => target is null || string.IsNullOrEmpty(childName)
        ? null
        : target.Children.FirstOrDefault(child => child.Name == childName)
            ?? target.Children.Select(child => FindDeepChild(child, childName)).FirstOrDefault(found => found is not null);

    public static T? FindDeepChild<T>(Node? target, string? childName)
        where T : class => FindDeepChild(target, childName)?.Get<T>();

    /// <summary>The node of the outermost canvas at or above a node.</summary>
    public static Node? FindUIRoot(Node? target) =>
        target is null ? null : FindUIRoot(target.Parent) ?? target.Get<Canvas>()?.Node;

    public static void SetLayer(Node target, int layer)
    {
        foreach (var node in target.SelfAndDescendants(includeInactive: true))
        {
            node.Layer = layer;
        }
    }

    public static void SetLayer(Node target, string? layerName)
    {
        if (Array.IndexOf(LayerNames, layerName) is >= 0 and var layer)
        {
            SetLayer(target, layer);
        }
    }

    public static void GetSortedPanel(Node target, bool includeInactive, List<Canvas> panelList) =>
        GetRenderOrderObj(target, includeInactive, sort: true, panelList, []);

    /// <summary>The node of the highest or the lowest canvas.</summary>
    public static Node? GetPanelDepthMaxMin(Node target, bool isMax, bool includeInactive)
    {
        var panels = new List<Canvas>();
        GetSortedPanel(target, includeInactive, panels);
        return (isMax ? panels.LastOrDefault() : panels.FirstOrDefault())?.Node;
    }

    /// <summary>Lists what ranks beside the target. What a sorting scope keeps to itself is left out.</summary>
    public static void GetRenderOrderObj(
        Node target, bool includeInactive, bool sort, List<Canvas> panelList, List<IRenderOrder> renderOrderList)
    {
        var ranked = Ranked(target, includeInactive);
        ranked = sort ? [.. ranked.OrderBy(OrderOf)] : ranked;
        panelList.Clear();
        panelList.AddRange(ranked.OfType<Canvas>());
        renderOrderList.Clear();
        renderOrderList.AddRange(ranked.OfType<IRenderOrder>());
    }

    /// <summary>The greatest sorting order at or below a node; -1 if nothing there has one.</summary>
    public static int GetTargetMaxPanelDepth(Node obj, bool includeInactive) =>
        Ranked(obj, includeInactive).Select(OrderOf).DefaultIfEmpty(-1).Max();

    /// <summary>Renumbers the sorting orders at and below a node upwards from a depth, keeping their order.</summary>
    public static void SetTargetMinPanelDepth(Node target, int minDepth)
    {
        foreach (var (place, item) in Ranked(target, includeInactive: true).OrderBy(OrderOf).Index())
        {
            (item as Canvas)?.SortingOrder = minDepth + place;
            (item as IRenderOrder)?.sortingOrder = minDepth + place;
        }
    }

    /// <summary>Lays a mask that catches the pointer behind all of a window, unless it has one.</summary>
    public static Node AddBgColliderToTarget(Node target, bool isTransparent, out bool isNew, float alpha)
    {
        var mask = FindDeepChild(target, BgMaskName);
        isNew = mask is null;
        if (mask is null)
        {
            var color = Color.Black.WithAlpha(isTransparent ? 0 : alpha);
            mask = new Node(BgMaskName).With(new Image { Color = color, CatchesPointer = true });
            AddChildToTarget(GetPanelDepthMaxMin(target, isMax: false, includeInactive: true) ?? target, mask);
            mask.SetAsFirstSibling();
            FillInCanvas(mask);
        }

        return mask;
    }

    private static int OrderOf(Component item) => item is IRenderOrder effect ? effect.sortingOrder : ((Canvas)item).SortingOrder;

    private static List<Component> Ranked(Node target, bool includeInactive)
    {
        var found = new List<Component>();
        Collect(target, isScoped: false);
        return found;

        void Collect(Node node, bool isScoped)
        {
            var canvas = node.Get<Canvas>();

            // An effect sorts through the canvas on its node, so the two count as one.
            if ((!isScoped || canvas is { LeavesScope: true }) && (node.Get<IRenderOrder>() as Component ?? canvas) is { } item)
            {
                found.Add(item);
            }

            foreach (var child in node.Children.Where(child => includeInactive || child.ActiveSelf))
            {
                Collect(child, isScoped || canvas is { IsSortingScope: true } or { LeavesScope: true });
            }
        }
    }
}
