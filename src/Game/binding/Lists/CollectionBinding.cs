/*
 * Reads a collection from a property of the source and has the factory make a view for each
 * distinct item, which becomes that view's data context. Bind listens to the property's owner,
 * Follow swaps the collection and listens to it in turn, and OnCollectionChanged applies the
 * single changes. Two dictionaries change together: one finds an item's view, the other counts the
 * item's occurrences, so that a view goes only with the last of them. An optional CollectionView
 * reads the first dictionary and is refreshed after each change.
 */
using System.Collections;

namespace Tolvane.DataBinding;

/// <summary>Keeps one view for each distinct item of a collection, and follows the collection's changes item by item.</summary>
public sealed class CollectionBinding : IBinding
{
    private readonly string sourcePath = "";
    private readonly string sourcePropertyName = "";
    private readonly IViewFactory? factory;
    /// <summary>
    /// The items are keys, so their Equals decides which of them share a view, and their hash code
    /// must not change while they are shown.
    /// </summary>
    private readonly Dictionary<object, Node> bindingDictionary = [];
    private readonly Dictionary<Node, int> viewReferenceCountDictionary = [];

    /// <summary>
    /// The object that owns the collection property, which need not be the one passed to Bind.
    /// </summary>
    private object? source;
    private IEnumerable? itemsSource;

    /// <summary>
    /// Bad arguments are logged, not thrown; the factory then stays null, and Bind never gets as
    /// far as a collection.
    /// </summary>
    public CollectionBinding(string? sourcePath, IViewFactory? factory)
    {
        if (factory is null || string.IsNullOrEmpty(sourcePath))
        {
            Log.Error(factory is null ? "factory is null" : "sourcePath is null");
            return;
        }

        this.sourcePath = sourcePath;
        this.factory = factory;
        sourcePropertyName = BindingUtility.GetPropertyName(sourcePath);
    }

    public bool IsBound => itemsSource is not null;

    public ICollectionView? CollectionView { get; private set; }

    /// <summary>The view of each item.</summary>
    public IReadOnlyDictionary<object, Node> BindingDictionary => bindingDictionary;

    /// <summary>
    /// The view gets the live dictionary, not a copy, so it needs no word of new items. Creating it
    /// does not refresh it; if it exists before Bind, Bind does that.
    /// </summary>
    public void CreateCollectionView() => CollectionView ??= new CollectionView(bindingDictionary);

    public void Bind(object source)
    {
        if (source is null)
        {
            Log.Error("source is null");
            return;
        }

        // The old source is dropped before the new one is checked, so a failed Bind leaves the
        // binding unbound.
        Unbind();
        if (factory is null)
        {
            return;
        }

        if (BindingUtility.GetBindingObject(source, sourcePath) is not { } owner)
        {
            Log.Error("bindingSource is null");
            return;
        }

        var collection = BindingUtility.GetPropertyValue(owner, sourcePropertyName);
        if (collection is not IEnumerable items)
        {
            Log.Error(collection is null
                ? "Binding failed, collectionObject is null"
                : "Binding failed, collection source is not IEnumerable object. " +
                  $"source={source}, sourcePath={sourcePath}, collectionSource={collection.GetType()}");
            return;
        }

        this.source = owner;
        (owner as INotifyPropertyChanged)?.PropertyChanged += OnPropertyChanged;
        Follow(items);
        CollectionView?.Refresh();
    }

    public void Unbind()
    {
        if (!IsBound)
        {
            return;
        }

        (source as INotifyPropertyChanged)?.PropertyChanged -= OnPropertyChanged;
        source = null;
        // Releases the views and clears itemsSource, which is what turns IsBound false.
        Follow(null);
        CollectionView?.Refresh();
    }

    public override string ToString() => $"CollectionBinding ({GetHashCode():X8})";

    /// <summary>Drops all views and makes those of another collection, or of the same one afresh.</summary>
    private void Follow(IEnumerable? items)
    {
        (itemsSource as INotifyCollectionChanged)?.CollectionChanged -= OnCollectionChanged;
        // The old collection is let go before this point; otherwise following the same one afresh
        // would attach the handler twice and count each added item twice.
        ClearItems();
        itemsSource = items;
        (itemsSource as INotifyCollectionChanged)?.CollectionChanged += OnCollectionChanged;
        AddItems(items);
    }

    private void OnPropertyChanged(object sender, string? propertyName)
    {
        if (!BindingUtility.Concerns(source, sourcePropertyName, sender, propertyName))
        {
            return;
        }

        var collection = BindingUtility.GetPropertyValue(source, sourcePropertyName);
        if (collection is not IEnumerable items)
        {
            Log.Error(collection is null
                ? "OnPropertyChanged failed, collectionObject is null"
                : "OnPropertyChanged failed, collectionObject is not IEnumerable");
            return;
        }

        // An observable collection reports its own changes, so its views can stay. For a plain
        // list this notice is the only sign of new content, so its views are made again even if
        // the list is the same object.
        if (!ReferenceEquals(items, itemsSource) || items is not INotifyCollectionChanged)
        {
            Follow(items);
        }

        CollectionView?.Refresh();
    }

    private void OnCollectionChanged(object sender, NotifyCollectionChangedEventArgs change)
    {
        // An event that is already being raised still reaches a handler removed meanwhile, so a
        // change can arrive after Unbind.
        if (!IsBound)
        {
            return;
        }

        switch (change.Action)
        {
            case NotifyCollectionChangedAction.Add:
                AddItems(change.NewItems);
                break;
            case NotifyCollectionChangedAction.Remove:
                RemoveItems(change.OldItems);
                break;
            case NotifyCollectionChangedAction.Replace:
                RemoveItems(change.OldItems);
                AddItems(change.NewItems);
                // The new item's view is made without regard to its place, so the whole collection
                // is put in order again.
                ResetViewOrder(itemsSource);
                break;
            case NotifyCollectionChangedAction.Move:
                ResetViewOrder(change.NewItems);
                break;
            case NotifyCollectionChangedAction.Reset:
                ClearItems();
                AddItems(itemsSource);
                break;
            default:
                throw new ArgumentException("Unhandled action " + change.Action);
        }

        CollectionView?.Refresh();
    }

    private void AddItems(IEnumerable? items)
    {
        foreach (var item in Each(items))
        {
            // For the items a, a, b this makes two views and counts 2 for a. Removing one a leaves
            // its view with a count of 1, and removing the other releases it.
            if (bindingDictionary.TryGetValue(item, out var view))
            {
                viewReferenceCountDictionary[view]++;
                continue;
            }

            view = factory!.CreateViewItem();
            bindingDictionary.Add(item, view);
            viewReferenceCountDictionary[view] = 1;
            view.Require<IDataContext>().Source = item;
        }
    }

    private void RemoveItems(IEnumerable? items)
    {
        foreach (var item in Each(items))
        {
            if (ViewOf(item) is { } view && --viewReferenceCountDictionary[view] == 0)
            {
                bindingDictionary.Remove(item);
                viewReferenceCountDictionary.Remove(view);
                Release(view);
            }
        }
    }

    private void ResetViewOrder(IEnumerable? items)
    {
        var position = 0;
        // Positions count views, not items: a, b, a gives a place 0 and b place 1, where the
        // repeated a would otherwise move its view to 2. An unknown item uses up no position, as
        // the increment is skipped along with the assignment.
        foreach (var item in Each(items).Distinct())
        {
            ViewOf(item)?.SiblingIndex = position++;
        }
    }

    private void ClearItems()
    {
        // The copy allows both dictionaries to be emptied before the first release, so code that
        // runs during a release finds none of the old views here.
        var views = bindingDictionary.Values.ToList();
        bindingDictionary.Clear();
        viewReferenceCountDictionary.Clear();
        views.ForEach(Release);
    }

    private void Release(Node view)
    {
        // A pooled view lives on after its release, so it must let go of its item first.
        view.Require<IDataContext>().Source = null;
        factory!.ReleaseViewItem(view);
    }

    private Node? ViewOf(object item)
    {
        if (!bindingDictionary.TryGetValue(item, out var view))
        {
            Log.Error($"Unknown item {item}");
        }

        return view;
    }

    /// <summary>The items that can have a view; a null has nothing to show.</summary>
    private static IEnumerable<object> Each(IEnumerable? items) => items?.OfType<object>() ?? [];
}
