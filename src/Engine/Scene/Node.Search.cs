using System.Reflection;

namespace Zestra.Engine;

public sealed partial class Node
{
    /// <summary>The first component of a class or interface on this node.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public Component? Get(Type type) => components.Find(type.IsInstanceOfType);

    /// <summary>As <see cref="Get{T}"/>, where the component's absence is a programming error.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first such component on this node or the nearest above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on this node or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class =>
        SelfAndDescendants(includeInactive).Select(node => node.Get<T>()).FirstOrDefault(found => found is not null);

    /// <summary>Every such component on this node and below it, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => [.. SelfAndDescendants(includeInactive).SelectMany(node => node.components).OfType<T>()];

    /// <summary>The first node of that name, this one or any below it, active or not.</summary>
    public Node? Find(string name) => SelfAndDescendants(includeInactive: true).FirstOrDefault(node => node.Name == name);

    /// <summary>This node and those below it, depth first.</summary>
    /// <param name="includeInactive">Otherwise descendants that are switched off are passed over, with all below them.</param>
    public IEnumerable<Node> SelfAndDescendants(bool includeInactive = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node.children[i].ActiveSelf)
                {
                    pending.Push(node.children[i]);
                }
            }
        }
    }

    /// <summary>Calls the method of that name, with the argument if it takes one, on each component that has it.</summary>
    /// <returns>Whether any had it.</returns>
    public bool SendMessage(string method, object? argument = null)
    {
        const BindingFlags anyMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var received = false;
        foreach (var component in components.ToArray())
        {
            var type = component.GetType();
            var taking = argument is null ? null : type.GetMethod(method, anyMethod, [argument.GetType()]);
            if ((taking ?? type.GetMethod(method, anyMethod, [])) is { } handler)
            {
                received = true;
                object?[] arguments = taking is null ? [] : [argument];
                Log.Guard(() => handler.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null));
            }
        }

        return received;
    }
}
