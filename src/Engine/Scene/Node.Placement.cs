namespace Zestra.Engine;

// Local lengths are design units and y points upwards. A node's rectangle is pinned to its parent's by two anchors,
// given as fractions of the parent; where they are apart, the node stretches with the parent.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector3 eulerAngles;
    private Quaternion rotation = Quaternion.Identity;

    public Vector2 AnchorMin { get; set => Stage.Change(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Stage.Change(ref field, value); } = Middle;

    /// <summary>The point, as a fraction of the rectangle, that is positioned and that scaling and rotation turn about.</summary>
    public Vector2 Pivot { get; set => Stage.Change(ref field, value); } = Middle;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition { get; set => Stage.Change(ref field, value); }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta { get; set => Stage.Change(ref field, value); }

    /// <summary>The local third coordinate. It plays no part in the order of drawing.</summary>
    public float Depth { get; set => Stage.Change(ref field, value); }

    public Vector3 LocalScale { get; set => Stage.Change(ref field, value); } = Vector3.One;

    /// <summary>Degrees about each axis; a positive z turns counter-clockwise.</summary>
    public Vector3 LocalEulerAngles
    {
        get => eulerAngles;
        set
        {
            eulerAngles = value;
            Stage.Change(ref rotation, Maths.Euler(value));
        }
    }

    public Quaternion LocalRotation
    {
        get => rotation;
        set
        {
            eulerAngles = Maths.EulerAngles(value);
            Stage.Change(ref rotation, value);
        }
    }

    public Vector2 Size
    {
        get => AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot * size, size);
        }
    }

    /// <summary>From the lower anchor to the lower left corner. Setting it moves only that corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper anchor to the upper right corner. Setting it moves only that corner.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>From the parent's pivot to this one, in design units.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorPoint(ParentRect) + AnchoredPosition, Depth);
        set
        {
            AnchoredPosition = value.Flat() - AnchorPoint(ParentRect);
            Depth = value.Z;
        }
    }

    /// <summary>The pivot in world units (see <see cref="Stage.WorldUnit"/>), from the middle of the stage.</summary>
    public Vector3 Position
    {
        get => new Vector3(LocalToStage.Translation, StageDepth) / Stage.WorldUnit;
        set
        {
            var point = value * Stage.WorldUnit;
            LocalPosition = new Vector3(Holder?.FromStage(point.Flat()) ?? point.Flat(), point.Z - (Holder?.StageDepth ?? 0));
        }
    }

    /// <summary>From the node's own space to the stage's, whose origin is its middle.</summary>
    public Matrix3x2 LocalToStage => LocalToParent(ParentRect) * (Holder?.LocalToStage ?? Matrix3x2.Identity);

    /// <summary>The upright box around the rectangle, in the stage's space.</summary>
    public Rect StageRect => Rect.Transformed(LocalToStage);

    private Rect ParentRect => Holder?.Rect ?? default;

    private Vector2 AnchorSpan => AnchorMin == AnchorMax || Holder is null ? default : (AnchorMax - AnchorMin) * Holder.Size;

    private float StageDepth => Depth + (Holder?.StageDepth ?? 0);

    /// <summary>A point of the stage in this node's space. A node scaled to nothing has only its origin.</summary>
    public Vector2 FromStage(Vector2 point) =>
        Matrix3x2.Invert(LocalToStage, out var inverse) ? Vector2.Transform(point, inverse) : default;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (SizeDelta * Pivot);
    }

    /// <summary>Turns the node further about its own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = Quaternion.Normalize(rotation * Maths.Euler(degrees));

    internal Rect RectIn(Rect parent)
    {
        var size = ((AnchorMax - AnchorMin) * parent.Size) + SizeDelta;
        return new Rect(-Pivot * size, size);
    }

    internal Matrix3x2 LocalToParent(Rect parent)
    {
        var matrix = Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y);
        if (!rotation.IsIdentity)
        {
            // A turn about x or y is seen head-on, so it only foreshortens: enough for a card to flip.
            var turn = Matrix4x4.CreateFromQuaternion(rotation);
            matrix *= new Matrix3x2(turn.M11, turn.M12, turn.M21, turn.M22, 0, 0);
        }

        matrix.Translation = AnchorPoint(parent) + AnchoredPosition;
        return matrix;
    }

    private Vector2 AnchorPoint(Rect parent) => parent.Min + (parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot));
}
