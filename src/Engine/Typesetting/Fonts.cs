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

/// <summary>The packaged typeface, and the system's fonts for the characters that it lacks.</summary>
public static class Fonts
{
    private const float MeasuringSize = 1000;

    private static readonly Dictionary<FontWeight, SKTypeface> Packaged = [];
    private static readonly Dictionary<(Rune, FontWeight, string), Glyph> Glyphs = [];

    static Fonts() => Statics.Track(typeof(Fonts));

    /// <summary>A tag such as "ja" or "zh-Hant": it chooses among the regional forms of one character.</summary>
    public static string Language { get; set; } = "en";

    internal static Glyph GlyphOf(Rune character, FontWeight weight)
    {
        if (!Glyphs.TryGetValue((character, weight, Language), out var glyph))
        {
            glyph = Measure(PackagedFace(weight), character);
            if (glyph.Id == 0 && SystemFace(character, weight) is { } fallback)
            {
                glyph = Measure(fallback, character);
            }

            Glyphs[(character, weight, Language)] = glyph;
        }

        return glyph;
    }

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

    private static SKTypeface PackagedFace(FontWeight weight)
    {
        if (!Packaged.TryGetValue(weight, out var typeface))
        {
            var file = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", $"Roboto-{weight}.ttf");
            Packaged[weight] = typeface = SKTypeface.FromFile(file)
                ?? throw new StartupException($"The font {file} cannot be read.");
        }

        return typeface;
    }

    private static SKTypeface? SystemFace(Rune character, FontWeight weight) =>
        SKFontManager.Default.MatchCharacter(
            "sans-serif", (int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright, [Language], character.Value);
}
