using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tolvane;

/// <summary>
/// The field table of a message class, read once from its public properties in declaration order. Scalars are numbered
/// from 0 and own the bits of the mask; nested messages and collections follow them on the wire and own none.
/// </summary>
internal sealed class MessageLayout
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, MessageLayout> Layouts = new();

    private readonly Field[] scalars;
    private readonly Dictionary<string, int> numbers;
    private readonly Type[] wireTypes;

    private MessageLayout(Type type)
    {
        var fields = type.GetProperties(Declared)
            .Where(property => !property.IsDefined(typeof(MessageIgnoreAttribute)))
            .OrderBy(DeclarationOrder)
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

    /// <summary>
    /// Where a property stands among its type's declarations. A game compiled to native code keeps no metadata tokens,
    /// and its reflection gives the properties in the order of their declarations already.
    /// </summary>
    private static int DeclarationOrder(PropertyInfo property) =>
        RuntimeFeature.IsDynamicCodeSupported ? property.MetadataToken : 0;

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
