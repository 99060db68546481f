using System.Reflection;

namespace Tolvane;

/// <summary>Seeds, identifiers and access to properties by a dotted path.</summary>
public static class Utility
{
    /// <summary>Any 32-bit value. It comes from the host's seed, so that a run can be replayed, and is no secret.</summary>
    public static int GenerateRandomInt32() => (int)Chance.NewGenerator().NextInt64(int.MinValue, int.MaxValue + 1L);

    public static Guid GenerateGuid() => Chance.NewGuid();

    public static string GenerateGuidString() => GenerateGuid().ToString();

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    /// <summary>The property at the end of a dotted path, or null.</summary>
    public static PropertyInfo? FindProperty(Type type, string path) =>
        path.Split('.', 2) is [var first, var rest]
            ? type.GetProperty(first) is { } step ? FindProperty(step.PropertyType, rest) : null
            : type.GetProperty(path);

    public static object? GetPropertyValue(object? obj, string? propertyName)
    {
        var (owner, property) = Follow(obj, propertyName);
        return property.GetValue(owner);
    }

    public static void SetPropertyValue(object? obj, string? propertyName, object? value)
    {
        var (owner, property) = Follow(obj, propertyName);
        property.SetValue(owner, value);
    }

    public static MethodInfo? GetMethod(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);

    private static (object Owner, PropertyInfo Property) Follow(object? obj, string? propertyName)
    {
        var owner = obj ?? throw new ArgumentNullException(nameof(obj), "obj is null");
        var steps = propertyName?.Split('.', 2) ?? throw new ArgumentNullException(nameof(propertyName), "propertyName is null");
        var property = owner.GetType().GetProperty(steps[0])
            ?? throw new ArgumentException($"Failed to find property {steps[0]} in {owner.GetType()}");
        return steps is [_, var rest] ? Follow(property.GetValue(owner), rest) : (owner, property);
    }
}
