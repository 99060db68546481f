namespace Zestra.Engine;

/// <summary>The nine points of a rectangle that things are pinned to.</summary>
public static class Anchor
{
    public static Vector2 TopLeft => new(0, 1);

    public static Vector2 Top => new(0.5f, 1);

    public static Vector2 TopRight => new(1, 1);

    public static Vector2 Left => new(0, 0.5f);

    public static Vector2 Center => new(0.5f, 0.5f);

    public static Vector2 Right => new(1, 0.5f);

    public static Vector2 BottomLeft => new(0, 0);

    public static Vector2 Bottom => new(0.5f, 0);

    public static Vector2 BottomRight => new(1, 0);
}

/// <summary>Lets a template read as one expression. Each method returns its node.</summary>
public static class NodeBuilding
{
    extension(Node node)
    {
        public Node Named(string name) => node.Also(_ => node.Name = name);

        public Node Sized(float width, float height) => node.Also(_ => node.SizeDelta = new Vector2(width, height));

        /// <summary>Puts the pivot, by default the middle, this far right of and above the parent's middle.</summary>
        public Node At(float x, float y) => node.At(Anchor.Center, x, y);

        /// <summary>Puts the pivot, by default the middle, this far right of and above a point of the parent.</summary>
        public Node At(Vector2 anchor, float x, float y)
        {
            node.AnchorMin = node.AnchorMax = anchor;
            node.AnchoredPosition = new Vector2(x, y);
            return node;
        }

        /// <summary>Lays the node's own edge or corner on the same one of its parent, and shifts it from there.</summary>
        public Node Docked(Vector2 anchor, float x = 0, float y = 0)
        {
            node.Pivot = anchor;
            return node.At(anchor, x, y);
        }

        /// <summary>Makes the node cover its parent, less the insets.</summary>
        public Node Stretched(Edges insets = default)
        {
            node.AnchorMin = Vector2.Zero;
            node.AnchorMax = Vector2.One;
            node.SetOffsets(new Vector2(insets.Left, insets.Bottom), new Vector2(-insets.Right, -insets.Top));
            return node;
        }

        /// <summary>Turns the node counter-clockwise.</summary>
        public Node Turned(float degrees) => node.Also(_ => node.LocalEulerAngles = new Vector3(0, 0, degrees));

        public Node Inactive() => node.Also(_ => node.SetActive(false));

        /// <summary>Gives the node a name in the code around the expression.</summary>
        public Node As(out Node same) => same = node;

        /// <summary>Gives one of the node's components a name in the code around the expression.</summary>
        public Node Having<T>(out T component)
            where T : class
        {
            component = node.Require<T>();
            return node;
        }

        public Node Also(Action<Node> adjust)
        {
            adjust(node);
            return node;
        }
    }
}
