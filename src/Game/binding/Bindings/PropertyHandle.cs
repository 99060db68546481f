using System.Reflection;

namespace Tolvane.DataBinding;

/// <summary>A public instance property, looked up by name once for each type and then remembered.</summary>
internal sealed class PropertyHandle
{
    private const BindingFlags OwnPublic = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<(Type Owner, string Name), PropertyHandle?> Known = [];

    private readonly PropertyInfo property;

    private PropertyHandle(PropertyInfo property) => this.property = property;

    /// <summary>The declared type.</summary>
    public Type Type => property.PropertyType;

    public static PropertyHandle? Find(Type owner, string name)
    {
        if (!Known.TryGetValue((owner, name), out var handle))
        {
            // One class at a time, so that a property which hides an inherited one is not ambiguous.
            handle = owner.GetProperty(name, OwnPublic) is { } property ? new PropertyHandle(property)
                : owner.BaseType is { } parent ? Find(parent, name)
                : null;
            Known[(owner, name)] = handle;
        }

        return handle;
    }

    public object? Read(object owner) => property.GetValue(owner, BindingFlags.DoNotWrapExceptions, null, null, null);

    /// <summary>Writes a value; null gives a value type its default.</summary>
    public void Write(object owner, object? value) =>
        property.SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
}
