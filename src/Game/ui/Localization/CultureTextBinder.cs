/*
 * Formats a bound value in the current language's culture and writes it to the text widget. The
 * binding sets Text, which passes the value to SetText; on LanguageChanged, Reformat makes the
 * binding deliver its value again, so the text follows the language even when the source stays the
 * same.
 */
namespace Game.UI;

/// <summary>Binds a text widget to a value, which it writes in the culture of the current language.</summary>
public sealed class CultureTextBinder() : WidgetBinder<Text>("Text")
{
    public string textSourcePath = "";
    public string textFormatString = "";
    public string colorSourcePath = "";

    private Binding? textBinding;

    public object? Text
    {
        set => SetText(value);
    }

    public void SetText(object? value)
    {
        var format = string.IsNullOrEmpty(textFormatString) ? "{0}" : textFormatString;
        Target.Value = string.Format(Localization.Instance.CurrentCulture, format, value);
    }

    protected override void BindWidget()
    {
        textBinding = Bind(textSourcePath, this, nameof(Text));
        BindOptional(colorSourcePath, Target, nameof(Target.Color));
        Localization.Instance.LanguageChanged += Reformat;
    }

    /// <summary>
    /// Pairs with the subscription in BindWidget; without it the event would keep calling a
    /// released binder.
    /// </summary>
    protected override void ReleaseWidget() => Localization.Instance.LanguageChanged -= Reformat;

    private void Reformat()
    {
        if (textBinding is { IsBound: true })
        {
            textBinding.UpdateTarget();
        }
    }
}
