namespace Zestra.Engine;

/// <summary>An upright box that pushes nothing and only reports when it begins to overlap another.</summary>
public sealed class BoxCollider : Component
{
    private static readonly List<BoxCollider> Running = [];
    private static readonly List<(BoxCollider First, BoxCollider Second)> Begun = [];
    private static long checkedRevision = -1;

    private readonly List<BoxCollider> touching = [];
    private Rect? checkedBounds;
    private bool hasMoved;

    static BoxCollider() => Statics.Track(typeof(BoxCollider));

    /// <summary>Raised on both boxes, each with the other, after the late callbacks of the frame in which they met.</summary>
    public event Action<BoxCollider>? OverlapBegan;

    /// <summary>In design units. Without one, the box is the node's rectangle.</summary>
    public Vector2? Size { get; set => Stage.Change(ref field, value); }

    /// <summary>From the middle of the node's rectangle to the middle of the box.</summary>
    public Vector2 Offset { get; set => Stage.Change(ref field, value); }

    /// <summary>The box in the stage's space.</summary>
    public Rect Bounds
    {
        get
        {
            var rect = Node.Rect;
            return Rect.Around(rect.Center + Offset, Size ?? rect.Size).Transformed(Node.LocalToStage);
        }
    }

    /// <summary>The boxes that overlapped this one in the last frame, in the order in which they met it.</summary>
    public IReadOnlyList<BoxCollider> Touching => touching;

    public bool IsTouching(BoxCollider? other) => IsRunning && other is { IsRunning: true } && Bounds.Overlaps(other.Bounds);

    internal static void FindOverlaps()
    {
        if (checkedRevision == Stage.Revision)
        {
            return;
        }

        checkedRevision = Stage.Revision;
        Running.ForEach(static box => box.NoteBounds());
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i].hasMoved)
            {
                Running[i].CompareWithOthers();
            }
        }

        // Listeners may switch boxes on and off, so they hear nothing until every pair is known.
        foreach (var (first, second) in Begun)
        {
            first.Announce(second);
            second.Announce(first);
        }

        Begun.Clear();
    }

    protected internal override void OnEnable() => Running.Add(this);

    protected internal override void OnDisable()
    {
        Running.Remove(this);
        touching.ForEach(other => other.touching.Remove(this));
        touching.Clear();
        checkedBounds = null;
    }

    private void NoteBounds()
    {
        var bounds = Bounds;
        hasMoved = bounds != checkedBounds;
        checkedBounds = bounds;
    }

    private void CompareWithOthers()
    {
        var bounds = checkedBounds.GetValueOrDefault();
        foreach (var other in Running)
        {
            var overlaps = other != this && bounds.Overlaps(other.checkedBounds.GetValueOrDefault());
            if (overlaps && !touching.Contains(other))
            {
                touching.Add(other);
                other.touching.Add(this);
                Begun.Add((this, other));
            }
            else if (!overlaps && touching.Remove(other))
            {
                other.touching.Remove(this);
            }
        }
    }

    private void Announce(BoxCollider other)
    {
        if (IsRunning && other.IsRunning && OverlapBegan is { } listeners)
        {
            Log.Guard(other, listeners);
        }
    }
}
