namespace Tolvane;

public static partial class Utils
{
    /// <summary>All the meshes shown at and below a node as one, in that node's space.</summary>
    public static Mesh MergeMesh(Node root) => Merge(root.GetAllInChildren<MeshRenderer>(), root);

    /// <summary>As <see cref="MergeMesh"/>, but one mesh for each material.</summary>
    public static Dictionary<Material, Mesh> MergeMesh2(Node root) => root.GetAllInChildren<MeshRenderer>()
        .GroupBy(renderer => renderer.Material)
        .ToDictionary(alike => alike.Key, alike => Merge(alike, root));

    private static Mesh Merge(IEnumerable<MeshRenderer> renderers, Node root)
    {
        Matrix4x4.Invert(root.LocalToWorld, out var worldToRoot);
        return new Mesh([.. renderers.SelectMany(renderer => FacesOf(renderer.Mesh, renderer.Node.LocalToWorld * worldToRoot))]);
    }

    private static IEnumerable<Vector3[]> FacesOf(Mesh mesh, Matrix4x4 placement) =>
        mesh.Faces.Select(face => Array.ConvertAll(face, corner => Vector3.Transform(corner, placement)));
}
