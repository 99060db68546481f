using SkiaSharp;

namespace Zestra.Engine;

/// <summary>A line drawn around letters, and how far a copy of it falls as their shadow.</summary>
public readonly record struct TextOutline(Color Color, float Width, float Drop = 0);

/// <summary>A label. It wraps, and shrinks down to <see cref="MinFontSize"/> to fit its rectangle.</summary>
public class Text : PaintedGraphic, ILayoutElement
{
    /// <summary>
    /// Holds the letters on its two sides on one line, as it holds a word of Chinese, which has no spaces to tell where its
    /// words end. It takes no room and is not drawn.
    /// </summary>
    public const char WordJoiner = '\u2060';

    private const float ItalicSkew = -0.2f;

    private List<Letter>? letters;
    private Paragraph? paragraph;
    private Vector2 setFor;
    private Color paintedIn;

    public string Value { get; set => Reset(ref field, value ?? ""); } = "";

    public float FontSize { get; set => Reset(ref field, value); } = 28;

    /// <summary>How small the letters may become to fit. Without it they keep their size.</summary>
    public float? MinFontSize { get; set => Reset(ref field, value); }

    public FontWeight Weight { get; set => Reset(ref field, value); } = FontWeight.Medium;

    public bool Italic { get; set => Repaint(ref field, value); }

    public float LineSpacing { get; set => Reset(ref field, value); } = 1.2f;

    public bool Wraps { get; set => Reset(ref field, value); } = true;

    /// <summary>Whether markup (see <see cref="RichText"/>) is read. Switch it off for what a player typed.</summary>
    public bool IsRich { get; set => Reset(ref field, value); } = true;

    /// <summary>Where the text lies in the rectangle, as one of the <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment { get; set => Repaint(ref field, value); } = Anchor.Center;

    public TextOutline Outline { get; set => Repaint(ref field, value); }

    /// <summary>Makes the node as wide as the text, up to <see cref="MaxWidth"/>.</summary>
    public bool FitsWidth { get; set => Reset(ref field, value); }

    public float MaxWidth { get; set => Reset(ref field, value); } = Stage.Width;

    /// <summary>Makes the node as high as the wrapped text.</summary>
    public bool FitsHeight { get; set => Reset(ref field, value); }

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => Set().FontSize;

    /// <summary>The room that the text takes as it is set now.</summary>
    public Vector2 TextSize => Set().Size;

    /// <summary>Whether the text is larger than its rectangle even at its smallest.</summary>
    public bool Overflows => !Fits(Set(), Room);

    protected override Edges Overhang
    {
        get
        {
            var spill = Vector2.Max(TextSize - Node.Size, Vector2.Zero);
            var margin = MathF.Ceiling(Outline.Width + Outline.Drop + (FontSize / 5));
            return new Edges(
                margin + (spill.X * Alignment.X),
                margin + (spill.Y * (1 - Alignment.Y)),
                margin + (spill.X * (1 - Alignment.X)),
                margin + (spill.Y * Alignment.Y));
        }
    }

    // The hue is painted in, since markup and the outline have their own; only a fade is applied afterwards.
    protected override Color Shade => Tint.WithAlpha(ShownColor.A);

    private Vector2 Room => new(FitsWidth ? MaxWidth : Node.Size.X, FitsHeight ? float.MaxValue : Node.Size.Y);

    /// <summary>
    /// The box, in the node's space, of the first letter at or after a place in <see cref="Value"/>.
    /// Beyond the last letter it is a box without width at the text's end, where a caret would stand.
    /// </summary>
    public Rect BoxAt(int index)
    {
        var (set, rect) = (Set(), Node.Rect);
        var letter = letters!.FindIndex(candidate => candidate.Index >= index) is >= 0 and var found ? found : letters.Count;
        var line = set.Lines.FindLast(candidate => candidate.Start <= letter);
        var origin = OriginOf(line, rect.Size);
        var x = origin.X + (letters[line.Start..letter].Sum(before => before.Advance) * set.FontSize);
        var width = letter < line.End ? letters[letter].Advance * set.FontSize : 0;
        return new Rect(rect.X + x, rect.Max.Y - origin.Y - line.Top - line.Height, width, line.Height);
    }

    public void Arrange()
    {
        if (FitsWidth || FitsHeight)
        {
            var (size, text) = (Node.Size, TextSize);
            Node.Size = new Vector2(FitsWidth ? MathF.Ceiling(text.X) : size.X, FitsHeight ? MathF.Ceiling(text.Y) : size.Y);
        }
    }

    protected override void BeforeDraw()
    {
        if (paintedIn != Color.WithAlpha(1))
        {
            paintedIn = Color.WithAlpha(1);
            DropPixels();
        }
    }

    protected override void Settle() => Set();

    protected override void Paint(SKCanvas canvas, SKRect bounds)
    {
        var size = new Vector2(bounds.Width, bounds.Height);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2 * Outline.Width };
        if (Outline.Color.A > 0)
        {
            paint.Style = Outline.Width > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            PaintLetters(canvas, size, paint, Outline.Color, Outline.Drop);
            if (Outline is { Drop: > 0, Width: > 0 })
            {
                PaintLetters(canvas, size, paint, Outline.Color, 0);
            }
        }

        paint.Style = SKPaintStyle.Fill;
        PaintLetters(canvas, size, paint, null, 0);
    }

    private static bool Fits(Paragraph set, Vector2 room) =>
        !set.SplitsAWord && set.Size.X <= room.X + 0.5f && (set.Lines.Count == 1 ? set.FontSize : set.Size.Y) <= room.Y + 0.5f;

    private void PaintLetters(SKCanvas canvas, Vector2 size, SKPaint paint, Color? color, float drop)
    {
        var set = Set();
        foreach (var line in set.Lines)
        {
            var pen = OriginOf(line, size) + new Vector2(0, line.Baseline + drop);
            for (var next = line.Start; next < line.End;)
            {
                var first = letters![next];
                var run = letters[next..line.End]
                    .TakeWhile(letter => letter.Style == first.Style && letter.Glyph.Typeface == first.Glyph.Typeface);
                var (ids, places) = (new List<ushort>(), new List<float>());
                foreach (var letter in run)
                {
                    ids.Add(letter.Glyph.Id);
                    places.Add(pen.X);
                    pen.X += letter.Advance * set.FontSize;
                }

                using var font = Fonts.Open(first.Glyph.Typeface, set.FontSize * first.Style.Scale);
                font.SkewX = Italic || first.Style.Italic ? ItalicSkew : 0;
                using var builder = new SKTextBlobBuilder();
                builder.AddHorizontalRun([.. ids], font, [.. places], pen.Y);
                using var blob = builder.Build();
                paint.Color = (color ?? first.Style.Color ?? paintedIn).ToSkia();
                canvas.DrawText(blob, 0, 0, paint);
                next += ids.Count;
            }
        }
    }

    /// <summary>Where a line starts and where the paragraph's top lies, measured from the upper left corner.</summary>
    private Vector2 OriginOf(Paragraph.Line line, Vector2 size) =>
        new((size.X - line.Width) * Alignment.X, (size.Y - TextSize.Y) * (1 - Alignment.Y));

    private Paragraph Set()
    {
        var room = Room;
        if (paragraph is null || setFor != room)
        {
            setFor = room;
            letters ??= RichText.Read(Value, IsRich, Weight, FontSize);
            var size = FontSize;
            do
            {
                paragraph = new Paragraph(letters, size, LineSpacing, Wraps ? room.X : float.MaxValue);
            }
            while (!Fits(paragraph, room) && --size >= MinFontSize);
        }

        return paragraph;
    }

    private void Reset<T>(ref T field, T value)
    {
        if (Repaint(ref field, value))
        {
            (letters, paragraph) = (null, null);
        }
    }
}
