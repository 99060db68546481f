namespace Zestra.Scenes;

// Light and particles for the moments of reward. The particles play once, each time their node is switched on.
public static partial class Kit
{
    private static readonly Color[] ConfettiColors = [Theme.Gold, Theme.Danger, Theme.Sky, Theme.Cream, Theme.Main];

    /// <summary>A still sunburst to stand behind a prize.</summary>
    public static Node Rays(float size) => Picture("effects/rays", size);

    /// <summary>A soft disc of light.</summary>
    public static Node Glow(float size, Color color) =>
        Picture("effects/glow", size).Also(node => node.Require<Image>().Sprite = Art.Get("effects/glow")?.Tinted(color));

    /// <summary>Stars that twinkle within a square for some seconds.</summary>
    public static Node Sparkles(float size, float seconds = 3) => Particles("Sparkles", new ParticleStyle
    {
        Sprites = [Art.Get("effects/sparkle")!],
        Burst = 3,
        Rate = 5,
        Duration = seconds,
        Area = new Vector2(size),
        Width = (24, 52),
        Speed = (0, 20),
        Scale = Curve.Smooth((0, 0), (0.4f, 1), (1, 0)),
    });

    /// <summary>A handful of confetti, thrown upwards from the node.</summary>
    public static Node ConfettiBurst() => Particles("Confetti", Thrown("effects/confetti") with
    {
        Colors = ConfettiColors,
        Burst = 32,
    });

    /// <summary>Confetti that falls from the top of the screen for three seconds.</summary>
    public static Node ConfettiRain() => Particles("Confetti", new ParticleStyle
    {
        Sprites = [Art.Get("effects/confetti")!],
        Colors = ConfettiColors,
        Rate = 24,
        Duration = 3,
        Area = new Vector2(Stage.Width, 0),
        Life = (1.6f, 2),
        Direction = (250, 290),
        Speed = (200, 420),
        Spin = (-240, 240),
        Gravity = 240,
    }).At(Anchor.Top, 0, 0);

    /// <summary>Coins that spring from the node and rain down.</summary>
    public static Node CoinBurst() => Particles("Coins", Thrown("items/coin") with { Burst = 18, Width = (36, 56) });

    private static ParticleStyle Thrown(string art) => new()
    {
        Sprites = [Art.Get(art)!],
        Life = (1, 1.5f),
        Direction = (45, 135),
        Speed = (420, 900),
        Spin = (-300, 300),
        Gravity = 1000,
        Drag = 1.2f,
    };

    private static Node Particles(string name, ParticleStyle style) =>
        new Node(name).With(new ParticleEmitter(style) { PlayOnEnable = true, RealTime = true }).With(new OutsideLayout());
}
