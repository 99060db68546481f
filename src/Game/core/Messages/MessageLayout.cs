using System.Collections.Concurrent;
using System.Reflection;

namespace Tolvane;

/// <summary>
/// The field table of a message class, read once from its public properties in declaration order. Scalars are numbered
/// from 0 and own the bits of the mask; nested messages and collections follow them on the wire and own none. That order
/// is written down at build (<c>Declared</c>, made by the build's message-fields step), since reflection gives
/// properties in no promised order, and a game compiled to native code has no metadata tokens to sort them by.
/// </summary>
internal sealed partial class MessageLayout
{
    private const BindingFlags DeclaredOnly = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, MessageLayout> Layouts = new();

    private readonly Field[] scalars;
    private readonly Dictionary<string, int> numbers;
    private readonly Type[] wireTypes;

    private MessageLayout(Type type)
    {
        var order = Declared.TryGetValue(type, out var names)
            ? names
            : throw new NotSupportedException(
                $"{type} has no declared order of fields: a message is one class of the game, declared in one piece.");
        var properties = type.GetProperties(DeclaredOnly);
        if (properties.FirstOrDefault(property => !order.Contains(property.Name)) is { } unlisted)
        {
            throw new NotSupportedException($"{type}.{unlisted.Name} has no place in the declared order of its fields.");
        }

        var fields = properties
            .Where(property => !property.IsDefined(typeof(MessageIgnoreAttribute)))
            .OrderBy(property => Array.IndexOf(order, property.Name))
            .Select(property => new Field(property))
            .ToList();
        scalars = [.. fields.Where(field => field.IsScalar)];
        Members = [.. fields.Where(field => !field.IsScalar)];
        numbers = scalars.Index().ToDictionary(entry => entry.Item.Name, entry => entry.Index);
        wireTypes = [.. Members.Select(member => IMemberWire.TypeFor(member.Type))];
        MaskWidth = scalars.Length switch
        {
            0 => 0,
            <= 8 => 8,
            <= 16 => 16,
            <= 32 => 32,
            _ => throw new NotSupportedException($"{type} has more scalar fields than a mask has bits."),
        };
    }

    public int MaskWidth { get; }

    /// <summary>The nested messages and collections.</summary>
    public IReadOnlyList<Field> Members { get; }

    public static MessageLayout Of(Type type) => Layouts.GetOrAdd(type, static type => new MessageLayout(type));

    public int NumberOf(string scalarName) => numbers[scalarName];

    public IEnumerable<Field> ScalarsIn(int mask) => scalars.Where((_, number) => (mask & (1 << number)) != 0);

    public IMemberWire[] CreateWires() => [.. wireTypes.Select(type => (IMemberWire)Activator.CreateInstance(type)!)];

    /// <summary>One property of a message.</summary>
    public sealed class Field(PropertyInfo property)
    {
        public string Name => property.Name;

        public Type Type => property.PropertyType;

        public bool IsScalar => Type.IsValueType || Type == typeof(string);

        public object? Get(Message message) => property.GetValue(message);

        public void Set(Message message, object value) =>
            property.SetValue(message, value, BindingFlags.DoNotWrapExceptions, binder: null, index: null, culture: null);
    }
}
