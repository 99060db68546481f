namespace Game.UI;

/// <summary>Gives the text widget on its node the current language's style.</summary>
public sealed class TextStyleLocalize : LocalizedComponent
{
    public TextStyle? textStyle;

    private Text? target;

    protected override void OnFirstFrame()
    {
        if (textStyle is null)
        {
            Log.Error($"Text style is null ({Node.Path})");
        }

        base.OnFirstFrame();
    }

    protected override void Apply() => textStyle?.ApplyStyle(target ??= Node.Require<Text>());
}
