using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Zestra.Engine;

/// <summary>How a character is set. A missing colour means the label's own; the scale multiplies the label's font size.</summary>
internal readonly record struct LetterStyle(FontWeight Weight, bool Italic = false, Color? Color = null, float Scale = 1);

/// <summary>A character with its place in the label's string.</summary>
internal readonly record struct Letter(Rune Character, int Index, LetterStyle Style, Glyph Glyph)
{
    public float Advance => Glyph.Advance * Style.Scale;

    /// <summary>A word joiner stood before it: no line may end between it and the letter before.</summary>
    public bool Joined { get; init; }
}

/// <summary>
/// Reads the markup of labels: <c>b</c>, <c>i</c>, <c>color=#RRGGBB[AA]</c>, <c>size=N</c>, and <c>quad</c>, which keeps a square
/// free for a picture. Anything else in angle brackets is shown as it stands. A word joiner becomes no letter: it only holds
/// its neighbours on one line.
/// </summary>
internal static partial class RichText
{
    private static readonly Rune Quad = new('\uFFFC');

    public static List<Letter> Read(string text, bool markup, FontWeight weight, float fontSize)
    {
        var letters = new List<Letter>(text.Length);
        var outer = new Stack<LetterStyle>();
        var style = new LetterStyle(weight);
        var joined = false;
        for (var i = 0; i < text.Length;)
        {
            if (!markup || text[i] != '<' || TagPattern().Match(text, i) is not { Success: true } tag)
            {
                Rune.DecodeFromUtf16(text.AsSpan(i), out var character, out var length);
                var shown = Rune.IsControl(character) ? new Rune(' ') : character;
                if (character.Value != Text.WordJoiner)
                {
                    letters.Add(new Letter(character, i, style, Fonts.GlyphOf(shown, style.Weight)) { Joined = joined });
                }

                joined = character.Value == Text.WordJoiner;
                i += length;
                continue;
            }

            if (tag.Groups["close"].Success)
            {
                style = outer.TryPop(out var restored) ? restored : style;
            }
            else if (tag.Groups["quad"].Success)
            {
                letters.Add(new Letter(Quad, i, style, Fonts.GlyphOf(new Rune(' '), weight) with { Advance = 1 }));
            }
            else
            {
                outer.Push(style);
                style = Opened(tag, style, fontSize);
            }

            i += tag.Length;
        }

        return letters;
    }

    private static LetterStyle Opened(Match tag, LetterStyle style, float fontSize) => tag.Value[1] switch
    {
        'b' => style with { Weight = style.Weight >= FontWeight.Bold ? FontWeight.Black : FontWeight.Bold },
        'i' => style with { Italic = true },
        'c' => style with { Color = ParseColor(tag.Groups["hex"].Value) },
        _ => style with { Scale = float.Parse(tag.Groups["size"].ValueSpan, CultureInfo.InvariantCulture) / fontSize },
    };

    private static Color ParseColor(string hex)
    {
        var bytes = Convert.FromHexString(hex.PadRight(8, 'F'));
        return Color.FromBytes(bytes[0], bytes[1], bytes[2], bytes[3]);
    }

    [GeneratedRegex("""
        \G<(?: (?<close>/(?:b|i|color|size)) | b | i | size=(?<size>[0-9]{1,3}) | (?<quad>quad\b[^<>]*)
             | color="?\#(?<hex>(?:[0-9A-Fa-f]{2}){3,4})"? )>
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex TagPattern();
}
