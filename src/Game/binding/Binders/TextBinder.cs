using System.Globalization;

namespace Tolvane.DataBinding;

/// <summary>Shows a value in the label on its node. A null leaves the label as it is.</summary>
public class TextBinder : WidgetBinder<Text>
{
    [PropertyNamePopup] public string path = "";

    /// <summary>If set, the text is its argument 0.</summary>
    public string formatString = "";

    public TextBinder() : base("Text")
    {
    }

    protected TextBinder(string widgetName) : base(widgetName)
    {
    }

    public object? Text
    {
        set
        {
            if (value is not null)
            {
                Show(value);
            }
        }
    }

    protected override void BindWidget() => Bind(path, this, nameof(Text));

    protected virtual void Show(object value)
    {
        var text = $"{value}".Replace(@"\n", "\n");
        Target.Value = string.IsNullOrEmpty(formatString) ? text : string.Format(CultureInfo.CurrentCulture, formatString, text);
    }
}

/// <summary>The <see cref="TextBinder"/> of a label with pictures among its letters.</summary>
public sealed class TextPicBinder : TextBinder;

/// <summary>The <see cref="TextBinder"/> of a label that stands in the scene instead of on a panel.</summary>
public sealed class MeshTextBinder() : TextBinder("MeshText");
