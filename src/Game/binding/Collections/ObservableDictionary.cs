/*
 * Wraps an OrderedDictionary and reports its changes through Announce. Mutating methods change the
 * inner dictionary first and announce afterwards, so listeners already see the new content. Calls
 * that change nothing, such as storing an equal value, adding an empty range or clearing an empty
 * dictionary, stay silent.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Tolvane.DataBinding;

/// <summary>A map in insertion order that announces each change: first its four properties, then the change itself.</summary>
public class ObservableDictionary<TKey, TValue>
    : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>, INotifyCollectionChanged, INotifyPropertyChanged
    where TKey : notnull
{
    private const string DuplicateKey = "An item with the same key has already been added.";

    /// <summary>
    /// "Item[]" is the usual name for the indexer. The four names go out on a replacement too,
    /// although Count and Keys stay as they were.
    /// </summary>
    private static readonly string[] ChangingProperties = [nameof(Count), "Item[]", nameof(Keys), nameof(Values)];

    private readonly OrderedDictionary<TKey, TValue> dictionary = [];

    public event Action<object, NotifyCollectionChangedEventArgs>? CollectionChanged;

    public event Action<object, string?>? PropertyChanged;

    /// <summary>Gates <see cref="CollectionChanged"/> only.</summary>
    public bool IsNotifying { get; set; } = true;

    public int Count => dictionary.Count;

    public bool IsReadOnly => false;

    public ICollection<TKey> Keys => dictionary.Keys;

    public ICollection<TValue> Values => dictionary.Values;

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    /// <summary>
    /// OrderedDictionary implements its pair methods explicitly, so they are reached through this
    /// interface. Writing through it does not announce.
    /// </summary>
    private ICollection<KeyValuePair<TKey, TValue>> Pairs => dictionary;

    public TValue this[TKey key]
    {
        get => dictionary[key];
        set
        {
            // Starting from {a: 1}, setting a to 1 does nothing, setting a to 2 announces Replace
            // with the new pair (a, 2) and the old pair (a, 1), and setting b to 3 goes through
            // Add.
            if (!dictionary.TryGetValue(key, out var replaced))
            {
                Add(key, value);
            }
            else if (!EqualityComparer<TValue>.Default.Equals(replaced, value))
            {
                dictionary[key] = value;
                Announce(new(
                    NotifyCollectionChangedAction.Replace,
                    KeyValuePair.Create(key, value),
                    KeyValuePair.Create(key, replaced)));
            }
        }
    }

    public void Add(TKey key, TValue value) => Add(KeyValuePair.Create(key, value));

    public void Add(KeyValuePair<TKey, TValue> item)
    {
        if (!dictionary.TryAdd(item.Key, item.Value))
        {
            throw new ArgumentException(DuplicateKey);
        }

        Announce(new(NotifyCollectionChangedAction.Add, item));
    }

    /// <summary>Adds every pair with one announcement, or none of them if one of their keys is taken.</summary>
    public void AddRange(IDictionary<TKey, TValue> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (items.Count == 0)
        {
            return;
        }

        // Checked before the first write: adding {b: 2, a: 3} to {a: 1} throws and b is not added.
        if (items.Keys.Any(dictionary.ContainsKey))
        {
            throw new ArgumentException(DuplicateKey);
        }

        var added = items.ToList();
        // Pairs.Add writes to the inner dictionary; this class's own Add would announce each pair
        // separately.
        added.ForEach(Pairs.Add);
        Announce(new(NotifyCollectionChangedAction.Add, items: added));
    }

    public bool Remove(TKey key)
    {
        if (!dictionary.Remove(key, out var removed))
        {
            return false;
        }

        Announce(new(NotifyCollectionChangedAction.Remove, KeyValuePair.Create(key, removed)));
        return true;
    }

    /// <summary>
    /// Needs key and value to match: with {a: 1}, removing (a, 2) returns false and announces
    /// nothing.
    /// </summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Contains(item) && Remove(item.Key);

    public void Clear()
    {
        if (Count > 0)
        {
            dictionary.Clear();
            Announce(new(NotifyCollectionChangedAction.Reset));
        }
    }

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => dictionary.TryGetValue(key, out value);

    public bool ContainsKey(TKey key) => dictionary.ContainsKey(key);

    public bool Contains(KeyValuePair<TKey, TValue> item) => Pairs.Contains(item);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => Pairs.CopyTo(array, arrayIndex);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => Pairs.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Announce(NotifyCollectionChangedEventArgs change)
    {
        foreach (var property in ChangingProperties)
        {
            PropertyChanged?.Invoke(this, property);
        }

        // A change made while this is false is not kept for later, though the property names above
        // have gone out.
        if (IsNotifying)
        {
            CollectionChanged?.Invoke(this, change);
        }
    }
}
