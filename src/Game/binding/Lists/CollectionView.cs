namespace Tolvane.DataBinding;

/// <summary>Lets a view-model filter and sort the views of a collection without touching the collection.</summary>
public interface ICollectionView
{
    event Action? ViewChanged;

    /// <summary>How many views were shown after the last refresh.</summary>
    int Count { get; }

    Predicate<object>? Filter { get; set; }

    Comparison<object>? Sort { get; set; }

    void Refresh();
}

/// <summary>An item that wants to know its place in a sorted <see cref="ICollectionView"/>.</summary>
public interface ICollectionViewItem
{
    int Index { get; set; }
}

/// <summary>Filters and sorts the views of one <see cref="CollectionBinding"/>.</summary>
public sealed class CollectionView(IReadOnlyDictionary<object, Node> bindingDictionary) : ICollectionView
{
    private readonly List<object> sortingList = [];

    public event Action? ViewChanged;

    public int Count { get; private set; }

    public Predicate<object>? Filter { get; set; }

    public Comparison<object>? Sort { get; set; }

    public void Refresh()
    {
        Count = 0;
        foreach (var (item, view) in bindingDictionary)
        {
            var shown = Filter?.Invoke(item) ?? true;
            BindingUtility.SetObjectActive(view, shown);
            Count += shown ? 1 : 0;
        }

        if (Sort is not null)
        {
            SortViews(Sort);
        }

        ViewChanged?.Invoke();
    }

    private void SortViews(Comparison<object> comparison)
    {
        sortingList.AddRange(bindingDictionary.Keys);
        sortingList.Sort(comparison);
        foreach (var (place, item) in sortingList.Index())
        {
            bindingDictionary[item].SiblingIndex = place;
            (item as ICollectionViewItem)?.Index = place;
        }

        sortingList.Clear();
    }
}
