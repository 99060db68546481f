namespace Game.UI;

/// <summary>Shows the current language's variant of a sprite in the image on its node.</summary>
public sealed class ImageLocalize : LocalizedComponent
{
    public string spriteName = "";
    public bool nativeSize = true;

    private Image? target;

    protected override void Apply()
    {
        if (string.IsNullOrEmpty(spriteName))
        {
            Log.Warning($"SpriteName is null ({Node.Path})");
            return;
        }

        if (Localization.Instance.GetSprite(spriteName) is not { } sprite)
        {
            return;
        }

        target ??= Node.Require<Image>();
        target.Sprite = sprite;
        if (nativeSize)
        {
            Node.Size = sprite.Size;
        }
    }
}
