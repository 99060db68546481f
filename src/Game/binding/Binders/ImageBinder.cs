namespace Tolvane.DataBinding;

/// <summary>The base of the binders that choose the sprite of the image on their node.</summary>
public abstract class SpriteBinder() : WidgetBinder<Image>("Image")
{
    [PropertyNamePopup] public string path = "";

    /// <summary>Gives the image the size of each sprite.</summary>
    public bool setNativeSize;

    protected void Show(Sprite? sprite)
    {
        Target.Sprite = sprite;
        if (setNativeSize)
        {
            Target.SetNativeSize();
        }
    }
}

/// <summary>Shows a sprite, or what a named converter turns into one.</summary>
public sealed class ImageBinder : SpriteBinder
{
    [ConverterNamePopup] public string converterName = "";

    public Sprite? CurSprite
    {
        set => Show(value);
    }

    protected override void BindWidget() => Bind(path, this, nameof(CurSprite), converterName);
}

/// <summary>Shows the sprite of a bound name from one atlas.</summary>
public sealed class ImageAtlasBinder : SpriteBinder
{
    public SpriteAtlas? spriteAtlas;

    public string? CurSprite
    {
        set => Show(spriteAtlas?.GetSprite(value));
    }

    protected override void BindWidget() => Bind(path, this, nameof(CurSprite));
}
