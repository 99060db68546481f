/*
 * Turns scrolling into the creation and reuse of views. A scroll or a call to Rebuild only sets
 * dirtyFlag; OnLateFrame then compares the sections in sight with those shown and adds or removes
 * the difference. A node can lie in several sections, so each widget counts the shown sections
 * that hold it, and its view goes back to a pool when the count falls to 0. Nothing is shown until
 * StartPrinting has found the scroll view and sized its content.
 */
namespace Game.UI;

/// <summary>
/// Shows a long picture in the level scroll view on its node. Only the views of the sections in sight exist, and those that
/// leave it are used again.
/// </summary>
public sealed class CanvasPrinter : Component
{
    public required CanvasData data;

    /// <summary>Receives the views; the scroll view's content unless it is set.</summary>
    public Node? parent;

    public bool enableDebug;

    private readonly List<Widget> widgetList = [];
    /// <summary>
    /// Holds the same widgets as widgetList: this one finds them by node, the list puts them in
    /// drawing order.
    /// </summary>
    private readonly Dictionary<CanvasData.Node, Widget> widgetDictionary = [];
    /// <summary>
    /// Idle views by template, so a view is used again only for a node of the same template.
    /// </summary>
    private readonly Dictionary<Template, Queue<Node>> viewPool = [];
    private List<CanvasData.Section> sectionList = [];
    /// <summary>
    /// Working space for the next set of sections. Refresh swaps it with sectionList, which holds
    /// what is shown.
    /// </summary>
    private List<CanvasData.Section> newSectionList = [];
    private ScrollView? scrollRect;
    private Vector2 resetContentAnchorPos;
    private bool dirtyFlag;

    public event Action<ObjectEventArgs>? ObjectCreated;

    public event Action<ObjectEventArgs>? ObjectDestroyed;

    /// <summary>Has the sections in sight worked out again, late in this frame.</summary>
    public void Rebuild() => dirtyFlag = true;

    /// <summary>Sets where the content starts. It has no effect once the printer has started.</summary>
    public void ResetContentPos(Vector2 anchorPosition) => resetContentAnchorPos = anchorPosition;

    protected override void OnFirstFrame() => StartPrinting().Forget();

    protected override void OnLateFrame()
    {
        if (dirtyFlag && scrollRect is not null)
        {
            // Cleared before the refresh, so that a Rebuild called by an event handler during it
            // is kept for the next frame.
            dirtyFlag = false;
            Refresh(scrollRect);
        }
    }

    protected override void OnDestroy()
    {
        // Views in sight join the idle ones, so that the loop below destroys both. ObjectDestroyed
        // is not raised for them.
        widgetList.ForEach(widget => PoolOf(widget.node).Enqueue(widget.transform));
        foreach (var view in viewPool.Values.SelectMany(idle => idle))
        {
            view.Destroy();
        }

        widgetList.Clear();
        widgetDictionary.Clear();
        viewPool.Clear();
        scrollRect?.Scrolled -= OnScrolled;
    }

    private async Task StartPrinting()
    {
        await Wait.Frame(Lifetime);
        scrollRect = Node.Require<ScrollView>();
        var content = scrollRect.Content;
        parent ??= content;
        (content.Size, content.AnchoredPosition) = (new Vector2(data.width, data.height), resetContentAnchorPos);
        scrollRect.Scrolled += OnScrolled;
        // Asks for the first refresh, which therefore does not depend on a scroll event.
        Rebuild();
    }

    private void OnScrolled(Vector2 position) => Rebuild();

    private void Refresh(ScrollView view)
    {
        // Content moves left as the view moves right, hence the change of sign. A content position
        // of -500 and a view 800 wide cover 500 to 1300 of the picture; with sections 400 wide,
        // those are sections 1 to 3.
        FindSectionsIn(new Rect(view.Content.AnchoredPosition * new Vector2(-1, 1), view.Node.Size));
        // Compares sections only, so a Rebuild with the same ones in sight leaves the views
        // untouched.
        if (newSectionList.SequenceEqual(sectionList))
        {
            return;
        }

        // Adding must come before removing. When sight moves from section 1 to section 2, a node
        // in both goes from a count of 1 to 2 and back to 1 and keeps its view; the other way
        // round it would reach 0 and be destroyed and made again.
        foreach (var section in newSectionList.Except(sectionList))
        {
            AddSection(section);
        }

        foreach (var section in sectionList.Except(newSectionList))
        {
            RemoveSection(section);
        }

        widgetList.Sort((one, other) => one.node.index.CompareTo(other.node.index));
        foreach (var (place, widget) in widgetList.Index())
        {
            widget.transform.SiblingIndex = place;
        }

        (sectionList, newSectionList) = (newSectionList, sectionList);
    }

    private void FindSectionsIn(Rect viewRect)
    {
        newSectionList.Clear();
        // Clamping keeps a scroll past either end on the first or last section. With no sections
        // at all, the index is 0 and the test against the count ends the loop.
        for (var i = SectionAt(viewRect.X); i <= SectionAt(viewRect.Max.X) && i < data.sectionList.Count; i++)
        {
            newSectionList.Add(data.sectionList[i]);
        }

        int SectionAt(float x) => Math.Clamp((int)(x / data.sectionWidth), 0, Math.Max(0, data.sectionList.Count - 1));
    }

    private void AddSection(CanvasData.Section section)
    {
        Log.InfoIf(enableDebug, $"Add section: {section}");
        foreach (var node in section.children)
        {
            var exists = widgetDictionary.TryGetValue(node, out var widget);
            Log.InfoIf(enableDebug && exists, $"Widget is already created. {widget}");
            (widget ?? CreateWidget(node)).referencedCount++;
        }
    }

    private void RemoveSection(CanvasData.Section section)
    {
        Log.InfoIf(enableDebug, $"Remove section: {section}");
        // Each node of a shown section has a widget, because AddSection counted it there, so the
        // indexer finds it.
        foreach (var widget in section.children.Select(node => widgetDictionary[node]))
        {
            if (--widget.referencedCount == 0)
            {
                DestroyWidget(widget);
            }
        }
    }

    private Widget CreateWidget(CanvasData.Node node)
    {
        // A reused view gets its place, size, rotation and parent again below. Other changes that
        // a listener made to it are still there.
        var view = PoolOf(node).TryDequeue(out var idle) ? idle : node.viewTemplate.Build();
        view.At(Anchor.Left, node.anchoredPosition.X, node.anchoredPosition.Y);
        (view.SizeDelta, view.LocalEulerAngles) = (node.sizeDelta, node.eulerAngle);
        view.SetParent(parent);
        view.SetActive(true);

        var widget = new Widget(node, view);
        Log.InfoIf(enableDebug, $"CreateWidget {widget}");
        widgetDictionary.Add(node, widget);
        widgetList.Add(widget);
        // Raised before Refresh sorts the siblings, so a handler can't rely on the view's sibling
        // index yet.
        ObjectCreated?.Invoke(new ObjectEventArgs(node, view));
        return widget;
    }

    private void DestroyWidget(Widget widget)
    {
        Log.InfoIf(enableDebug, $"DestroyWidget {widget}");
        PoolOf(widget.node).Enqueue(widget.transform.Inactive());
        widgetDictionary.Remove(widget.node);
        widgetList.Remove(widget);
        // The view is already in the pool by now and may soon show another node, so listeners
        // should let go of it.
        ObjectDestroyed?.Invoke(new ObjectEventArgs(widget.node, widget.transform));
    }

    private Queue<Node> PoolOf(CanvasData.Node node) =>
        viewPool.TryGetValue(node.viewTemplate, out var idle) ? idle : viewPool[node.viewTemplate] = new Queue<Node>();

    /// <summary>A node of the picture, and the view that shows it or has just shown it.</summary>
    public sealed record ObjectEventArgs(CanvasData.Node node, Node instance);

    /// <summary>A node that is in sight.</summary>
    private sealed class Widget(CanvasData.Node node, Node transform)
    {
        public readonly CanvasData.Node node = node;
        public readonly Node transform = transform;

        /// <summary>How many of the sections in sight hold the node.</summary>
        public int referencedCount;

        public override string ToString() => $"({node.viewTemplate.Name}, {referencedCount}, {transform.Name})";
    }
}
