namespace Zestra.Scenes;

/// <summary>The game's colours, sizes and surfaces. Views take theirs from here.</summary>
public static class Theme
{
    /// <summary>Distances are multiples of this.</summary>
    public const float Unit = 8;

    /// <summary>No button is lower than this, so that a thumb finds it.</summary>
    public const float LowestButton = 9 * Unit;

    public const float ButtonHeight = 11 * Unit;
    public const float SmallButtonHeight = LowestButton;
    public const float ButtonWidth = 45 * Unit;
    public const float DialogWidth = 82 * Unit;

    /// <summary>The width of what a dialog holds.</summary>
    public const float DialogContentWidth = DialogWidth - (10 * Unit);

    /// <summary>No letters are drawn smaller than this.</summary>
    public const float SmallestText = 22;

    /// <summary>A radius that rounds any box into a pill or a disc.</summary>
    public const float Round = 1000;

    public static readonly Color Felt = Color.Rgb(0x1B8A5A);
    public static readonly Color Sky = Color.Rgb(0x6FDCF1);
    public static readonly Color DeepSky = Color.Rgb(0x1E6FB8);
    public static readonly Color Night = Color.Rgb(0x0E2A47);
    public static readonly Color Cream = Color.Rgb(0xFFF7E6);
    public static readonly Color Sand = Color.Rgb(0xF3E3BF);
    public static readonly Color Trim = Color.Rgb(0xC98F2B);
    public static readonly Color Ink = Color.Rgb(0x23303B);
    public static readonly Color SoftInk = Color.Rgb(0x6B7785);
    public static readonly Color Gold = Color.Rgb(0xFFD866);
    public static readonly Color DeepGold = Color.Rgb(0xF0A51F);
    public static readonly Color Main = Color.Rgb(0x3DBE5B);
    public static readonly Color Second = Color.Rgb(0x2F8FE0);
    public static readonly Color Danger = Color.Rgb(0xE2504C);
    public static readonly Color Muted = Color.Rgb(0xA3ABB5);

    /// <summary>A dialog's cream face.</summary>
    public static readonly BoxStyle PanelSurface = new(Cream, Color.Lerp(Cream, Sand, 0.45f))
    {
        Radius = 40,
        Rim = Trim,
        RimWidth = 6,
        Lip = Trim.Darker(0.35f),
        LipHeight = 8,
        Shadow = 24,
    };

    /// <summary>A hollow in a panel, for a row or a group.</summary>
    public static readonly BoxStyle WellSurface = new(Sand.Darker(0.02f), Sand.Lighter(0.2f))
    {
        Radius = 20,
        Rim = Trim.WithAlpha(0.28f),
        RimWidth = 2,
    };

    /// <summary>A card that lies on a panel or a scene: an offer, a skin, a slot.</summary>
    public static readonly BoxStyle TileSurface = new(Color.White, Cream)
    {
        Radius = 24,
        Rim = Trim.Lighter(0.25f),
        RimWidth = 3,
        Lip = Trim.Darker(0.1f),
        LipHeight = 5,
    };

    /// <summary>Dark glass that carries white text over a scene or the felt.</summary>
    public static readonly BoxStyle GlassSurface = new(Night.WithAlpha(0.72f), Night.WithAlpha(0.58f))
    {
        Radius = 28,
        Rim = Color.White.WithAlpha(0.22f),
        RimWidth = 2,
    };

    /// <summary>The groove of a bar or a balance. It is denser than glass, which turns grey on cream.</summary>
    public static readonly BoxStyle GrooveSurface = new(Night.WithAlpha(0.94f), Color.Lerp(Night, DeepSky, 0.3f).WithAlpha(0.94f))
    {
        Radius = Round,
        Rim = Color.White.WithAlpha(0.22f),
        RimWidth = 2,
    };

    /// <summary>The glossy face of a button, badge or bar in some colour.</summary>
    public static BoxStyle Plump(Color tone, float radius = 26) => new(tone.Lighter(0.22f), tone.Darker(0.06f))
    {
        Radius = radius,
        Rim = tone.Darker(0.3f),
        RimWidth = 2,
        Lip = tone.Darker(0.42f),
        LipHeight = 8,
        Gloss = 0.34f,
    };
}
