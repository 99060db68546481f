/*
 * Builds the shop panel and the view-model behind it. Build creates all four pages at once, and
 * CurShopType in ShopViewModel decides which is visible; the doors below send the commands that
 * change it. The prizes and orders come from PrizesView and OrdersView, which take their measures
 * and dollar format from here. NewModel must be given panels that already contain the built shop,
 * because it looks up the PageView made by Skins and hands it to the view-model.
 */
using static Zestra.Scenes.Kit;
using Model = Zestra.Meta.ShopViewModel;
using Part = Zestra.Meta.ShopViewModel.ShopType;

namespace Zestra.Meta;

/// <summary>The shop under its awning: the balances, a panel with one of its four parts, and a button for each part.</summary>
public static class ShopView
{
    /// <summary>
    /// The room for one page, shared with PrizesView and OrdersView. The panel around it is 92
    /// units wide, which leaves 5 units at either side.
    /// </summary>
    public const float ContentWidth = 82 * Theme.Unit;
    public const float ContentHeight = 108 * Theme.Unit;

    /// <summary>
    /// The table that NewModel puts on the view-model's materials at the start, once as the picture
    /// and once as its shadow.
    /// </summary>
    private const string DefaultTable = "tables/emerald";

    /// <summary>
    /// The stall is bound to ShopViewModel for the pages and doors in it. Balances overrides that
    /// for its own row.
    /// </summary>
    public static Node Build() =>
        ScenePanel(ScreenPanelsContainer.ShopMenu, nameof(Model.closeCommand),
            Group("Stall",
                Backdrop("shop/scene"),
                Ribbon("shop_title", 440).At(Anchor.Top, 0, -80),
                CloseButton(nameof(Model.closeCommand)).At(Anchor.TopRight, -60, -72),
                Balances().At(Anchor.Top, 0, -228),
                Plate(Theme.PanelSurface, 92 * Theme.Unit, ContentHeight + 64,
                    Page(Part.Shop, Skins()),
                    Page(Part.Redeem, PrizesView.Build()),
                    Page(Part.Record, OrdersView.Build()),
                    Page(Part.Tip, Tips())).Docked(Anchor.Bottom, 0, 160),
                Row(12,
                    Door(Part.Shop, "shop_styles", "items/cards", nameof(Model.tipBackCommand)),
                    Door(Part.Redeem, "shop_prizes", "items/gift", nameof(Model.showRedeemCommand)),
                    Door(Part.Record, "shop_orders", "items/package", nameof(Model.recordCommand)),
                    Door(Part.Tip, "shop_tips", "items/hint", nameof(Model.showTipCommand))).Docked(Anchor.Bottom, 0, 16),
                Confetti()).BoundTo(Model.BindingName));

    /// <summary>The view-model, set up for the shop that is among a scene's panels.</summary>
    public static Model NewModel(Node panels) => new()
    {
        scrollSnap = panels.Find(ScreenPanelsContainer.ShopMenu)!.GetInChildren<PageView>(includeInactive: true)!,
        gameMat = new() { mainTexture = Art.Get(DefaultTable) },
        shadowMat = new() { mainTexture = ShadowOf(DefaultTable) },
        korrinSkinConfigs =
        [
            .. GameDataSet.Instance.korrinSkinItemDataDictionary.Values
                .Select(row => new Model.KorrinSkinConfig(row.type, Art.Get(row.AssetName), ShadowOf(row.AssetName))),
        ],
    };

    /// <summary>The picture of a balance.</summary>
    public static string PictureOf(CurrencyType currency) => currency switch
    {
        CurrencyType.Diamond => "items/diamond",
        CurrencyType.Doller => "items/dollar",
        CurrencyType.ZuzuvEzor => "items/giftcard_1",
        _ => "items/coin",
    };

    /// <summary>An amount of dollars with cents, the sign before or after it as the language writes it.</summary>
    public static string Dollars(double amount) =>
        Localization.Format("dollar_amount", Numeral(amount, "N2"));

    /// <summary>
    /// A table's shadow is found by name alone: tables/emerald needs tables/emerald_shadow beside
    /// it. The rows of the skin data follow the same rule through their AssetName.
    /// </summary>
    private static Sprite? ShadowOf(string table) => Art.Get($"{table}_shadow");

    /// <summary>
    /// The amounts are the player's, so this row is bound to PlayerCharacter instead of the shop.
    /// Dollars are formatted with cents, the other two as plain amounts.
    /// </summary>
    private static Node Balances() =>
        Row(2 * Theme.Unit,
            BalancePill(PictureOf(CurrencyType.Gold), BoundAmount(nameof(PlayerCharacter.Gold)), 264),
            BalancePill(PictureOf(CurrencyType.Doller), Bound<double>(nameof(PlayerCharacter.DollerNum), Dollars), 224),
            BalancePill(PictureOf(CurrencyType.ZuzuvEzor), BoundAmount(nameof(PlayerCharacter.ZuzuvEzor)), 184))
            .BoundTo(PlayerCharacter.BindingName);

    /// <summary>
    /// Hidden pages stay in the tree, so their nodes can be found while another part is open.
    /// </summary>
    private static Node Page(Part part, Node content) =>
        new Node($"{part} page", content).Sized(ContentWidth, ContentHeight).At(0, 4).ShownWhen(nameof(Model.CurShopType), part);

    /// <summary>
    /// The button has its resting face, and a second plate of the same size lies over it while its
    /// part is the current one. A press does not light the door by itself: the command has to
    /// change CurShopType first.
    /// </summary>
    private static Node Door(Part part, string caption, string picture, string command)
    {
        const float width = 22 * Theme.Unit, height = 15 * Theme.Unit;
        var chosen = Plate(Theme.Plump(Theme.DeepGold, 24), width, height, Face(Lettering.On(Theme.DeepGold, 24)).At(0, 4));
        var resting = Face(Lettering.Strong with { Size = 24 });
        return PlumpButton(Theme.TileSurface with { LipHeight = 8 }, EveryPress(command), width, height, resting)
            .With(chosen.Named("Chosen").ShownWhen(nameof(Model.CurShopType), part))
            .Named(caption);

        // Called twice, since the resting and the chosen face need separate nodes with their own
        // lettering.
        Node Face(Lettering lettering) =>
            new("Caption", Picture(picture, 68).At(0, 16), Label(caption, lettering, width - 16).At(0, -33));
    }

    /// <summary>
    /// The order of the two nodes must agree with Model.CardBackPage and Model.TablePage, as the
    /// tabs go to a page by number. The 88 taken from the height leaves room for the tabs above.
    /// </summary>
    private static Node Skins()
    {
        var pages = Pages(ContentWidth + (4 * Theme.Unit), ContentHeight - 88,
            new Node("Card backs",
                Grid(3, SkinTileViews.CardBackSize, 2 * Theme.Unit).Listing(nameof(Model.RoleItemList), SkinTileViews.CardBack)),
            new Node("Tables",
                Column(2 * Theme.Unit).Listing(nameof(Model.KorrinSkinItemList), SkinTileViews.Table)));

        return Group("Skins",
            Row(Theme.Unit, PageTab("shop_card_backs", Model.CardBackPage), PageTab("shop_tables", Model.TablePage))
                .Docked(Anchor.Top),
            pages.Docked(Anchor.Bottom));

        // A tab only moves the pager. Its highlight follows CurPage, so it is right however the
        // page came to change, provided the view-model keeps that number current. Two tabs and the
        // unit between them fill the content width.
        Node PageTab(string caption, int page) =>
            Tab(caption, Call(() => pages.Require<PageView>().GoToPage(page)), (ContentWidth - Theme.Unit) / 2, out var chosen)
                .Following<int>(nameof(Model.CurPage), current => chosen.SetActive(current == page));
    }

    private static Node Tips() =>
        Column(2 * Theme.Unit,
            Label("tips_title", Lettering.Heading, ContentWidth, 64),
            Tip("items/dollar", "tip_play_money"),
            Tip("items/slot_machine", "tip_earning"),
            Tip("items/stopwatch", "tip_one_order"),
            Tip("items/giftcard_1", "tip_codes"),
            Tip("items/cards", "tip_skins")).Docked(Anchor.Top);

    /// <summary>
    /// The 156 taken from the text's width is the margin of 20, the picture of 96, a gap of 20 and
    /// the right margin of 20.
    /// </summary>
    private static Node Tip(string picture, string text) =>
        Plate(Theme.WellSurface, ContentWidth, 140,
            Picture(picture, 96).Docked(Anchor.Left, 20),
            Label(text, Lettering.Body with { Size = 26, Alignment = Anchor.Left }, ContentWidth - 156, 128)
                .Docked(Anchor.Right, -20));

    /// <summary>
    /// Playing on enable is switched off so that opening the shop sets nothing off. The burst and
    /// the winning sound wait for OrderPlaced, and without an audio manager the burst plays
    /// silently.
    /// </summary>
    private static Node Confetti()
    {
        var confetti = ConfettiBurst().Having(out ParticleEmitter emitter);
        emitter.PlayOnEnable = false;
        return confetti.OnEvent(nameof(Model.OrderPlaced), () =>
        {
            emitter.Play();
            GameAudioManager.Instance?.PlaySingleAudio(AudioName.Win);
        });
    }
}
