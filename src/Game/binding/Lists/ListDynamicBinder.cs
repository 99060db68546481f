namespace Tolvane.DataBinding;

public enum ScrollViewType
{
    Horizontal,
    Vertical,
}

/// <summary>
/// Shows a long list of equal rows or columns in the scroll view on its node, with views for the visible ones only.
/// </summary>
public sealed class ListDynamicBinder : ItemViewsBinder, IDynamicViewFactory
{
    /// <summary>The list's property; empty if the source is the list.</summary>
    [PropertyNamePopup] public string path = "";

    /// <summary>Its views are anchored to the content's top left corner, or for columns to the bottom left one.</summary>
    public Template itemTemplate = null!;

    /// <summary>The height of a row or the width of a column.</summary>
    public float itemSize;

    public ScrollViewType viewType = ScrollViewType.Vertical;

    private readonly List<int> indexList = [];
    private readonly Queue<Node> cachedViewQueue = [];

    private ListDynamicBinding? binding;
    private ScrollView? scrollRect;
    private Node content = null!;
    private bool dirtyFlag;

    private bool IsVertical => viewType == ScrollViewType.Vertical;

    public List<int> GetDynamicList()
    {
        indexList.Clear();
        if (binding is not { Count: > 0 and var count })
        {
            return indexList;
        }

        // Scrolling on moves the content up, or to the left.
        var start = IsVertical ? content.AnchoredPosition.Y : -content.AnchoredPosition.X;
        var end = start + (IsVertical ? Node.Size.Y : Node.Size.X);
        var last = Math.Clamp((int)(end / itemSize), 0, count - 1);
        for (var index = Math.Clamp((int)(start / itemSize), 0, count - 1); index <= last; index++)
        {
            indexList.Add(index);
        }

        return indexList;
    }

    public void RefreshView()
    {
        var length = itemSize * binding!.Count;
        content.SizeDelta = IsVertical ? new Vector2(0, length) : new Vector2(length, 0);
        var room = content.Size;
        foreach (var (view, index) in binding.BindingDictionary.Values)
        {
            var middle = itemSize * (index + 0.5f);
            var place = IsVertical ? new Vector2(room.X / 2, -middle) : new Vector2(middle, room.Y / 2);
            view.AnchoredPosition = place;
            view.SizeDelta = IsVertical ? room with { Y = itemSize } : room with { X = itemSize };
            view.Name = $"{itemTemplate.Name} {index}";
        }
    }

    public Node CreateViewItem()
    {
        var view = Pool.Alive()?.GetViewItem();
        if (view is null)
        {
            view = cachedViewQueue.TryDequeue(out var spare) ? spare : itemTemplate.Build();
            view.SetActive(true);
        }

        return content.AddChild(view);
    }

    public void ReleaseViewItem(Node view)
    {
        if (Pool is not null)
        {
            Discard(view);
            return;
        }

        cachedViewQueue.Enqueue(view);
        view.SetActive(false);
        view.Name = $"{itemTemplate.Name} (cached)";
    }

    protected override void OnCreate()
    {
        scrollRect = Node.Get<ScrollView>();
        if (scrollRect is null)
        {
            ReportFault("Require ScrollRect Component");
            return;
        }

        content = scrollRect.Content;
    }

    protected override void OnFirstFrame() => BindAfterLayout().Forget();

    protected override void CreateBindings()
    {
        if (scrollRect is not null && Prepare(itemTemplate))
        {
            binding = Keep(new ListDynamicBinding(path, this));
            scrollRect.Scrolled += OnScrolled;
        }
    }

    protected override void OnLateFrame()
    {
        if (dirtyFlag && binding is { IsBound: true })
        {
            binding.UpdateItems();
            RefreshView();
        }

        dirtyFlag = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        scrollRect?.Scrolled -= OnScrolled;
        while (cachedViewQueue.TryDequeue(out var view))
        {
            view.Destroy();
        }
    }

    /// <summary>Which rows can be seen is known only once the scroll view has been laid out.</summary>
    private async Task BindAfterLayout()
    {
        await Wait.Frame(Lifetime);
        base.OnFirstFrame();
    }

    private void OnScrolled(Vector2 position) => dirtyFlag = true;
}
