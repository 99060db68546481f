namespace Zestra.Engine;

/// <summary>
/// An object of the scene: a name, a place in the tree, a rectangle, and components that give it behaviour.
/// A new node is off stage and can be built in peace; it comes to life under a parent that is on the <see cref="Stage"/>.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];

    /// <summary>How many layout elements this node and those below it hold, so that a layout pass can pass over the rest.</summary>
    private int layoutElements;

    public Node(string name = "Node", params ReadOnlySpan<Node?> children)
    {
        Name = name;
        With(children);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The render layer, by which a camera chooses what it sees.</summary>
    public int Layer { get; set; }

    /// <summary>Null at the top of the stage, and at the top of a tree that is off stage.</summary>
    public Node? Parent => Holder is { IsStageRoot: false } ? Holder : null;

    public Node Root => Parent?.Root ?? this;

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own switch.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>On the stage and switched on, as all its ancestors are.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The place among the siblings. Later ones are drawn over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Holder?.children.IndexOf(this) ?? 0;
        set
        {
            if (Holder is { } holder && holder.children.Remove(this))
            {
                holder.children.Insert(Math.Clamp(value, 0, holder.children.Count), this);
                Stage.MarkChanged();
            }
        }
    }

    /// <summary>The names from the top of the tree down to this node.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal Node? Holder { get; private set; }

    internal bool IsStageRoot { get; private init; }

    internal bool IsPersistent { get; set; }

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        Refresh();
    }

    /// <summary>Moves the node, as the last child, under a parent; null means the top of the stage.</summary>
    /// <param name="keepWorldPosition">Otherwise the node keeps its local placement, and so moves with its new parent.</param>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (parent is not null && parent.IsWithin(this))
        {
            throw new InvalidOperationException($"{Path} cannot be put inside itself.");
        }

        var position = keepWorldPosition ? Position : default;
        Holder?.children.Remove(this);
        Holder?.CountLayoutElements(-layoutElements);
        Holder = parent ?? Stage.Root;
        Holder.children.Add(this);
        Holder.CountLayoutElements(layoutElements);
        Stage.MarkChanged();
        if (keepWorldPosition)
        {
            Position = position;
        }

        Refresh();
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Adds a child and returns the child.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Adds children, passing over nulls, and returns this node.</summary>
    public Node With(params ReadOnlySpan<Node?> newChildren)
    {
        foreach (var child in newChildren)
        {
            child?.SetParent(this);
        }

        return this;
    }

    /// <summary>Adds a component and returns this node.</summary>
    public Node With(Component component)
    {
        Add(component);
        return this;
    }

    /// <summary>Adds a component and returns the component. On an active node it is created at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Node = component.Node is null ? this : throw new InvalidOperationException($"{component} has a node already.");
        components.Add(component);
        if (component is ILayoutElement)
        {
            CountLayoutElements(1);
        }

        if (IsActive)
        {
            component.Create();
            component.RefreshRunning();
        }

        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Holder?.IsWithin(ancestor) ?? false);

    /// <summary>Destroys the node and all below it at the end of this frame.</summary>
    public void Destroy() => Stage.Doom(this);

    /// <summary>Destroys the node and all below it before returning.</summary>
    public void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        var doomed = SelfAndDescendants(includeInactive: true).ToList();
        doomed.ForEach(static node => node.IsDestroyed = true);
        Refresh();
        foreach (var component in doomed.SelectMany(static node => node.components).ToList())
        {
            component.TearDown();
        }

        Holder?.children.Remove(this);
        Holder?.CountLayoutElements(-layoutElements);
        Holder = null;
        Stage.MarkChanged();
    }

    public override string ToString() => Name;

    internal static Node NewStageRoot() => new("Stage") { IsStageRoot = true, IsActive = true, SizeDelta = Stage.DesignSize };

    /// <summary>Puts several trees on the stage so that each creation callback finds all of them there.</summary>
    internal static void EnterTogether(List<Node> trees)
    {
        var affected = new List<Component>();
        foreach (var tree in trees)
        {
            tree.Holder = Stage.Root;
            tree.Holder.children.Add(tree);
            tree.Holder.CountLayoutElements(tree.layoutElements);
            tree.Propagate(affected);
        }

        Announce(affected, static component => component.Create());
    }

    internal void Detach(Component component)
    {
        if (components.Remove(component) && component is ILayoutElement)
        {
            CountLayoutElements(-1);
        }
    }

    /// <summary>Whether a layout element lies on this node or below it, active or not.</summary>
    internal bool HoldsLayout => layoutElements > 0;

    private void CountLayoutElements(int change)
    {
        for (var node = this; node is not null; node = node.Holder)
        {
            node.layoutElements += change;
        }
    }

    /// <summary>Brings the subtree in line with its switches: first every creation, then every enabling or disabling.</summary>
    private void Refresh()
    {
        if (IsActive == ShouldBeActive())
        {
            return;
        }

        var affected = new List<Component>();
        Propagate(affected);
        Announce(affected, IsActive ? static component => component.Create() : static component => component.StopRoutines());
    }

    private static void Announce(List<Component> affected, Action<Component> first)
    {
        affected.ForEach(first);
        affected.ForEach(static component => component.RefreshRunning());
        Stage.MarkChanged();
    }

    private bool ShouldBeActive() => ActiveSelf && !IsDestroyed && Holder is { IsActive: true };

    private void Propagate(List<Component> affected)
    {
        if (IsActive != ShouldBeActive())
        {
            IsActive = !IsActive;
            affected.AddRange(components);
            children.ForEach(child => child.Propagate(affected));
        }
    }
}
