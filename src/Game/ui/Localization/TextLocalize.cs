namespace Game.UI;

/// <summary>Writes the text of a key into the text widget on its node.</summary>
public sealed class TextLocalize : LocalizedComponent
{
    public string key = "";
    public TextStyle? textStyle;

    private Text? target;

    protected override void Apply()
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Warning($"Key is empty ({Node.Path})");
            return;
        }

        if (Localization.Instance.Get(key) is not { Length: > 0 } text)
        {
            Log.Warning($"Invalid key {key}");
            return;
        }

        target ??= Node.Require<Text>();
        target.Value = text;
        textStyle?.ApplyStyle(target);
    }
}
