namespace Zestra.Scenes;

// Texts and pictures that follow the view's source. A path names a public property of it; a dotted one leads through others.
public static partial class Kit
{
    /// <summary>A value as it is, or as argument 0 of a format that is the same in every language, such as "x{0}".</summary>
    public static Words Bound(string path, string format = "") =>
        new(path, node => node.Add(new TextBinder { path = path, formatString = format }));

    /// <summary>A value in the view's own words. They are asked for again when the language changes.</summary>
    public static Words Bound<T>(string path, Func<T, string> words) => new(path, node =>
    {
        var label = node.Require<Text>();
        node.Add(new CallbackBinder<T>(path, value => label.Value = words(value)) { IsLocalized = true });
    });

    /// <summary>A whole number with its digits grouped as the language does it.</summary>
    public static Words BoundAmount(string path) => Bound<long>(path, amount => Numeral(amount));

    /// <summary>A number with two decimals, after the language's decimal mark.</summary>
    public static Words BoundDecimal(string path) => Bound<double>(path, number => Numeral(number, "0.00"));

    /// <summary>
    /// A number as the language writes it: "N0" groups the digits of a whole one, "N2" adds two decimals, "G" writes it as
    /// it is, with the language's decimal mark.
    /// </summary>
    public static string Numeral<T>(T number, string format = "N0")
        where T : IFormattable => number.ToString(format, Localization.Instance.CurrentCulture);

    /// <summary>The text of the key that the property holds. What is no key is shown as it is.</summary>
    public static Words BoundKey(string path) => Bound<string?>(path, key => Localization.Text(key ?? ""));

    /// <summary>The text of a key, with a value as its argument 0.</summary>
    public static Words BoundInto(string key, string path) => Bound<object?>(path, value => Localization.Format(key, value));

    /// <summary>The art whose address the property holds, as the icons of the design tables do.</summary>
    public static Artwork BoundArt(string path) => BoundArt<string?>(path, address => address is "" ? null : address);

    /// <summary>The art, in one folder, whose name the property holds.</summary>
    public static Artwork BoundArt(string path, string folder) =>
        new(path, node => node.Add(new ImageAtlasBinder { path = path, spriteAtlas = new SpriteAtlas(folder) }));

    /// <summary>The art at the address that the view works out from a value; none for a null address.</summary>
    public static Artwork BoundArt<T>(string path, Func<T, string?> addressOf) => new(path, node =>
    {
        var image = node.Require<Image>();
        node.Add(new CallbackBinder<T>(path, value => image.Sprite = addressOf(value) is { } address ? Art.Get(address) : null));
    });

    /// <summary>The icon whose name the property holds, as the scene's <see cref="SpriteNameConverter"/> knows it.</summary>
    public static Artwork BoundIcon(string path) =>
        new(path, node => node.Add(new ImageBinder { path = path, converterName = nameof(SpriteNameConverter) }));

    /// <summary>The sprite that the property holds.</summary>
    public static Artwork BoundSprite(string path) => new(path, node => node.Add(new ImageBinder { path = path }));

    /// <summary>A progress bar that follows a share from 0 to 1.</summary>
    public static Node BoundBar(string path, float width, float height = 32, Color? tone = null) =>
        Bar(width, height, tone).Named(path).Having(out ProgressBar bar)
            .With(new CustomizedBinder { target = bar, configs = [new(path, nameof(ProgressBar.Value))] });
}
