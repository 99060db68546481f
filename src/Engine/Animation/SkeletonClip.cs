namespace Zestra.Engine;

/// <summary>What a track changes about a bone. Moves and turns add to the bone's rest pose; the others multiply it.</summary>
public enum BoneChannel
{
    MoveX,
    MoveY,

    /// <summary>Degrees counter-clockwise.</summary>
    Turn,
    Scale,
    ScaleX,
    ScaleY,
    Alpha,
}

/// <summary>A named movement of bones. It knows them by name only, so any number of skeletons can share it.</summary>
public sealed class SkeletonClip(string name)
{
    private readonly List<(string Bone, BoneChannel Channel, Curve Curve)> tracks = [];

    public string Name { get; } = name;

    public bool Loops { get; init; }

    /// <summary>The time of the last key.</summary>
    public float Length { get; private set; }

    internal IReadOnlyList<(string Bone, BoneChannel Channel, Curve Curve)> Tracks => tracks;

    public SkeletonClip Track(string bone, BoneChannel channel, Curve curve)
    {
        tracks.Add((bone, channel, curve));
        Length = MathF.Max(Length, curve.Length);
        return this;
    }
}
