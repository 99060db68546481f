namespace Zestra.Engine;

/// <summary>A recipe for a tree of nodes. The tree is whole before any of its components hears that it exists.</summary>
public sealed class Template(string name, Func<Node> build)
{
    public string Name { get; } = name;

    /// <summary>Builds the tree without putting it on the stage, so that it can be adjusted first.</summary>
    public Node Build() => build();

    /// <summary>Builds the tree under a parent, or at the top of the stage.</summary>
    public Node Instantiate(Node? parent = null) => parent is null ? Stage.Add(build()) : parent.AddChild(build());

    public override string ToString() => Name;
}
