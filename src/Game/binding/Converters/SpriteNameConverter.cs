namespace Tolvane.DataBinding;

/// <summary>Turns a name in its table, or an address of the art, into the sprite, for as long as this component lives.</summary>
[ValueConversion]
public sealed class SpriteNameConverter : Component, IValueConverter
{
    public string converterName = nameof(SpriteNameConverter);
    public SpriteTable? spriteTable;

    /// <summary>For a name that is neither.</summary>
    public Sprite? missingSprite;

    public Sprite? nullSprite;
    public Sprite? emptySprite;

    public string Name => converterName;

    public object? Convert(object? value, Type targetType) => value?.ToString() switch
    {
        null => nullSprite,
        "" => emptySprite,
        var name => spriteTable?.GetSprite(name) ?? Art.Find(name) ?? missingSprite,
    };

    public object? ConvertBack(object? value, Type targetType) => ((Sprite?)value)?.Name;

    protected override void OnCreate() => ValueConverterProvider.Instance.Register(converterName, this);

    protected override void OnDestroy()
    {
        // One that was refused for its name must not take the one in use with it.
        if (ValueConverterProvider.Instance.GetValueConverter(converterName) == this)
        {
            ValueConverterProvider.Instance.Unregister(converterName, this);
        }
    }
}
