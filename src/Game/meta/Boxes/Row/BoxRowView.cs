/*
 * Lays out the main menu's box row and wires it to the components that run it. Build makes the
 * slots and hands them to a BoxGroup, together with a template whose factory is StoredBox;
 * BoxGroup instantiates that template under a slot for each stored box. Slots and stored boxes are
 * matched by index alone.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Meta;

/// <summary>The four box slots above the main menu's bottom bar.</summary>
public static class BoxRowView
{
    public const string Address = "Panel/MainMenuBottomBox";

    private const float SlotWidth = 22 * Theme.Unit;
    private const float SlotHeight = 27 * Theme.Unit;
    private const float AboveBottomBar = 19 * Theme.Unit;
    private const float TextWidth = SlotWidth - (2 * Theme.Unit);

    public static Node Build()
    {
        // Slot n has to stand at index n, since BoxGroup looks up a stored box's slot by its pos;
        // a pos beyond the last slot gets no item.
        Node[] slots = [.. Enumerable.Range(0, State.BoxSlotCount).Select(Slot)];
        return Row(Theme.Unit, slots).Named("Box row").Docked(Anchor.Bottom, 0, AboveBottomBar).With(new BoxGroup
        {
            boxItem = new Template("Box", StoredBox),
            boxParents = [.. slots.Select(slot => slot.Require<BoxParent>())],
        });
    }

    private static Node Slot(int pos)
    {
        var ghost = Picture("boxes/SilverBox_closed", 120).At(0, 32).With(new CanvasGroup { Alpha = 0.3f });
        var hint = Label("box_slot_empty", Lettering.LightNote with { Size = Theme.SmallestText }, TextWidth, 60).At(0, -60);
        var empty = Plate(Theme.GlassSurface with { Radius = 24 }, SlotWidth, SlotHeight, ghost, hint);
        // The empty look is a child of its own, so that BoxGroup can hide it while a box under the
        // same slot node stays visible.
        return new Node($"Box slot {pos}", empty).Sized(SlotWidth, SlotHeight).With(new BoxParent { boxBg = empty });
    }

    private static Node StoredBox()
    {
        // BaseBox.ShowReady hides the parent of the countdown text, so the countdown must stay a
        // direct child of its small plate: directly under the tile, it would take the whole box
        // with it.
        var tile = Plate(Theme.TileSurface, SlotWidth, SlotHeight,
            ReadyLook().Inactive().As(out var ready),
            Label(Plain(), Lettering.Strong with { Size = 24 }, TextWidth).At(0, 82).Having(out Text title),
            Picture("boxes/WoodBox_closed", 136).At(0, 10).Having(out Image art),
            Plate(Theme.GlassSurface with { Top = Theme.Night, Bottom = Theme.Night.Lighter(0.12f) }, TextWidth, 40,
                Icon("clock", 26, Theme.Gold).Docked(Anchor.Left, 8),
                Label(Plain(), Lettering.Light with { Size = 24 }, 116).Named("Countdown")
                    .Docked(Anchor.Right, -8).Having(out Text time))
                .At(0, -74),
            VideoMark().At(56, -28).As(out var video));

        // InitBox picks a sprite with (int)record.Type, so the pictures are listed in the order of
        // the enum's values, which fits as long as these run from zero without gaps.
        return Pressable(tile.Named("Box"), Unwired).Having(out Button button).With(new BoxItem
        {
            timeText = time,
            videoBtn = video,
            getBtn = button,
            boxImage = art,
            boxSprits = [.. Enum.GetValues<BoxType>().Select(type => Art.Get($"boxes/{type}_closed"))],
            titleName = title,
            finishImage = ready,
        });
    }

    private static Node ReadyLook() =>
        Plate(Theme.TileSurface with { Top = Theme.Gold, Bottom = Theme.DeepGold, Rim = Theme.Cream }, SlotWidth, SlotHeight,
            Rays(SlotWidth).At(0, 14),
            Plate(Theme.Plump(Theme.Main, Theme.Round) with { LipHeight = 4 }, TextWidth, 46,
                Label("box_open", Lettering.On(Theme.Main, 26), TextWidth - 16).At(0, 2)).At(0, -74)).Named("Ready");
}
