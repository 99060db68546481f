namespace Tolvane.DataBinding;

/// <summary>Colours the graphic on its node by a bound text.</summary>
public sealed class ColorSetter() : WidgetBinder<Graphic>("UI.Graphic")
{
    [PropertyNamePopup] public string path = "";
    public Color defaultColor = Color.White;
    public Config[] configs = [];

    public string? StringValue
    {
        set => Target.Color = Array.Find(configs, config => config.value == value)?.color ?? defaultColor;
    }

    protected override void BindWidget() => Bind(path, this, nameof(StringValue));

    /// <summary>The colour for one text.</summary>
    public sealed record Config(string? value, Color color);
}
