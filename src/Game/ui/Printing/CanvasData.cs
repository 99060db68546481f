namespace Game.UI;

/// <summary>The layout of a long picture made of many small views, cut into upright strips of equal width.</summary>
public sealed class CanvasData
{
    /// <param name="sectionList">From left to right. Each is given the nodes that its indexes name.</param>
    public CanvasData(IReadOnlyList<Node> nodeList, IReadOnlyList<Section> sectionList)
    {
        (this.nodeList, this.sectionList) = (nodeList, sectionList);
        foreach (var section in sectionList)
        {
            section.children = section.nodeIndexList.ConvertAll(place => nodeList[place]);
        }
    }

    public required float width { get; init; }

    public required float height { get; init; }

    public required float sectionWidth { get; init; }

    public float sectionHeight { get; init; }

    public IReadOnlyList<Node> nodeList { get; }

    public IReadOnlyList<Section> sectionList { get; }

    /// <summary>Cuts a layout into sections. A node belongs to every section that its rectangle reaches into.</summary>
    public static CanvasData Bake(Vector2 size, float sectionWidth, IReadOnlyList<Node> nodes)
    {
        var sections = Enumerable.Range(0, (int)MathF.Ceiling(size.X / sectionWidth)).Select(index => new Section
        {
            index = index,
            nodeIndexList = [.. Enumerable.Range(0, nodes.Count).Where(place => Reaches(nodes[place].rect, index))],
        });

        return new(nodes, [.. sections]) { width = size.X, height = size.Y, sectionWidth = sectionWidth, sectionHeight = size.Y };

        bool Reaches(Rect rect, int section) => rect.Max.X >= section * sectionWidth && rect.X < (section + 1) * sectionWidth;
    }

    /// <summary>One view of the picture.</summary>
    public sealed class Node
    {
        /// <summary>Higher ones are drawn over lower ones.</summary>
        public int index;

        public required Template viewTemplate;

        /// <summary>From the middle of the picture's left edge.</summary>
        public Vector2 anchoredPosition;

        public Vector2 sizeDelta;
        public Vector3 eulerAngle;

        /// <summary>Free text for whoever listens to the printer.</summary>
        public string metadata = "";

        public Rect rect => Rect.Around(anchoredPosition, sizeDelta);

        public override string ToString() => $"(Node: {viewTemplate.Name}_{index})";
    }

    /// <summary>One strip of the picture, and the nodes that show in it.</summary>
    public sealed class Section
    {
        public int index;
        public List<int> nodeIndexList = [];

        public IReadOnlyList<Node> children { get; internal set; } = [];

        public override string ToString() => $"(Section: {index})";
    }
}

/// <summary>Marks the views that a <see cref="CanvasData"/> was laid out from.</summary>
public sealed class CanvasScanner : Component
{
    public CanvasData? data;
}
