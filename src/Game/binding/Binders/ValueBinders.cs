namespace Tolvane.DataBinding;

/// <summary>
/// The base of the binders whose widget the player can change. The widget follows the source's announcements, and the
/// source follows the widget's own event.
/// </summary>
public abstract class ValueBinder<TWidget, TValue>(string widgetName) : WidgetBinder<TWidget>(widgetName)
    where TWidget : class
{
    private Binding? valueBinding;

    protected void BindValue(string path, object target, string property) => valueBinding = Bind(path, target, property);

    protected void OnValueChanged(TValue value)
    {
        if (valueBinding is { IsBound: true })
        {
            valueBinding.UpdateSource();
        }
    }
}

/// <summary>Keeps the toggle on its node and a flag alike.</summary>
public sealed class ToggleBinder() : ValueBinder<Toggle, bool>("Toggle")
{
    [PropertyNamePopup] public string path = "";

    protected override void BindWidget()
    {
        BindValue(path, Target, nameof(Toggle.IsOn));
        Target.Changed += OnValueChanged;
    }

    protected override void ReleaseWidget() => Target.Changed -= OnValueChanged;
}

/// <summary>Keeps the slider on its node and a number alike. Its limits may be bound too.</summary>
public sealed class SliderBinder() : ValueBinder<Slider, float>("Slider")
{
    [PropertyNamePopup] public string minValuePath = "";
    [PropertyNamePopup] public string maxValuePath = "";
    [PropertyNamePopup] public string valuePath = "";

    protected override void BindWidget()
    {
        BindOptional(minValuePath, Target, nameof(Slider.MinValue));
        BindOptional(maxValuePath, Target, nameof(Slider.MaxValue));
        BindValue(valuePath, Target, nameof(Slider.Value));
        Target.Changed += OnValueChanged;
    }

    protected override void ReleaseWidget() => Target.Changed -= OnValueChanged;
}

/// <summary>Keeps the scroll bar on its node and a share from 0 to 1 alike.</summary>
public sealed class ScrollbarBinder() : ValueBinder<ScrollBar, float>("Scrollbar")
{
    [PropertyNamePopup] public string path = "";

    protected override void BindWidget()
    {
        BindValue(path, Target, nameof(ScrollBar.Value));
        Target.Changed += OnValueChanged;
    }

    protected override void ReleaseWidget() => Target.Changed -= OnValueChanged;
}

/// <summary>Keeps the position of the scroll view on its node and a vector alike.</summary>
public sealed class ScrollRectBinder() : ValueBinder<ScrollView, Vector2>("ScrollRect")
{
    [PropertyNamePopup] public string path = "";

    protected override void BindWidget()
    {
        BindValue(path, Target, nameof(ScrollView.NormalizedPosition));
        Target.Scrolled += OnValueChanged;
    }

    protected override void ReleaseWidget() => Target.Scrolled -= OnValueChanged;
}

/// <summary>Keeps the choice of the dropdown on its node and an index alike. Its options may be bound too.</summary>
public sealed class DropdownBinder() : ValueBinder<Dropdown, int>("Dropdown")
{
    [PropertyNamePopup] public string stringOptionsPath = "";
    [PropertyNamePopup] public string valuePath = "";

    public IEnumerable<string>? StringOptions
    {
        set => Target.Options = [.. value ?? []];
    }

    protected override void BindWidget()
    {
        BindOptional(stringOptionsPath, this, nameof(StringOptions));
        BindValue(valuePath, Target, nameof(Dropdown.Value));
        Target.Changed += OnValueChanged;
    }

    protected override void ReleaseWidget() => Target.Changed -= OnValueChanged;
}
