namespace Zestra.Engine;

/// <summary>A surface in world units.</summary>
/// <param name="Faces">Flat polygons, each with its corners counter-clockwise as seen from outside.</param>
public sealed record Mesh(IReadOnlyList<Vector3[]> Faces);

/// <summary>What a mesh is made of.</summary>
public sealed record Material(string Name, Color Color);

/// <summary>Shows a mesh, where its node is, to the cameras that see the node's layer.</summary>
public sealed class MeshRenderer(Mesh mesh, Material material) : Component
{
    public Mesh Mesh { get; } = mesh;

    public Material Material { get; set => Stage.Change(ref field, value); } = material;

    /// <summary>Lower ones are drawn first whatever their depth, as a ground must be under all that stands on it.</summary>
    public int SortingOrder { get; set => Stage.Change(ref field, value); }
}

/// <summary>A node's placement in all three dimensions, as cameras see it.</summary>
public static class NodeSpace
{
    extension(Node node)
    {
        /// <summary>From the node's own space to the world's, both in world units.</summary>
        public Matrix4x4 LocalToWorld =>
            Matrix4x4.CreateScale(node.LocalScale)
            * Matrix4x4.CreateFromQuaternion(node.LocalRotation)
            * Matrix4x4.CreateTranslation(node.LocalPosition / Stage.WorldUnit)
            * (node.Parent?.LocalToWorld ?? Matrix4x4.Identity);

        /// <summary>Puts the node so many world units right of, above and beyond its parent.</summary>
        public Node Placed(float x, float y, float z) =>
            node.Also(_ => node.LocalPosition = new Vector3(x, y, z) * Stage.WorldUnit);
    }
}
