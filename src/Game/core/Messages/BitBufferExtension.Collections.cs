/*
 * Writes and reads whole collections and dictionaries on a BitBuffer. The public methods differ
 * only in the element form they hand on: boxed primitives, messages or BSON objects. Writers meet
 * in WriteEach, readers in ReadEach, and dictionaries pass through both as sequences of key and
 * value pairs. No element type goes on the wire, so the reader must ask for the same form and type
 * arguments, in the same order, as the writer used.
 */
namespace Tolvane;

// The full forms: a 16-bit count, then the elements. A reader that is given a collection clears it first.
public static partial class BitBufferExtension
{
    /// <summary>
    /// Each element's run-time type picks its form, so an element must not be null.
    /// </summary>
    public static void WritePrimitiveCollection<T>(this BitBuffer writer, ICollection<T> items) =>
        WriteEach(writer, items, item => writer.WriteBoxedObject(item!));

    public static List<T> ReadPrimitiveCollection<T>(this BitBuffer reader) => ReadEach(reader, reader.ReadBoxedObject<T>);

    /// <summary>
    /// The whole list is read before Refill clears the target, so a read that throws leaves the
    /// target as it was.
    /// </summary>
    public static void ReadPrimitiveCollection<T>(this BitBuffer reader, ICollection<T> items) =>
        Refill(items, reader.ReadPrimitiveCollection<T>());

    public static void WritePrimitiveDictionary<TKey, TValue>(this BitBuffer writer, IDictionary<TKey, TValue> entries) =>
        WriteEntries(writer, entries, value => writer.WriteBoxedObject(value!));

    public static Dictionary<TKey, TValue> ReadPrimitiveDictionary<TKey, TValue>(this BitBuffer reader)
        where TKey : notnull => ReadEntries<TKey, TValue>(reader, reader.ReadBoxedObject<TValue>);

    public static void ReadPrimitiveDictionary<TKey, TValue>(this BitBuffer reader, IDictionary<TKey, TValue> entries)
        where TKey : notnull => Refill(entries, reader.ReadPrimitiveDictionary<TKey, TValue>());

    /// <summary>
    /// An item that derives from Message writes only the fields its mask marks and then clears the
    /// mask, so a receiver that builds new messages needs items with full masks.
    /// </summary>
    public static void WriteMessageCollection<T>(this BitBuffer writer, ICollection<T> items)
        where T : IMessage => WriteEach(writer, items, item => item.Serialize(writer));

    public static void ReadMessageCollection<T>(this BitBuffer reader, ICollection<T> items)
        where T : IMessage, new() => Refill(items, ReadEach(reader, reader.ReadNewMessage<T>));

    public static void WriteMessageDictionary<TKey, TValue>(this BitBuffer writer, IDictionary<TKey, TValue> entries)
        where TValue : IMessage => WriteEntries(writer, entries, value => value.Serialize(writer));

    public static void ReadMessageDictionary<TKey, TValue>(this BitBuffer reader, IDictionary<TKey, TValue> entries)
        where TKey : notnull
        where TValue : IMessage, new() => Refill(entries, ReadEntries<TKey, TValue>(reader, reader.ReadNewMessage<TValue>));

    /// <summary>Reads a message dictionary into the messages that are already stored under its keys.</summary>
    public static void PopulateMessageDictionary<TKey, TValue>(this BitBuffer reader, IDictionary<TKey, TValue> entries)
        where TValue : IMessage
    {
        // The count is read once. With 0 nothing else is read and the dictionary stays as it is.
        for (int left = reader.ReadUInt16(); left > 0; left--)
        {
            var key = reader.ReadBoxedObject<TKey>();
            if (!entries.TryGetValue(key, out var message) || message is null)
            {
                // A record carries no length, so one under an unknown key cannot be skipped and
                // reading has to stop. Entries handled before it keep their new values.
                throw new ArgumentException("Invalid key " + key);
            }

            // The stored object is updated in place, so references to it held elsewhere stay
            // valid.
            message.Deserialize(reader);
        }
    }

    /// <summary>
    /// Null is written as a count of 0, so the reader gets an empty collection and cannot tell the
    /// two apart.
    /// </summary>
    public static void WriteCollection<T>(this BitBuffer writer, ICollection<T>? items) =>
        WriteEach(writer, items ?? [], item => writer.WriteObject(item));

    public static List<T> ReadCollection<T>(this BitBuffer reader) => ReadEach(reader, () => reader.ReadObject<T>()!);

    public static void ReadCollection<T>(this BitBuffer reader, ICollection<T> items) =>
        Refill(items, reader.ReadCollection<T>());

    public static void WriteDictionary<TKey, TValue>(this BitBuffer writer, IDictionary<TKey, TValue>? entries)
        where TKey : notnull =>
        WriteEntries(writer, entries ?? new Dictionary<TKey, TValue>(), value => writer.WriteObject(value));

    public static Dictionary<TKey, TValue> ReadDictionary<TKey, TValue>(this BitBuffer reader)
        where TKey : notnull => ReadEntries<TKey, TValue>(reader, () => reader.ReadObject<TValue>()!);

    public static void ReadDictionary<TKey, TValue>(this BitBuffer reader, IDictionary<TKey, TValue> entries)
        where TKey : notnull => Refill(entries, reader.ReadDictionary<TKey, TValue>());

    private static T ReadNewMessage<T>(this BitBuffer reader)
        where T : IMessage, new()
    {
        var message = new T();
        message.Deserialize(reader);
        return message;
    }

    private static void WriteEach<T>(BitBuffer writer, ICollection<T> items, Action<T> writeItem)
    {
        // The count goes first and is checked there, so a collection of more than 65535 elements
        // throws before any of it is written.
        WriteCount(writer, items.Count, "Count exceed max value");
        foreach (var item in items)
        {
            writeItem(item);
        }
    }

    /// <summary>
    /// A dictionary is a collection of pairs, so the count is of pairs: 3 entries give the count 3
    /// and then key, value, key, value, key, value.
    /// </summary>
    private static void WriteEntries<TKey, TValue>(
        BitBuffer writer, IDictionary<TKey, TValue> entries, Action<TValue> writeValue) =>
        WriteEach(writer, entries, entry =>
        {
            writer.WriteBoxedObject(entry.Key!);
            writeValue(entry.Value);
        });

    private static List<T> ReadEach<T>(BitBuffer reader, Func<T> readItem)
    {
        // The list grows with what is really there, not with what the count claims.
        List<T> items = [];
        for (int left = reader.ReadUInt16(); left > 0; left--)
        {
            items.Add(readItem());
        }

        return items;
    }

    /// <summary>
    /// Arguments are evaluated from left to right, which reads the key before its value as
    /// WriteEntries wrote them. A key that comes twice makes the Dictionary constructor throw.
    /// </summary>
    private static Dictionary<TKey, TValue> ReadEntries<TKey, TValue>(BitBuffer reader, Func<TValue> readValue)
        where TKey : notnull => new(ReadEach(reader, () => KeyValuePair.Create(reader.ReadBoxedObject<TKey>(), readValue())));

    /// <summary>
    /// The items must not be a lazy view of the target, because the target is emptied before they
    /// are enumerated.
    /// </summary>
    private static void Refill<T>(ICollection<T> target, IEnumerable<T> items)
    {
        target.Clear();
        AddAll(target, items);
    }

    /// <summary>
    /// With a Dictionary as the target, a key that is already present throws instead of being
    /// overwritten.
    /// </summary>
    private static void AddAll<T>(ICollection<T> target, IEnumerable<T> items)
    {
        foreach (var item in items)
        {
            target.Add(item);
        }
    }
}
