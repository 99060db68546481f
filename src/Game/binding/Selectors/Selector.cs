namespace Tolvane.DataBinding;

/// <summary>The targets that a selector shows for one value.</summary>
public sealed record SelectorConfig<TValue, TTarget>(TValue value, params TTarget[] targets);

/// <summary>
/// The base of the binders that turn one value into a choice of which targets are shown; the others are hidden.
/// </summary>
public abstract class Selector<TTarget> : ViewBinder
    where TTarget : class
{
    [PropertyNamePopup] public string path = "";

    private readonly OrderedDictionary<TTarget, int> targetDictionary = [];
    private BitArraySlim? state;

    /// <summary>The name of the selector's own property that receives the value.</summary>
    protected abstract string BoundProperty { get; }

    protected abstract IEnumerable<TTarget> AllTargets { get; }

    protected abstract void Show(TTarget target, bool shown);

    protected override void CreateBindings()
    {
        foreach (var target in AllTargets)
        {
            targetDictionary.TryAdd(target, targetDictionary.Count);
        }

        state = new BitArraySlim(targetDictionary.Count);
        Bind(path, this, BoundProperty);
    }

    protected void Select(IEnumerable<TTarget> chosen)
    {
        if (state is null)
        {
            return;
        }

        state.SetAll(false);
        foreach (var target in chosen)
        {
            state[targetDictionary[target]] = true;
        }

        foreach (var (target, bit) in targetDictionary)
        {
            Show(target, state[bit]);
        }
    }
}
