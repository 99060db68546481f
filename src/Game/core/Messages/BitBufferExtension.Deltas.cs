/*
 * Sends and applies the changes of a collection since its last delta. Each writer has a Sync
 * method fill lists of differences and update the shadow, and then writes those lists; the Sync
 * methods share Walk, which merges the two sides in sorted order. Readers apply the parts in the
 * order written, removals first. Since the shadow moves on with each write, a reader must apply
 * each delta once and in sequence, starting from the state the shadow had.
 */
namespace Tolvane;

// The delta forms: what was removed, then what was added and, for messages, what was updated, each as a full form.
// A writer compares the live collection with its shadow, which holds what was last sent, and brings the shadow up to date.
public static partial class BitBufferExtension
{
    public static void WritePrimitiveCollectionDelta<T>(this BitBuffer writer, ICollection<T> live, ICollection<T> shadow)
    {
        List<T> added = [], removed = [];
        // With live 1, 2, 4 and shadow 1, 3 this gives removed 3 and added 2, 4. The shadow takes
        // the items themselves, which suits values that are replaced and not altered inside.
        SyncCollection(live, shadow, clone: false, added, removed);
        writer.WritePrimitiveCollection(removed);
        writer.WritePrimitiveCollection(added);
    }

    public static void ReadPrimitiveCollectionDelta<T>(this BitBuffer reader, ICollection<T> items)
    {
        // Each listed item takes out one equal occurrence, and one that is absent is passed over.
        // Additions go through the target's Add in ascending order, so a list here can end up in
        // another order than the live one.
        reader.ReadPrimitiveCollection<T>().ForEach(item => items.Remove(item));
        AddAll(items, reader.ReadPrimitiveCollection<T>());
    }

    public static void WriteCollectionDelta<T>(this BitBuffer writer, ICollection<T> live, ICollection<T> shadow)
    {
        List<T> added = [], removed = [];
        // Cloning needs a T that compares by content. A copy of an object that compares by
        // reference would never equal the live one, and the item would travel in each delta.
        SyncCollection(live, shadow, clone: true, added, removed);
        writer.WriteCollection(removed);
        writer.WriteCollection(added);
    }

    public static void ReadCollectionDelta<T>(this BitBuffer reader, ICollection<T> items)
    {
        reader.ReadCollection<T>().ForEach(item => items.Remove(item));
        AddAll(items, reader.ReadCollection<T>());
    }

    public static void WritePrimitiveDictionaryDelta<TKey, TValue>(
        this BitBuffer writer, IDictionary<TKey, TValue> live, IDictionary<TKey, TValue> shadow)
        where TKey : notnull
    {
        Dictionary<TKey, TValue> added = [];
        List<TKey> removed = [];
        // A changed value shows up twice, its key in removed and its new entry in added, so the
        // reader needs no separate step for replacement.
        SyncDictionary(live, shadow, clone: false, added, removed);
        writer.WritePrimitiveCollection(removed);
        writer.WritePrimitiveDictionary(added);
    }

    public static void ReadPrimitiveDictionaryDelta<TKey, TValue>(this BitBuffer reader, IDictionary<TKey, TValue> entries)
        where TKey : notnull
    {
        ReadRemovals(reader, entries);
        AddAll(entries, reader.ReadPrimitiveDictionary<TKey, TValue>());
    }

    public static void WriteDictionaryDelta<TKey, TValue>(
        this BitBuffer writer, IDictionary<TKey, TValue> live, IDictionary<TKey, TValue> shadow)
        where TKey : notnull
    {
        Dictionary<TKey, TValue> added = [];
        List<TKey> removed = [];
        SyncDictionary(live, shadow, clone: true, added, removed);
        // Only the values use BSON. Keys travel in primitive form in both lists, and ReadRemovals
        // relies on that.
        writer.WritePrimitiveCollection(removed);
        writer.WriteDictionary(added);
    }

    public static void ReadDictionaryDelta<TKey, TValue>(this BitBuffer reader, IDictionary<TKey, TValue> entries)
        where TKey : notnull
    {
        ReadRemovals(reader, entries);
        AddAll(entries, reader.ReadDictionary<TKey, TValue>());
    }

    public static void WriteMessageDictionaryDelta<TKey, TValue>(
        this BitBuffer writer, IDictionary<TKey, TValue> live, IDictionary<TKey, TValue> shadow)
        where TKey : notnull
        where TValue : class, IMessage, IMarkable
    {
        Dictionary<TKey, TValue> added = [], updated = [];
        List<TKey> removed = [];
        // This must run before the messages are written: it reads the masks to find the updated
        // ones and fills the masks of the added ones, while writing a message clears its mask.
        SyncMessageDictionary(live, shadow, added, removed, updated);
        writer.WritePrimitiveCollection(removed);
        writer.WriteMessageDictionary(added);
        writer.WriteMessageDictionary(updated);
    }

    public static void ReadMessageDictionaryDelta<TKey, TValue>(this BitBuffer reader, IDictionary<TKey, TValue> entries)
        where TKey : notnull
        where TValue : IMessage, new()
    {
        ReadRemovals(reader, entries);
        AddAll(entries, ReadEntries<TKey, TValue>(reader, reader.ReadNewMessage<TValue>));
        // Updates come last and find their messages by key, so the dictionary must already hold
        // what earlier deltas added.
        reader.PopulateMessageDictionary(entries);
    }

    /// <summary>Lists the difference in ascending order and applies it to the shadow.</summary>
    /// <param name="clone">Whether the shadow gets copies, so that a later change inside an item is seen.</param>
    public static void SyncCollection<T>(ICollection<T> live, ICollection<T> shadow, bool clone, List<T> added, List<T> removed)
    {
        // The caller's lists are emptied first, so they can be reused from one call to the next.
        added.Clear();
        removed.Clear();
        Walk(live, shadow, item => item, EqualityComparer<T>.Default.Equals, added.Add, removed.Add);
        // Walk has finished by now, so the shadow changes only after the comparison. One
        // occurrence goes per listed item, which keeps the number of duplicates right.
        removed.ForEach(item => shadow.Remove(item));
        added.ForEach(item => shadow.Add(clone ? CopyOf(item) : item));
    }

    /// <inheritdoc cref="SyncCollection"/>
    public static void SyncDictionary<TKey, TValue>(
        IDictionary<TKey, TValue> live,
        IDictionary<TKey, TValue> shadow,
        bool clone,
        IDictionary<TKey, TValue> added,
        List<TKey> removed) => SyncEntries(live, shadow, EqualityComparer<TValue>.Default.Equals, clone, added, removed);

    /// <summary>
    /// Another message under a known key counts as removed and added; the same message counts as updated if its mask
    /// says so. Added messages are marked to write themselves in full.
    /// </summary>
    public static void SyncMessageDictionary<TKey, TValue>(
        IDictionary<TKey, TValue> live,
        IDictionary<TKey, TValue> shadow,
        IDictionary<TKey, TValue> added,
        List<TKey> removed,
        IDictionary<TKey, TValue> updated)
        where TValue : class, IMarkable
    {
        // Messages are compared by reference, so the shadow must hold the live objects themselves;
        // a copy would make each entry look replaced. Changes inside a message are found by its
        // mask instead.
        SyncEntries(live, shadow, ReferenceEquals, clone: false, added, removed);
        // The query runs only when AddAll enumerates it. Added keys are left out because those
        // messages already travel in full.
        var changed = live.Where(entry => entry.Value.DirtyFlags != 0 && !added.ContainsKey(entry.Key));
        AddAll(updated, changed.OrderBy(entry => entry.Key, NaturalOrder<TKey>()));
        foreach (var message in added.Values)
        {
            // The reader fills a new message, so it needs all fields. A message written before has
            // the mask 0 and, put under a new key, would otherwise send none of its scalars.
            message.DirtyFlags = MarkableObject.AllFields;
        }
    }

    private static void SyncEntries<TKey, TValue>(
        IDictionary<TKey, TValue> live,
        IDictionary<TKey, TValue> shadow,
        Func<TValue, TValue, bool> isSame,
        bool clone,
        IDictionary<TKey, TValue> added,
        List<TKey> removed)
    {
        // Entries are paired by key and then compared by value. Both result collections must come
        // in empty, since they are not cleared here and everything in them is applied to the
        // shadow.
        Walk(live, shadow, entry => entry.Key, (a, b) => isSame(a.Value, b.Value), added.Add, entry => removed.Add(entry.Key));
        // Removal has to come first: a changed value has its key in both results, and Add would
        // throw while the old entry is still there.
        removed.ForEach(key => shadow.Remove(key));
        foreach (var (key, value) in added)
        {
            shadow.Add(key, clone ? CopyOf(value) : value);
        }
    }

    /// <summary>Goes through both sides in ascending order and reports what only one of them holds.</summary>
    private static void Walk<T, TKey>(
        IEnumerable<T> live, IEnumerable<T> shadow, Func<T, TKey> keyOf, Func<T, T, bool> isSame, Action<T> add, Action<T> remove)
    {
        var order = NaturalOrder<TKey>();
        // Both sides are copied into sorted queues, so equal keys meet at the heads and one pass
        // is enough.
        var news = new Queue<T>(live.OrderBy(keyOf, order));
        var olds = new Queue<T>(shadow.OrderBy(keyOf, order));
        while (olds.Count > 0 || news.Count > 0)
        {
            // A negative rank means the old head has no partner, a positive one that the new head
            // has none; an empty side counts as past the end. For live 1, 2, 4 and shadow 1, 3: 1
            // matches, 2 is added, 3 is removed, and 4 is added once the old side is empty.
            var rank = news.Count == 0 ? -1 : olds.Count == 0 ? 1 : order.Compare(keyOf(olds.Peek()), keyOf(news.Peek()));
            if (rank == 0 && isSame(olds.Peek(), news.Peek()))
            {
                olds.Dequeue();
                news.Dequeue();
            }
            else if (rank <= 0)
            {
                // This also takes an equal key with another value. Only the old head is dropped,
                // so in a dictionary the new one then ranks below the next old key and is added in
                // the following round.
                remove(olds.Dequeue());
            }
            else
            {
                add(news.Dequeue());
            }
        }
    }

    /// <summary>Texts go by their code units, so that a delta has the same bits in every culture.</summary>
    private static IComparer<T> NaturalOrder<T>() =>
        typeof(T) == typeof(string) ? (IComparer<T>)StringComparer.Ordinal : Comparer<T>.Default;

    /// <summary>
    /// The copy is a round trip through JSON, so it holds what the serializer keeps of the value.
    /// </summary>
    private static T CopyOf<T>(T value) => value is null ? value : JsonExtension.Clone(value);

    /// <summary>
    /// A key that is not present is passed over without an error.
    /// </summary>
    private static void ReadRemovals<TKey, TValue>(BitBuffer reader, IDictionary<TKey, TValue> entries) =>
        reader.ReadPrimitiveCollection<TKey>().ForEach(key => entries.Remove(key));
}
