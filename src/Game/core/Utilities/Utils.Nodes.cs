namespace Tolvane;

public static partial class Utils
{
    /// <summary>The first node of that name, depth first, beginning with the given one.</summary>
    public static Node? FindChild(Node node, string name) => node.Find(name);

    public static void ClearAllChilds(Node node) => node.Children.ToList().ForEach(child => child.Destroy());

    public static void SetTargetLayer(Node node, int layer)
    {
        foreach (var member in node.SelfAndDescendants(includeInactive: true))
        {
            member.Layer = layer;
        }
    }

    public static T? FindInParents<T>(Node? node)
        where T : class => node?.GetInParents<T>();

    public static List<T> FindCompomentAll<T>()
        where T : class => Stage.FindAll<T>(includeInactive: true);

    public static void SetParentSaveChildLocalTranform(Node child, Node? parent)
    {
        var position = child.LocalPosition;
        child.SetParent(parent);
        child.LocalPosition = position;
    }

    /// <summary>Climbs to the first node of that name, or else to the root.</summary>
    public static Node FindRootParent(Node node, string? name = null) =>
        node.Parent is null || node.Name == name ? node : FindRootParent(node.Parent, name);
}
