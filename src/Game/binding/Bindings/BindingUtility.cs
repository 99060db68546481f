using System.Reflection;

namespace Tolvane.DataBinding;

/// <summary>What bindings and binders share: finding the data context, and following dotted paths of property names.</summary>
public static partial class BindingUtility
{
    public const char PathSeperatorChar = '.';

    /// <summary>The data context on a node or the nearest above it.</summary>
    public static IDataContext? FindDataContext(Node node) => node.GetInParents<IDataContext>();

    public static void AddBinding(IBinding binding, Node node, out IDataContext? dataContext) =>
        AddBinding([binding], node, out dataContext);

    public static void AddBinding(IEnumerable<IBinding> bindings, Node node, out IDataContext? dataContext)
    {
        dataContext = FindDataContext(node);
        if (dataContext is null)
        {
            ReportFault("Failed to find DataContext", node);
            return;
        }

        dataContext.AddBinding(bindings);
    }

    public static void RemoveBinding(IBinding? binding, IDataContext? dataContext) => dataContext?.RemoveBinding(binding);

    public static void RemoveBinding(IEnumerable<IBinding> bindings, IDataContext? dataContext) =>
        dataContext?.RemoveBinding(bindings);

    /// <summary>The last name of a path.</summary>
    public static string GetPropertyName(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            throw new ArgumentException("path is null");
        }

        var name = path[(path.LastIndexOf(PathSeperatorChar) + 1)..];
        return name.Length > 0 ? name : throw new ArgumentException("Invalid path " + path);
    }

    /// <summary>The object that owns the last property of a path, or null if the way there meets a null.</summary>
    public static object? GetBindingObject(object? obj, string? path)
    {
        if (obj is null || string.IsNullOrEmpty(path))
        {
            throw new ArgumentException(obj is null ? "obj is null" : "path is null");
        }

        if (!path.Contains(PathSeperatorChar))
        {
            return obj;
        }

        var current = obj;
        var type = obj.GetType();
        foreach (var name in path.Split(PathSeperatorChar)[..^1])
        {
            var step = PropertyHandle.Find(type, name) ?? throw new ArgumentException($"Failed to find property {path} in {obj}");
            type = step.Type;
            current = step.Read(current);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    public static object? GetPropertyValue(object? obj, string? propertyName)
    {
        if (obj is null || string.IsNullOrEmpty(propertyName))
        {
            throw new ArgumentException(obj is null ? "obj is null" : "propertyName is null");
        }

        return FindOrReport(obj, propertyName)?.Read(obj);
    }

    public static object? GetNestedPropertyValue(object obj, string path) =>
        GetBindingObject(obj, path) is { } owner ? GetPropertyValue(owner, GetPropertyName(path)) : null;

    /// <returns>Whether the path led to a property.</returns>
    public static bool SetNestedPropertyValue(object obj, string path, object? value)
    {
        if (GetBindingObject(obj, path) is not { } owner || FindOrReport(owner, GetPropertyName(path)) is not { } property)
        {
            return false;
        }

        property.Write(owner, value);
        return true;
    }

    public static T? GetAttribute<T>(Type type, bool inherit)
        where T : Attribute => type.GetCustomAttributes<T>(inherit).FirstOrDefault();

    /// <summary>Logs a mistake in a view, with the place where it is.</summary>
    internal static void ReportFault(string message, Node node) => Log.Error($"{message} ({node.Path})");

    /// <summary>Whether an announcement is about the property that a binding follows. A null name is about all of them.</summary>
    internal static bool Concerns(object? owner, string? followed, object sender, string? announced)
    {
        // A binding that was undone in the middle of an announcement may still hear the rest of it.
        if (owner is null)
        {
            return false;
        }

        if (!ReferenceEquals(sender, owner))
        {
            Log.Warning($"Invalid sender {sender}:{sender?.GetHashCode()}");
            return false;
        }

        return announced is null || announced == followed;
    }

    private static PropertyHandle? FindOrReport(object owner, string name)
    {
        var property = PropertyHandle.Find(owner.GetType(), name);
        if (property is null)
        {
            Log.Error($"Failed to find property {name} in {owner.GetType()}");
        }

        return property;
    }
}
