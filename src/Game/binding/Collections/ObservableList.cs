/*
 * Wraps a List and reports its changes as items without positions, so a follower that needs an
 * index must look it up. Mutating methods change the inner list first and then call Announce, even
 * where the outcome is the same, as with clearing an empty list. The untyped IList writes that
 * take a value check its type and then use the typed methods, so they announce in the same way.
 */
using System.Collections;

namespace Tolvane.DataBinding;

/// <summary>A list that announces each change, and after it "Count", whether or not the count is another.</summary>
public class ObservableList<T> : IList<T>, IReadOnlyList<T>, IList, INotifyCollectionChanged, INotifyPropertyChanged
{
    private readonly List<T> list = [];

    public event Action<object, NotifyCollectionChangedEventArgs>? CollectionChanged;

    public event Action<object, string?>? PropertyChanged;

    /// <summary>Gates <see cref="CollectionChanged"/> only.</summary>
    public bool IsNotifying { get; set; } = true;

    public int Count => list.Count;

    public bool IsReadOnly => false;

    bool IList.IsFixedSize => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => ((ICollection)list).SyncRoot;

    public T this[int index]
    {
        get => list[index];
        set
        {
            // Read before the write, since Replace reports the old item too; a bad index throws
            // here, with nothing changed. An equal value is announced as well, unlike in
            // ObservableDictionary.
            var replaced = list[index];
            list[index] = value;
            Announce(new(NotifyCollectionChangedAction.Replace, value, replaced));
        }
    }

    object? IList.this[int index]
    {
        get => list[index];
        set => this[index] = AsItem(value);
    }

    public void Add(T item) => Insert(list.Count, item);

    public void AddRange(IEnumerable<T> items)
    {
        // The copy lets a list be added to itself, so [1, 2] becomes [1, 2, 1, 2], and runs a lazy
        // sequence only once.
        var added = items.ToList();
        list.AddRange(added);
        Announce(new(NotifyCollectionChangedAction.Add, items: added));
    }

    public void Insert(int index, T item)
    {
        list.Insert(index, item);
        Announce(new(NotifyCollectionChangedAction.Add, item: item));
    }

    /// <summary>Removes the first equal item. The removal is announced even if there was none.</summary>
    public bool Remove(T item)
    {
        var removed = list.Remove(item);
        Announce(new(NotifyCollectionChangedAction.Remove, item: item));
        return removed;
    }

    public void RemoveAt(int index) => RemoveRange(index, 1);

    public void RemoveRange(int index, int count)
    {
        // GetRange copies the items before they go and throws on a bad range before anything
        // changes. Removing 2 items at index 1 from [1, 2, 3, 4] leaves [1, 4] and reports [2, 3].
        var removed = list.GetRange(index, count);
        list.RemoveRange(index, count);
        Announce(new(NotifyCollectionChangedAction.Remove, items: removed));
    }

    public void Clear()
    {
        list.Clear();
        NotifyCollectionReset();
    }

    public void Sort(Comparison<T> comparison) => Sort(Comparer<T>.Create(comparison));

    public void Sort(IComparer<T>? comparer = null)
    {
        list.Sort(comparer);
        NotifyCollectionMove();
    }

    /// <summary>
    /// Hands over the inner list itself, so NewItems shows the whole order and follows later
    /// changes.
    /// </summary>
    public void NotifyCollectionMove() => Announce(new(NotifyCollectionChangedAction.Move, items: list));

    public void NotifyCollectionReset() => Announce(new(NotifyCollectionChangedAction.Reset));

    public int IndexOf(T item) => list.IndexOf(item);

    public bool Contains(T item) => list.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => list.CopyTo(array, arrayIndex);

    public List<T> GetRange(int index, int count) => list.GetRange(index, count);

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    int IList.Add(object? value)
    {
        Add(AsItem(value));
        return Count - 1;
    }

    void IList.Insert(int index, object? value) => Insert(index, AsItem(value));

    bool IList.Contains(object? value) => ((IList)list).Contains(value);

    int IList.IndexOf(object? value) => ((IList)list).IndexOf(value);

    void IList.Remove(object? value)
    {
        // A value that cannot be an item is ignored without an announcement, whereas Add and
        // Insert throw for it.
        if (IsItem(value))
        {
            Remove((T)value!);
        }
    }

    void ICollection.CopyTo(Array array, int index)
    {
        var elementType = array.GetType().GetElementType()!;
        // An array of a narrower type passes if each item fits: a list of object holding only
        // strings can go into a string[], but a null or a number among them makes this throw.
        if (!elementType.IsAssignableFrom(typeof(T)) && !list.TrueForAll(item => elementType.IsInstanceOfType(item)))
        {
            throw new ArgumentException("Invalid array type");
        }

        ((ICollection)list).CopyTo(array, index);
    }

    /// <summary>
    /// Null counts as an item where T itself allows it: yes for string and int?, no for int.
    /// </summary>
    private static bool IsItem(object? value) => value is T || (value is null && default(T) is null);

    private static T AsItem(object? value) =>
        IsItem(value) ? (T)value! : throw new ArgumentException($"\"{value}\" is not a {typeof(T).Name}.", nameof(value));

    private void Announce(NotifyCollectionChangedEventArgs change)
    {
        if (IsNotifying)
        {
            CollectionChanged?.Invoke(this, change);
        }

        PropertyChanged?.Invoke(this, nameof(Count));
    }
}
