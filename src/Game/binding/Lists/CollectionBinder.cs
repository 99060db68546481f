namespace Tolvane.DataBinding;

/// <summary>Shows a collection as one view for each item.</summary>
public sealed class CollectionBinder : ItemViewsBinder, IViewFactory
{
    [PropertyNamePopup] public string collectionPath = "";

    /// <summary>If set, the source's property that receives the <see cref="CollectionView"/>.</summary>
    [PropertyNamePopup] public string collectionViewPath = "";

    public Template viewTemplate = null!;

    /// <summary>The parent of the views; by default the binder's own node.</summary>
    public Node? container;

    private CollectionBinding? collectionBinding;
    private int viewIndex;

    public ICollectionView? CollectionView => collectionBinding?.CollectionView;

    public Node CreateViewItem()
    {
        var view = Pool.Alive()?.GetViewItem();
        view?.AnchoredPosition = default;
        if (view is null)
        {
            view = viewTemplate.Build().Named($"{viewTemplate.Name} {viewIndex++}");
            view.SetActive(true);
        }

        return (container ?? Node).AddChild(view);
    }

    public void ReleaseViewItem(Node view) => Discard(view);

    protected override void CreateBindings()
    {
        if (!Prepare(viewTemplate))
        {
            return;
        }

        collectionBinding = Keep(new CollectionBinding(collectionPath, this));
        if (collectionViewPath.Length > 0)
        {
            collectionBinding.CreateCollectionView();
            Lend(collectionViewPath, nameof(CollectionView));
        }
    }
}
