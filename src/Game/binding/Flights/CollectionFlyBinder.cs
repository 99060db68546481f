namespace Tolvane.DataBinding;

/// <summary>Lets the view of each item that is added to a collection fly to the next of a row of landing spots.</summary>
public sealed class CollectionFlyBinder : ItemViewsBinder, IViewFactory
{
    [PropertyNamePopup] public string collectionPath = "";

    /// <summary>The landing spots, in order. Items beyond the last one land on it too.</summary>
    public Node[] flyConfig = [];

    /// <summary>Its views carry a <see cref="CollectionFlyItem"/>.</summary>
    public Template viewTemplate = null!;

    /// <summary>The parent of the views; by default the binder's own node.</summary>
    public Node? container;

    /// <summary>Sends the items one after another instead of all at once.</summary>
    public bool useQueue;

    /// <summary>Arranges the spots, if they are to close ranks when fewer items fly at once.</summary>
    public LayoutGroup? layoutGroup;

    private readonly Queue<CollectionFlyItem> flyItems = [];
    private bool addFlyItemFlag;
    private CollectionFlyItem? currentFlyItem;
    private int currentIndex;

    public Node CreateViewItem()
    {
        var view = Pool.Alive()?.GetViewItem();
        view?.AnchoredPosition = default;
        view ??= viewTemplate.Build().Inactive();
        if (view.Get<CollectionFlyItem>() is { } item)
        {
            flyItems.Enqueue(item);
        }

        addFlyItemFlag = true;
        return (container ?? Node).AddChild(view);
    }

    /// <summary>Releasing any view calls off all flights that have not started.</summary>
    public void ReleaseViewItem(Node view)
    {
        Discard(view);
        flyItems.Clear();
        (addFlyItemFlag, currentIndex, currentFlyItem) = (false, 0, null);
    }

    protected override void CreateBindings()
    {
        if (Prepare(viewTemplate))
        {
            Keep(new CollectionBinding(collectionPath, this));
        }
    }

    protected override void OnFrame()
    {
        if (addFlyItemFlag && useQueue)
        {
            SendNext();
        }
        else if (addFlyItemFlag)
        {
            SendAll();
        }
    }

    private void SendNext()
    {
        if (flyItems.Count == 0)
        {
            (addFlyItemFlag, currentIndex) = (false, 0);
        }
        else if (currentFlyItem is null or { FlyDown: true })
        {
            currentFlyItem = flyItems.Dequeue();
            Send(currentFlyItem, currentIndex++);
        }
    }

    private void SendAll()
    {
        addFlyItemFlag = false;
        if (layoutGroup is not null)
        {
            foreach (var (index, spot) in flyConfig.Index())
            {
                spot.SetActive(index < flyItems.Count);
            }

            Layout.Rebuild(layoutGroup.Node);
        }

        foreach (var (index, item) in flyItems.Index())
        {
            Send(item, index);
        }
    }

    private void Send(CollectionFlyItem item, int spot)
    {
        item.Node.SetActive(true);
        item.DoFly(flyConfig[Math.Min(spot, flyConfig.Length - 1)].Position);
    }
}
