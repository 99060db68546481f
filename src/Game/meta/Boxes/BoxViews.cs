using static Zestra.Scenes.Kit;

namespace Zestra.Meta;

/// <summary>The pieces that the views of boxes and prizes share.</summary>
public static class BoxViews
{
    public const string Hall = "rewards/hall";

    private const float ShowcaseHeight = 38 * Theme.Unit;

    /// <summary>A lit stage for a prize, as wide as a dialog's content.</summary>
    public static Node Showcase(params ReadOnlySpan<Node?> children) =>
        Plate(new BoxStyle(Theme.Second, Theme.Night.Lighter(0.08f)) { Radius = 28, Rim = Theme.Trim, RimWidth = 3 },
                Theme.DialogContentWidth, ShowcaseHeight, Rays(480))
            .With(new Mask()).With(children).With(Sparkles(ShowcaseHeight - 48)).Named("Showcase");

    /// <summary>A place for a box, which is empty until its window has loaded the art.</summary>
    public static Node BoxPicture(float size) => Picture(new Artwork("Box picture", _ => { }), size);

    /// <summary>A time on dark glass, beside a clock.</summary>
    public static Node TimePill(Words time, float width = 264) =>
        Plate(Theme.GlassSurface, width, 56,
            Icon("clock", 36, Theme.Gold).Docked(Anchor.Left, 12),
            Label(time, Lettering.Light with { Size = 36 }, width - 72).Docked(Anchor.Right, -16));

    /// <summary>The player's gold and dollars, each bound to its balance.</summary>
    public static Node GoldBalance() =>
        BalancePill("items/coin", BoundAmount(nameof(PlayerCharacter.Gold)), 224).BoundTo(PlayerCharacter.BindingName);

    /// <inheritdoc cref="GoldBalance"/>
    public static Node DollarBalance() =>
        BalancePill("items/dollar", BoundDecimal(nameof(PlayerCharacter.DollerNum))).BoundTo(PlayerCharacter.BindingName);

    public static Node KeyBalance() =>
        BalancePill("items/key", BoundAmount(nameof(PlayerCharacter.KeyCount)), 152).BoundTo(PlayerCharacter.BindingName);

    /// <summary>The pictures of what a box can hold, in the order of <see cref="OpenBoxAwardsType"/>.</summary>
    public static Sprite?[] AwardIcons() =>
        Array.ConvertAll(["coins", "dollar", "ticket", "magic", "shuffle"], name => Art.Get($"items/{name}"));
}
