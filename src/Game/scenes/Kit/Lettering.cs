namespace Zestra.Scenes;

/// <summary>
/// How a label is set. Start from one of the named ones: <c>Lettering.Body with { Alignment = Anchor.Left }</c>.
/// </summary>
public sealed record Lettering(float Size, Color Color, FontWeight Weight = FontWeight.Bold)
{
    // On cream.
    public static readonly Lettering Heading = new(36, Theme.Ink, FontWeight.Black);
    public static readonly Lettering Strong = new(30, Theme.Ink);
    public static readonly Lettering Body = new(28, Theme.Ink, FontWeight.Medium);
    public static readonly Lettering Note = new(24, Theme.SoftInk.Darker(0.12f), FontWeight.Medium);

    // On felt, glass, a scene or a dimmed screen.
    public static readonly Lettering Banner =
        new(64, Theme.Gold, FontWeight.Black) { Outline = new(Theme.Trim.Darker(0.6f), 5, 4) };
    public static readonly Lettering Light = new(30, Color.White) { Outline = new(Theme.Night.WithAlpha(0.6f), 0, 2) };
    public static readonly Lettering LightNote = Light with { Size = 24, Weight = FontWeight.Medium };

    public TextOutline Outline { get; init; }

    public Vector2 Alignment { get; init; } = Anchor.Center;

    /// <summary>White letters that stand out on a face of some colour.</summary>
    public static Lettering On(Color tone, float size = 34) =>
        new(size, Color.White, FontWeight.Black) { Outline = new(tone.Darker(0.5f), size / 14, size / 20) };

    public Text NewText() => new()
    {
        FontSize = Size,
        MinFontSize = MathF.Min(Size, Theme.SmallestText),
        Color = Color,
        Weight = Weight,
        Outline = Outline,
        Alignment = Alignment,
    };
}
