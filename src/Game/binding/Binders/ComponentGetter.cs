namespace Tolvane.DataBinding;

/// <summary>Gives the view-model one of the view's components, for as long as the two are bound.</summary>
public sealed class ComponentGetter : ViewBinder
{
    [PropertyNamePopup] public string path = "";

    /// <summary>A component, or a node.</summary>
    public object? target;

    public object? Target => target;

    protected override void CreateBindings()
    {
        if (target is null)
        {
            ReportFault("target is null");
            return;
        }

        Lend(path, nameof(Target));
    }
}
