namespace Tolvane.DataBinding;

/// <summary>Shows one set of nodes while a value is true and another while it is false.</summary>
public sealed class BoolSelector : Selector<Node>
{
    public bool inverse;
    public Node[] targets = [];
    public Node[] inverseTargets = [];

    public bool IsEnabled
    {
        set => Select(value != inverse ? targets : inverseTargets);
    }

    protected override string BoundProperty => nameof(IsEnabled);

    protected override IEnumerable<Node> AllTargets => targets.Concat(inverseTargets);

    protected override void Show(Node target, bool shown) => BindingUtility.SetObjectActive(target, shown);
}
