/*
 * Lets a message send its nested messages and collections without knowing their types at compile
 * time. TypeFor chooses a wire class from the property's type, testing for a message first;
 * MessageLayout creates the wires, and Message calls them in member order on both sides. Each wire
 * casts the member and passes it to the matching BitBuffer extension. A collection's wire keeps
 * state between writes, so it must stay with one message.
 */
namespace Tolvane;

/// <summary>Carries one nested message or collection of one message. For a collection it keeps the shadow copy.</summary>
internal interface IMemberWire
{
    void Write(BitBuffer writer, object member);

    void Read(BitBuffer reader, object member);

    /// <summary>The kind of wire that a property of this type needs.</summary>
    static Type TypeFor(Type member) => member.GenericTypeArguments switch
    {
        _ when member.IsAssignableTo(typeof(IMessage)) => typeof(Nested),
        [var item] => typeof(PrimitiveCollection<>).MakeGenericType(item),
        [var key, var value] when value.IsAssignableTo(typeof(IMessage)) =>
            typeof(MessageDictionary<,>).MakeGenericType(key, value),
        [var key, var value] => typeof(PrimitiveDictionary<,>).MakeGenericType(key, value),
        _ => throw new NotSupportedException($"A message cannot hold a {member}."),
    };

    /// <summary>
    /// No shadow is needed, because the nested message keeps its own mask and wires.
    /// </summary>
    private sealed class Nested : IMemberWire
    {
        public void Write(BitBuffer writer, object member) => writer.WriteMessage((IMessage)member);

        public void Read(BitBuffer reader, object member) => reader.ReadMessage((IMessage)member);
    }

    private sealed class PrimitiveCollection<T> : IMemberWire
    {
        /// <summary>
        /// It starts empty, so the first write sends the whole collection as added. Being a list,
        /// it also keeps duplicates.
        /// </summary>
        private readonly List<T> shadow = [];

        public void Write(BitBuffer writer, object member) =>
            writer.WritePrimitiveCollectionDelta((ICollection<T>)member, shadow);

        /// <summary>
        /// Reading leaves the shadow alone, so what was received still counts as unsent if this
        /// message is later written.
        /// </summary>
        public void Read(BitBuffer reader, object member) => reader.ReadPrimitiveCollectionDelta((ICollection<T>)member);
    }

    private sealed class PrimitiveDictionary<TKey, TValue> : IMemberWire
        where TKey : notnull
    {
        private readonly Dictionary<TKey, TValue> shadow = [];

        public void Write(BitBuffer writer, object member) =>
            writer.WritePrimitiveDictionaryDelta((IDictionary<TKey, TValue>)member, shadow);

        public void Read(BitBuffer reader, object member) =>
            reader.ReadPrimitiveDictionaryDelta((IDictionary<TKey, TValue>)member);
    }

    /// <summary>
    /// TypeFor checks only for IMessage, so a value type that misses another of these constraints
    /// makes MakeGenericType throw.
    /// </summary>
    private sealed class MessageDictionary<TKey, TValue> : IMemberWire
        where TKey : notnull
        where TValue : class, IMessage, IMarkable, new()
    {
        /// <summary>
        /// Holds the same message objects as the live dictionary, to tell which one was last sent
        /// under a key; it says nothing of changes inside them.
        /// </summary>
        private readonly Dictionary<TKey, TValue> shadow = [];

        public void Write(BitBuffer writer, object member) =>
            writer.WriteMessageDictionaryDelta((IDictionary<TKey, TValue>)member, shadow);

        /// <summary>
        /// Messages already stored under their keys are updated in place, and only added ones are
        /// created.
        /// </summary>
        public void Read(BitBuffer reader, object member) => reader.ReadMessageDictionaryDelta((IDictionary<TKey, TValue>)member);
    }
}
