namespace Tolvane.DataBinding;

/// <summary>How a config's number, on the left, is compared with the bound one.</summary>
public enum TestFunction
{
    Never,
    Less,
    LessEqual,
    Greater,
    GreaterEqual,
    Equal,
    NotEqual,
    Always,
}

/// <summary>Shows the targets of every config whose number passes a test against the bound one.</summary>
public abstract class IntSelector<TTarget> : Selector<TTarget>
    where TTarget : class
{
    public TestFunction testFunction = TestFunction.Equal;
    public SelectorConfig<int, TTarget>[] configs = [];

    public int IntValue
    {
        set => Select(configs.Where(config => Holds(config.value, value)).SelectMany(config => config.targets));
    }

    protected override string BoundProperty => nameof(IntValue);

    protected override IEnumerable<TTarget> AllTargets => configs.SelectMany(config => config.targets);

    private bool Holds(int configured, int bound) => testFunction switch
    {
        TestFunction.Never => false,
        TestFunction.Less => configured < bound,
        TestFunction.LessEqual => configured <= bound,
        TestFunction.Greater => configured > bound,
        TestFunction.GreaterEqual => configured >= bound,
        TestFunction.Equal => configured == bound,
        TestFunction.NotEqual => configured != bound,
        TestFunction.Always => true,
        _ => Unsupported(),
    };

    private bool Unsupported()
    {
        ReportFault($"Unsupported function {testFunction}");
        return false;
    }
}

/// <summary>Switches nodes on and off by a number.</summary>
public sealed class IntSelector : IntSelector<Node>
{
    protected override void Show(Node target, bool shown) => BindingUtility.SetObjectActive(target, shown);
}

/// <summary>Makes graphics opaque or transparent by a number, so that they keep their room in a layout.</summary>
public sealed class AlphaIntSelector : IntSelector<Graphic>
{
    protected override void Show(Graphic target, bool shown) => BindingUtility.SetGraphicAlpha(target, shown);
}
