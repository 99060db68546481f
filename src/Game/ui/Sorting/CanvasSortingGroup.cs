namespace Game.UI;

/// <summary>Gives a scene panel's canvas and effects one sorting order, from which modifiers below it may depart.</summary>
public sealed class CanvasSortingGroup : Component
{
    public bool applyToRenderers = true;

    public int currentSortingOrder { get; private set; }

    public void ApplySortingOrder(int order)
    {
        currentSortingOrder = order;
        Apply(Node, order, applyToRenderers);
        Node.GetAllInChildren<SortingGroupModifier>(includeInactive: true).ForEach(modifier => modifier.ApplySortingOrder(order));
    }

    internal static void Apply(Node node, int order, bool toRenderers)
    {
        if (toRenderers)
        {
            node.GetAllInChildren<IRenderOrder>(includeInactive: true).ForEach(renderer => renderer.sortingOrder = order);
        }

        node.Get<Canvas>()?.SortingOrder = order;
    }
}
