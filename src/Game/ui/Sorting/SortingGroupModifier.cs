namespace Game.UI;

/// <summary>Gives a part of a <see cref="CanvasSortingGroup"/> a sorting order of its own.</summary>
public sealed class SortingGroupModifier : Component
{
    public bool applyToRenderers = true;
    public ModifyType modifyType;
    public int value;

    /// <summary>Whether the value is added to the group's order or takes its place.</summary>
    public enum ModifyType
    {
        Relative,
        Override,
    }

    public void ApplySortingOrder(int groupOrder)
    {
        var order = modifyType switch
        {
            ModifyType.Relative => groupOrder + value,
            ModifyType.Override => value,
            _ => 0,
        };

        CanvasSortingGroup.Apply(Node, order, applyToRenderers);
    }
}
