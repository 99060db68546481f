/*
 * Turns groups of languages into a lookup with one style per language when it is built, and writes
 * the current language's style to a text widget on request. Nothing here listens for a language
 * change, so a caller must apply the style again after one. Size and weight are written first, and
 * the enabled options may then replace them.
 */
namespace Game.UI;

/// <summary>The font, size and colour of a kind of text in each language.</summary>
public sealed class TextStyle(params TextStyle.Group[] groups)
{
    public bool enableColor;
    public bool enableFontStyle;
    public bool enableResize;

    // A language that two groups list belongs to the first.
    private readonly Dictionary<Language, Style> styleDictionary = groups
        .SelectMany(group => Localization.ConvertLanguageFlag(group.languageFlag), (group, language) => (language, group.style))
        .DistinctBy(entry => entry.language)
        .ToDictionary();

    [Flags]
    public enum FontStyle
    {
        Normal = 0,
        Bold = 1,
        Italic = 2,
        BoldAndItalic = Bold | Italic,
    }

    public void ApplyStyle(Text target)
    {
        var language = Localization.Instance.Language;
        if (!styleDictionary.TryGetValue(language, out var style))
        {
            // The widget keeps the look it had.
            Log.Warning($"Invalid language {language}");
            return;
        }

        target.FontSize = style.fontSize;
        target.Weight = style.font;
        if (enableResize)
        {
            target.MinFontSize = style.resizeMinSize;
            // Replaces the fontSize written above, so resizeMaxSize is the size that counts while
            // resizing is enabled.
            target.FontSize = style.resizeMaxSize;
        }

        if (enableColor)
        {
            target.Color = style.color;
        }

        if (enableFontStyle)
        {
            // Bold overrides the style's own weight. BoldAndItalic is 3 and passes both tests,
            // while Normal keeps the weight and clears italic.
            target.Weight = style.fontStyle.HasFlag(FontStyle.Bold) ? FontWeight.Bold : style.font;
            target.Italic = style.fontStyle.HasFlag(FontStyle.Italic);
        }
    }

    /// <summary>The languages that share a style.</summary>
    public sealed record Group(LanguageFlag languageFlag, Style style);

    /// <summary>The look of a text.</summary>
    public sealed class Style
    {
        public FontWeight font = FontWeight.Medium;
        public int fontSize;
        public int resizeMinSize;
        public int resizeMaxSize;
        public FontStyle fontStyle;
        public Color color = Color.White;
    }
}
