namespace Game;

/// <summary>The points of a path that was laid out in a scene.</summary>
public sealed class PathMark : Component
{
    public Color pathColor = Color.White;

    /// <summary>Whether the points are in the node's space instead of the world's.</summary>
    public bool isLocal;

    public List<Vector3> nodesList = [];

    public Vector3[] GetPath() => [.. nodesList];
}
