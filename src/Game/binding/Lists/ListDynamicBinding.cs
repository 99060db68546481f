using System.Collections;

namespace Tolvane.DataBinding;

/// <summary>Keeps views only for the visible items of a list, and makes them anew at any change of the list.</summary>
/// <param name="sourcePath">The name of the list's property, or none if the source is the list.</param>
public sealed class ListDynamicBinding(string? sourcePath, IDynamicViewFactory factory) : IBinding
{
    private readonly Dictionary<int, Item> bindingDictionary = [];
    private readonly List<Item> pendingList = [];

    private object? source;
    private IList? itemsSource;

    public bool IsBound => itemsSource is not null;

    public bool BindToProperty => !string.IsNullOrEmpty(sourcePath);

    public int Count => itemsSource?.Count ?? 0;

    /// <summary>The views by the index of their item.</summary>
    public Dictionary<int, Item> BindingDictionary => bindingDictionary;

    private INotifyPropertyChanged? Announcer => BindToProperty ? source as INotifyPropertyChanged : null;

    public void Bind(object source)
    {
        Unbind();
        if (ListOf(source) is { } list)
        {
            this.source = source;
            Announcer?.PropertyChanged += OnPropertyChanged;
            Follow(list);
        }
    }

    public void Unbind()
    {
        if (IsBound)
        {
            Announcer?.PropertyChanged -= OnPropertyChanged;
            source = null;
            Follow(null);
        }
    }

    /// <summary>Releases the views that have left sight and makes those that have come into it.</summary>
    public void UpdateItems()
    {
        var visible = factory.GetDynamicList();
        foreach (var item in bindingDictionary.Values)
        {
            if (!visible.Contains(item.index))
            {
                pendingList.Add(item);
            }
        }

        ReleasePending();
        foreach (var index in visible)
        {
            if (!bindingDictionary.ContainsKey(index))
            {
                var view = factory.CreateViewItem();
                bindingDictionary.Add(index, new Item(view, index));
                view.Require<IDataContext>().Source = itemsSource![index];
            }
        }
    }

    public override string ToString() => $"ListDynamicBinding ({GetHashCode():X8})";

    private IList? ListOf(object owner)
    {
        var list = (BindToProperty ? BindingUtility.GetPropertyValue(owner, sourcePath) : owner) as IList;
        if (list is null)
        {
            Log.Error($"Source {owner} is not IList object.");
        }

        return list;
    }

    private void Follow(IList? list)
    {
        (itemsSource as INotifyCollectionChanged)?.CollectionChanged -= OnCollectionChanged;
        itemsSource = list;
        (itemsSource as INotifyCollectionChanged)?.CollectionChanged += OnCollectionChanged;
        Rebuild();
    }

    private void OnCollectionChanged(object sender, NotifyCollectionChangedEventArgs change) => Rebuild();

    private void OnPropertyChanged(object sender, string? propertyName)
    {
        // A source that says all its properties changed may have changed the list too, as for any other binding.
        if (!BindingUtility.Concerns(source, sourcePath, sender, propertyName) || ListOf(sender) is not { } list)
        {
            return;
        }

        // A list that announces its own changes is up to date already.
        if (!ReferenceEquals(list, itemsSource) || list is not INotifyCollectionChanged)
        {
            Follow(list);
        }
    }

    private void Rebuild()
    {
        ClearItems();
        UpdateItems();
        factory.RefreshView();
    }

    private void ClearItems()
    {
        pendingList.AddRange(bindingDictionary.Values);
        ReleasePending();
    }

    private void ReleasePending()
    {
        foreach (var (view, index) in pendingList)
        {
            bindingDictionary.Remove(index);
            view.Require<IDataContext>().Source = null;
            factory.ReleaseViewItem(view);
        }

        pendingList.Clear();
    }

    /// <summary>A view and the index of the item that it shows.</summary>
    public readonly record struct Item(Node view, int index);
}
