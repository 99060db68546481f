namespace Tolvane.DataBinding;

/// <summary>Keeps spare views of one template. They stay active, out of sight, so that reusing one costs no activation.</summary>
public sealed class ViewPool : Component
{
    private static readonly Vector3 OutOfSight = new(0, -100, 0);

    public Template itemTemplate = null!;
    public int preloadCount;
    public int poolCapacity;

    private readonly Queue<Node> freeObjects = [];

    /// <summary>The oldest spare view, or else a new one. The caller gives it its parent and its place.</summary>
    public Node GetViewItem()
    {
        while (freeObjects.TryDequeue(out var view))
        {
            // A parked view goes with its parent, if that is destroyed.
            if (!view.IsDestroyed)
            {
                return view;
            }
        }

        return itemTemplate.Build();
    }

    public void ReleaseViewItem(Node view)
    {
        if (freeObjects.Count < poolCapacity)
        {
            Park(view);
            return;
        }

        view.Destroy();
        EventManager.Instance?.TriggerEvent(new ViewPoolDestoryObjEvent());
    }

    /// <summary>Names a view so that it can be told for a spare one in the tree.</summary>
    public void NameAsSpare(Node view) => view.Name = $"{itemTemplate.Name}(Cached)";

    protected override void OnCreate()
    {
        for (var i = 0; i < preloadCount; i++)
        {
            Park(itemTemplate.Instantiate(Node));
        }
    }

    private void Park(Node view)
    {
        view.Position = OutOfSight;
        freeObjects.Enqueue(view);
    }
}
