/*
 * Lays out the slot machine's window and the window of its rules. Both builders also hand nodes
 * back to their model: Build fills the reel fields and flyItem, which a spin relies on, and Rules
 * fills the text, the background and the close button. From then on the machine follows its model
 * through bindings: isSpining locks and dims the idle controls, while Status sets the display and
 * the whirr. Reels and prize list draw their cells with the same Cell and Fill.
 */
using static Zestra.Meta.BoxViews;
using static Zestra.Scenes.Kit;

namespace Zestra.Meta;

/// <summary>The slot machine in its hall, and its rules.</summary>
public static class SlotsView
{
    private const float ReelWidth = 184;
    /// <summary>
    /// A reel's width and a gap of 8.
    /// </summary>
    private const float ReelPitch = 192;
    private const float CellHeight = 152;
    /// <summary>
    /// Three cells are in sight, 456 in all. A reel is two cells higher, 760, and raised by one
    /// cell of 152, so its lower edge meets the window's and the surplus of 304 is hidden above.
    /// </summary>
    private const float WindowHeight = 3 * CellHeight;
    private const float TileWidth = 138;
    private const float ButtonWidth = 42 * Theme.Unit;

    /// <summary>From the middle of the cabinet's art to the middle of its window.</summary>
    private const float WindowOffset = -32;

    private static readonly BoxStyle Medallion =
        new(Theme.Second, Theme.Night) { Radius = Theme.Round, Rim = Theme.Gold, RimWidth = 10, Shadow = 16 };

    /// <summary>
    /// Landing is created before the flying prize, which needs it as its goal. The prize waits
    /// inactive over the middle of the window, at 88 - 32 = 56. The close button and both spin
    /// buttons share a canvas group, so a spin locks them together; the button for the prizes stays
    /// outside it.
    /// </summary>
    public static Node Build(Panel_Slots model) => Window("Slot machine",
            Backdrop(Hall),
            Row(Theme.Unit, GoldBalance(), DollarBalance(), KeyBalance()).Docked(Anchor.TopLeft, 24, -32),
            Cabinet(model).At(0, 88),
            Group("Idle controls",
                    CloseButton(nameof(model.closeCommand)).Docked(Anchor.TopRight, -24, -26),
                    Row(3 * Theme.Unit, GoldSpin(model), VideoSpin(model)).At(Anchor.Bottom, 0, 216))
                .With(new CanvasGroup()).Having(out CanvasGroup controls),
            TextButton(Theme.DeepGold, "slots_prizes", nameof(model.aboutCommand), "icons/info", 280, Theme.SmallButtonHeight)
                .At(Anchor.Bottom, 0, 80),
            new Node("Landing").At(Anchor.Top, -96, -64).As(out var landing),
            FlyingPrize(landing).At(0, 88 + WindowOffset).Having(out model.flyItem).Inactive())
        .Following<bool>(nameof(model.isSpining), busy => (controls.Interactable, controls.Alpha) = (!busy, busy ? 0.5f : 1))
        .BoundTo(Panel_Slots.BindingName);

    public static Node Rules(Panel_SlotRules model)
    {
        // Misses are left out because a cell would show them as coins worth 2000.
        var prizes = SlotRules.OfTable().Rows.Where(row => row.slotType != SlotType.Miss)
            .OrderBy(row => row.slotType).ThenBy(row => row.num);
        // Price and daily limit come from the constants that the game itself charges and counts
        // by, so the text keeps up with them.
        var rules = Localization.Format("slots_rules", SlotRules.SpinPrice, SlotRules.VideoSpinsPerDay);
        // The dialog's close button is left unwired because Panel_SlotRules subscribes to its
        // clicks itself. It is found by its node name, "close", which must stay as it is.
        return Window("Slot rules",
                Dialog("slots_prizes", Unwired,
                        Grid(4, new Vector2(TileWidth, CellHeight), Theme.Unit, [.. prizes.Select(PrizeTile)]),
                        Paragraph(Plain(rules), Lettering.Body with { Size = 26, Alignment = Anchor.Left })
                            .Having(out model.tips))
                    .As(out model.bg))
            .Also(window => model.closeBtn = window.Find("close")!.Require<Button>());
    }

    /// <summary>
    /// The values come in ascending order, and the cells and the flying prize index this list by
    /// the symbol's number. That works only while SlotType counts from 0 without gaps.
    /// </summary>
    private static Sprite?[] Symbols() => [.. Enum.GetValues<SlotType>().Select(type => Art.Get($"slots/{type}"))];

    private static Node Cabinet(Panel_Slots model) => Picture("rewards/cabinet", 736, 928).With(
        Label("slots_title", Lettering.Banner with { Size = 68 }, 456, 96).At(0, 318),
        new Node("Reels",
                Reel(model.Rules, -1).Having(out model.loopListView1),
                Reel(model.Rules, 0).Having(out model.loopListView2),
                Reel(model.Rules, 1).Having(out model.loopListView3))
            .Sized(3 * ReelPitch, WindowHeight).At(0, WindowOffset).With(new Mask()),
        Picture("rewards/reel_glass", 640, WindowHeight).At(0, WindowOffset),
        Label(BoundKey(nameof(model.Status)), Lettering.Light with { Size = 34, Color = Theme.Gold }, 496, 64)
            .Named("Status").At(0, -354),
        new Node("Whirr").With(new AudioAutoPlayer { audioName = AudioName.Reel })
            .ShownWhen(nameof(model.Status), Panel_Slots.SpinningStatus));

    /// <summary>The list's middle lies one cell above the win line, and the list reaches as far beyond the window.</summary>
    private static Node Reel(SlotRules rules, int side) =>
        new Node("Reel").Sized(ReelWidth, WindowHeight + (2 * CellHeight)).At(side * ReelPitch, CellHeight)
            .With(new RecyclingList(new("slotItem", Cell), CellHeight, (cell, index) => Fill(cell, rules.RowInCell(index)))
            {
                Position = 1,
            });

    /// <summary>
    /// The Seven and the empty label only hold the places until Fill sets the row's face.
    /// </summary>
    private static Node Cell() => new Node("slotItem",
            Picture("slots/Seven", 112).At(0, 16).Having(out Image icon),
            Label(Plain(), Lettering.Heading with { Size = 28 }, 128).At(0, -52).Having(out Text count))
        .With(new C_SlotsItem { slotsSprites = Symbols(), icon = icon, count = count });

    private static void Fill(Node cell, SlotItem row) => cell.Require<C_SlotsItem>().RefreshAwards(row);

    private static Node PrizeTile(SlotItem row) =>
        Plate(Theme.WellSurface, TileWidth, CellHeight, Cell().Also(cell => Fill(cell, row)));

    private static Node GoldSpin(Panel_Slots model) =>
        SpinButton(Theme.Main, nameof(model.coinCommand), "items/coin", Plain($"{SlotRules.SpinPrice}")).Named("Spin for gold");

    private static Node VideoSpin(Panel_Slots model)
    {
        // The doubled braces leave {0} for the binding and the limit is written in at once: with 7
        // videos left it reads 7/10.
        var left = Bound(nameof(model.WatchRvCount), $"{{0}}/{SlotRules.VideoSpinsPerDay}");
        return SpinButton(Theme.Second, Video(nameof(model.watchRvCommand), AdsPlacementType.RV_bonus), "icons/video", left)
            .Named("Spin for a video").EnabledWhen(nameof(model.EnoughRvCount));
    }

    private static Node SpinButton(Color tone, Press press, Artwork picture, Words price) =>
        PlumpButton(Theme.Plump(tone, 32), press, ButtonWidth, 17 * Theme.Unit,
            Label("slots_spin", Lettering.On(tone, 44), ButtonWidth - 32).At(0, 28),
            Row(Theme.Unit, Picture(picture, 44), Word(price, Lettering.On(tone, 32), 200)).At(0, -28));

    /// <summary>
    /// The picture and count are set by SlotsFlyItem from the won row just before it shows the
    /// node.
    /// </summary>
    private static Node FlyingPrize(Node landing) => new Node("Prize",
            Rays(560),
            CoinBurst(),
            Plate(Medallion, 344, 344),
            Picture("slots/Seven", 192).At(0, 44).Having(out Image picture),
            Label(Plain(), Lettering.Banner with { Size = 68 }, 216).At(0, -88).Having(out Text count))
        .With(new SlotsFlyItem { awardsSpites = Symbols(), count = count, awards = picture, endPos = landing });
}
