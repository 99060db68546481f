/*
 * Holds a field for each kind of value, and valueType picks the one that GetBoxedValue returns;
 * the other fields are ignored. CustomizedSetter writes the result to a property of its target.
 */
namespace Tolvane.DataBinding;

/// <summary>A value of one of the kinds that a <see cref="Style"/> can set.</summary>
public sealed class UnionObject
{
    public ValueType valueType;
    public int intValue;
    public bool boolValue;
    public float floatValue;
    public string? stringValue;
    public Color colorValue;
    public Vector2 vector2Value;
    public Vector3 vector3Value;
    public object? objectValue;

    public enum ValueType
    {
        /// <summary>
        /// As the zero value, this is the kind of a new object until valueType is set;
        /// CustomizedSetter refuses it.
        /// </summary>
        None,
        Integer,
        Boolean,
        Float,
        String,
        Color,
        Vector2,
        Vector3,
        Object,
    }

    public object? GetBoxedValue() => valueType switch
    {
        ValueType.Integer => intValue,
        ValueType.Boolean => boolValue,
        ValueType.Float => floatValue,
        ValueType.String => stringValue,
        ValueType.Color => colorValue,
        ValueType.Vector2 => vector2Value,
        ValueType.Vector3 => vector3Value,
        ValueType.Object => objectValue,
        _ => Unsupported(),
    };

    /// <summary>
    /// Reached for None and for numbers outside the enum. The null it gives looks the same as an
    /// unset stringValue or objectValue.
    /// </summary>
    private object? Unsupported()
    {
        Log.Error($"Unsupported value type {valueType}");
        return null;
    }
}
