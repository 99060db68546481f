namespace Tolvane.DataBinding;

/// <summary>Makes a property of the surrounding view's source the source of the data context on its node.</summary>
public sealed class NestedContextBinder() : WidgetBinder<IDataContext>(nameof(DataContext))
{
    [PropertyNamePopup] public string path = "";

    protected override Node ContextNode => Node.Parent ?? Node;

    protected override void BindWidget() =>
        Bind(path, Target, nameof(IDataContext.Source)).Flags = Binding.ControlFlags.ResetTargetValue;
}
