using System.Text;
using SkiaSharp;

namespace Zestra.Engine;

public enum FontWeight
{
    Regular = 400,
    Medium = 500,
    Bold = 700,
    Black = 900,
}

/// <summary>A character's shape in some typeface, and its width as a fraction of the font size.</summary>
internal readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Advance);

/// <summary>
/// The packaged typefaces: Roboto, then for Chinese and Japanese a collection with a face for each of their regional forms.
/// For whatever both lack, the system's fonts.
/// </summary>
public static class Fonts
{
    private const float MeasuringSize = 1000;

    private static readonly Dictionary<FontWeight, SKTypeface> Packaged = [];
    private static readonly Dictionary<(FontWeight, int), SKTypeface> EastAsian = [];
    private static readonly Dictionary<(Rune, FontWeight, string), Glyph> Glyphs = [];

    static Fonts() => Statics.Track(typeof(Fonts));

    /// <summary>A tag such as "ja" or "zh-Hant": it chooses among the regional forms of one character.</summary>
    public static string Language { get; set; } = "en";

    internal static Glyph GlyphOf(Rune character, FontWeight weight)
    {
        if (!Glyphs.TryGetValue((character, weight, Language), out var glyph))
        {
            glyph = PackagedGlyph(character, weight);
            if (glyph.Id == 0 && SystemFace(character, weight) is { } fallback)
            {
                glyph = Measure(fallback, character);
            }

            Glyphs[(character, weight, Language)] = glyph;
        }

        return glyph;
    }

    /// <summary>Whether the packaged typefaces draw a character, without any help of the system's fonts.</summary>
    public static bool IsPackaged(Rune character, FontWeight weight) => PackagedGlyph(character, weight).Id != 0;

    internal static SKFont Open(SKTypeface typeface, float size) =>
        new(typeface, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };

    private static Glyph Measure(SKTypeface typeface, Rune character)
    {
        using var font = Open(typeface, MeasuringSize);
        var id = font.GetGlyph(character.Value);
        return new Glyph(typeface, id, font.MeasureText([id]) / MeasuringSize);
    }

    private static Glyph PackagedGlyph(Rune character, FontWeight weight)
    {
        var glyph = Measure(PackagedFace(weight), character);
        return glyph.Id == 0 ? Measure(EastAsianFace(weight), character) : glyph;
    }

    private static SKTypeface PackagedFace(FontWeight weight)
    {
        if (!Packaged.TryGetValue(weight, out var typeface))
        {
            Packaged[weight] = typeface = Read($"Roboto-{weight}.ttf");
        }

        return typeface;
    }

    /// <summary>The face of the regional forms that <see cref="Language"/> asks for, in the weight nearest to one given.</summary>
    private static SKTypeface EastAsianFace(FontWeight weight)
    {
        // The faces of the collection, in order: Simplified Chinese, Traditional Chinese, Japanese.
        var face = Language switch
        {
            "ja" => 2,
            _ when Language.StartsWith("zh-Hant", StringComparison.Ordinal) => 1,
            _ => 0,
        };
        var nearest = weight >= FontWeight.Bold ? FontWeight.Bold : FontWeight.Regular;
        if (!EastAsian.TryGetValue((nearest, face), out var typeface))
        {
            EastAsian[(nearest, face)] = typeface = Read($"NotoSansCJK-{nearest}.ttc", face);
        }

        return typeface;
    }

    private static SKTypeface Read(string name, int face = 0)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", name);
        return SKTypeface.FromFile(file, face) ?? throw new StartupException($"The font {file} cannot be read.");
    }

    private static SKTypeface? SystemFace(Rune character, FontWeight weight) =>
        SKFontManager.Default.MatchCharacter(
            "sans-serif", (int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright, [Language], character.Value);
}
