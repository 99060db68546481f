using System.Text;

namespace Zestra.Engine;

/// <summary>Letters broken into lines of at most some width, at one font size.</summary>
internal sealed class Paragraph
{
    private readonly List<Letter> letters;

    public Paragraph(List<Letter> letters, float fontSize, float lineSpacing, float maxWidth)
    {
        this.letters = letters;
        FontSize = fontSize;
        for (var start = 0; start <= letters.Count;)
        {
            var (end, next) = NextBreak(start, maxWidth / fontSize);
            var (width, scale) = (0f, start == end ? 1 : 0f);
            for (var i = start; i < end; i++)
            {
                width += letters[i].Advance * fontSize;
                scale = MathF.Max(scale, letters[i].Style.Scale);
            }

            var line = new Line(start, end, width, Size.Y, fontSize * scale * lineSpacing, fontSize * scale);
            Lines.Add(line);
            Size = new Vector2(MathF.Max(Size.X, width), line.Top + line.Height);
            start = next;
        }
    }

    public float FontSize { get; }

    public List<Line> Lines { get; } = [];

    public Vector2 Size { get; }

    /// <summary>Whether a word was too long for any line, and had to be cut.</summary>
    public bool SplitsAWord { get; private set; }

    /// <summary>
    /// Whether a line may end between two letters that no space parts, by the rules of scripts without spaces, and unless
    /// the text holds them together with a word joiner.
    /// </summary>
    private static bool MayBreakBetween(Letter before, Letter after) =>
        !after.Joined && LineBreaks.MayBreakBetween(before.Character, after.Character);

    /// <summary>
    /// Where the line from <paramref name="start"/> ends, and where the next begins (beyond the end after the last).
    /// </summary>
    private (int End, int Next) NextBreak(int start, float room)
    {
        (int End, int Next)? last = null;
        for (var i = start; i < letters.Count; i++)
        {
            var character = letters[i].Character;
            if (character.Value == '\n')
            {
                return (i, i + 1);
            }

            if (character.Value == ' ')
            {
                last = (i, i + 1);
            }
            else if (i > start && MayBreakBetween(letters[i - 1], letters[i]) && letters[i - 1].Character.Value != ' ')
            {
                last = (i, i);
            }

            room -= letters[i].Advance;
            if (room < -1e-3f && i > start)
            {
                SplitsAWord |= last is null;
                return last ?? (i, i);
            }
        }

        return (letters.Count, letters.Count + 1);
    }

    /// <summary>A run of the letters. Its top is measured downwards from the paragraph's.</summary>
    public readonly record struct Line(int Start, int End, float Width, float Top, float Height, float FontSize)
    {
        private const float CapitalHeight = 0.711f;

        /// <summary>Puts the capitals in the middle of the line, which is what looks centred on a button.</summary>
        public float Baseline => Top + ((Height + (FontSize * CapitalHeight)) / 2);
    }
}
