namespace Tolvane.DataBinding;

/// <summary>Switches on the nodes of the first config that holds the bound text, and all others off.</summary>
public class StringSelector : Selector<Node>
{
    public SelectorConfig<string?, Node>[] configs = [];

    public string? StringValue
    {
        set => Select(Array.Find(configs, config => config.value == value)?.targets ?? []);
    }

    protected override string BoundProperty => nameof(StringValue);

    protected override IEnumerable<Node> AllTargets => configs.SelectMany(config => config.targets);

    protected override void Show(Node target, bool shown) => BindingUtility.SetObjectActive(target, shown);
}

/// <summary>A <see cref="StringSelector"/> whose targets stay active and are hidden through their canvas groups.</summary>
public sealed class UIStringSelector : StringSelector
{
    private readonly Dictionary<Node, CanvasGroup> canvases = [];

    protected override void CreateBindings()
    {
        foreach (var target in AllTargets)
        {
            canvases[target] = target.Get<CanvasGroup>()
                ?? target.Add(new CanvasGroup { Alpha = 0, Interactable = false, CatchesPointer = false });
            target.SetActive(true);
        }

        base.CreateBindings();
    }

    protected override void Show(Node target, bool shown) =>
        BindingUtility.SetCanvasGroupActive(canvases[target], shown, shown ? 1 : 0);
}
