namespace Zestra.Engine;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Places its node's active children, each at its own size.</summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    private readonly List<Node> members = [];

    public Edges Padding { get; set => Stage.Change(ref field, value); }

    /// <summary>Where the children lie when they do not fill the node, as one of the <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment { get; set => Stage.Change(ref field, value); } = Anchor.Center;

    /// <summary>Makes the node as wide as its children need.</summary>
    public bool FitsWidth { get; set => Stage.Change(ref field, value); }

    /// <summary>Makes the node as high as its children need.</summary>
    public bool FitsHeight { get; set => Stage.Change(ref field, value); }

    public void Arrange()
    {
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (child.ActiveSelf && !Stage.IsDoomed(child) && child.Get<OutsideLayout>() is null)
            {
                members.Add(child);
            }
        }

        var content = Measure(members);
        if (FitsWidth || FitsHeight)
        {
            var (size, needed) = (Node.Size, content + new Vector2(Padding.Horizontal, Padding.Vertical));
            Node.Size = new Vector2(FitsWidth ? needed.X : size.X, FitsHeight ? needed.Y : size.Y);
        }

        Place(members, Align(content, Node.Rect.Inset(Padding)));
        members.Clear();
    }

    /// <summary>Puts a child into a cell given in the group's space.</summary>
    protected void Put(Node child, Rect cell)
    {
        child.AnchorMin = child.AnchorMax = Node.Pivot;
        child.AnchoredPosition = Align(child.Size, cell).Min + (child.Size * child.Pivot);
    }

    protected abstract Vector2 Measure(List<Node> children);

    protected abstract void Place(List<Node> children, Rect area);

    private Rect Align(Vector2 size, Rect room) => new(room.Min + ((room.Size - size) * Alignment), size);
}

/// <summary>A row from left to right, or a column from top to bottom.</summary>
public sealed class StackLayout(Axis axis) : LayoutGroup
{
    public float Spacing { get; set => Stage.Change(ref field, value); }

    protected override Vector2 Measure(List<Node> children)
    {
        var (along, across) = (Spacing * Math.Max(0, children.Count - 1), 0f);
        foreach (var child in children)
        {
            along += child.Size[(int)axis];
            across = MathF.Max(across, child.Size[1 - (int)axis]);
        }

        return axis == Axis.Horizontal ? new Vector2(along, across) : new Vector2(across, along);
    }

    protected override void Place(List<Node> children, Rect area)
    {
        var used = 0f;
        foreach (var child in children)
        {
            var length = child.Size[(int)axis];
            Put(child, axis == Axis.Horizontal
                ? area with { X = area.X + used, Width = length }
                : area with { Y = area.Max.Y - used - length, Height = length });
            used += length + Spacing;
        }
    }
}

/// <summary>Rows of equal cells, filled from the upper left.</summary>
public sealed class GridLayout(int columns, Vector2 cellSize) : LayoutGroup
{
    public Vector2 Spacing { get; set => Stage.Change(ref field, value); }

    protected override Vector2 Measure(List<Node> children)
    {
        var cells = new Vector2(Math.Min(columns, children.Count), (children.Count + columns - 1) / columns);
        return Vector2.Max((cells * (cellSize + Spacing)) - Spacing, Vector2.Zero);
    }

    protected override void Place(List<Node> children, Rect area)
    {
        var first = new Vector2(area.X, area.Max.Y - cellSize.Y);
        for (var i = 0; i < children.Count; i++)
        {
            Put(children[i], new Rect(first + (new Vector2(i % columns, -(i / columns)) * (cellSize + Spacing)), cellSize));
        }
    }
}
