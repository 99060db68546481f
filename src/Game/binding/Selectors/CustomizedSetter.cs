namespace Tolvane.DataBinding;

/// <summary>A look, as values for properties.</summary>
public sealed record Style(params StyleSetter[] setters);

/// <summary>The value that a <see cref="Style"/> gives one property.</summary>
public sealed record StyleSetter(string targetPath, UnionObject value);

/// <summary>Gives any object one of several styles by a bound text.</summary>
public sealed class CustomizedSetter : ViewBinder
{
    [PropertyNamePopup] public string path = "";
    public object? target;
    public Style defaultStyle = new();
    public Config[] configs = [];

    public string? StringValue
    {
        set
        {
            var style = Array.Find(configs, config => config.value == value)?.style ?? defaultStyle;
            Array.ForEach(style.setters, Apply);
        }
    }

    protected override void CreateBindings()
    {
        if (target is null)
        {
            ReportFault("target is null");
            return;
        }

        Bind(path, this, nameof(StringValue));
    }

    private void Apply(StyleSetter setter)
    {
        var type = target!.GetType();
        if (PropertyHandle.Find(type, setter.targetPath) is not { } property)
        {
            ReportFault($"Invalid propery {setter.targetPath}, targetType={type}");
        }
        else if (setter.value.valueType == UnionObject.ValueType.None)
        {
            ReportFault($"Invalid value type {setter.value.valueType}, targetType={type}");
        }
        else
        {
            property.Write(target, setter.value.GetBoxedValue());
        }
    }

    /// <summary>The style for one text.</summary>
    public sealed record Config(string? value, Style style);
}
