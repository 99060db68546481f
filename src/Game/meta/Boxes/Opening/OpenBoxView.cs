/*
 * Builds two windows that share a bursting box, a grid of places and a card face, but deal the
 * cards differently. Build lays covered cards on the grid and gives them to the model to turn,
 * while tallies listen to its Revealed event and add up the rows. Fanned lays out bare places and
 * a card template, from which the model makes cards that fly to them. The nodes that a model
 * drives are put into its fields during the build.
 */
using static Zestra.Meta.BoxViews;
using static Zestra.Scenes.Kit;

namespace Zestra.Meta;

/// <summary>A box that springs open over its reward cards, in both of the ways to deal them.</summary>
public static class OpenBoxView
{
    private const int Columns = 3;
    private const float BoxSize = 40 * Theme.Unit;
    /// <summary>
    /// The box's position above the centre, not its size; fanned cards start from here too.
    /// </summary>
    private const float BoxHeight = 340;
    /// <summary>
    /// Shifts the whole grid, and lies midway between its first two rows.
    /// </summary>
    private const float CardsHeight = -120;

    private static readonly Vector2 CardSize = new(168, 232);

    /// <summary>Each kind of reward that a box can hold, with what its total is shown by, how it is written, and its width.</summary>
    private static readonly (OpenBoxAwardsType Kind, Artwork Picture, string Format, float Width)[] Totals =
    [
        (OpenBoxAwardsType.coin, "items/coin", "N0", 208),
        (OpenBoxAwardsType.dollor, "items/dollar", "0.00", 192),
        (OpenBoxAwardsType.lotto, "items/ticket", "N0", 144),
        (OpenBoxAwardsType.Magic, "items/magic", "N0", 144),
        (OpenBoxAwardsType.Shuffle, "items/shuffle", "N0", 144),
    ];
    /// <summary>
    /// The distance from centre to centre. Static fields are initialised in textual order, so this
    /// must stay below CardSize, or it would be computed from a zero size.
    /// </summary>
    private static readonly Vector2 CardPitch = CardSize + new Vector2(4 * Theme.Unit, 3 * Theme.Unit);

    /// <summary>Cards that lie covered and turn one by one.</summary>
    public static Node Build(Panel_OpenBox model)
    {
        // Kept as an array because the cards are used three times below; a lazy query would build
        // new ones on each pass.
        Node[] cards = [.. CardPlaces().Select(place => CoveredCard().At(place.X, place.Y))];
        model.boxItems = [.. cards.Select(card => card.Require<OpenBoxItem>())];
        // The burst gets the same cards as the group, since it pops them up while the group holds
        // them. The title starts blank and the button has no command, so both are handed to the
        // model.
        return Window("Open box",
            Backdrop(Hall),
            BurstingBox(cards, out var closed, out var echo, out var opened),
            Ribbon(Plain()).At(Anchor.Top, 0, -104).Also(ribbon => model.title = ribbon.Find("Title")!.Require<Text>()),
            Group("Cards", cards),
            Row(3 * Theme.Unit, [.. Totals.Select(total => Tally(model, total))]).At(0, -428),
            PrimaryButton("box_collect", Unwired).At(Anchor.Bottom, 0, 128).Having(out model.closeBtn))
            .Also(_ => model.boxImages = [closed, echo, opened]);
    }

    /// <summary>Cards that fly out of the box with their names and amounts.</summary>
    public static Node Fanned(OpenBoxPanelModel model)
    {
        // Each card starts at the box's own spot, and the model then moves it to its place.
        model.cardObj = new Template("Reward card", () => NamedCard().At(0, BoxHeight));
        // The burst gets no cards, as the model makes them later. The places are empty nodes that
        // serve only for their positions; the model pairs them with the rows in order, and a row
        // without a place gets no card.
        return Window("Open box fanned",
            Backdrop(Hall),
            BurstingBox([], out model.lockBox, out _, out model.openBox),
            Ribbon("box_rewards").At(Anchor.Top, 0, -104),
            Group("Places", [.. CardPlaces().Select(place => new Node("Place").At(place.X, place.Y))]).As(out model.posTrans),
            Group("Cards").As(out model.contentTrans),
            Group("Flying cards").As(out model.cardFatherTrans),
            PrimaryButton("box_collect", nameof(model.lookAllCommand)).At(Anchor.Bottom, 0, 128)
                .ShownWhen(nameof(model.IsLookAll)))
            .BoundTo(OpenBoxPanelModel.BindingName);
    }

    /// <summary>
    /// Columns run from -1 to 1, and integer division picks the row. Index 4 gives the cell (0,
    /// -0.5), so its card sits in the middle column, half a pitch below CardsHeight.
    /// </summary>
    private static IEnumerable<Vector2> CardPlaces() => Enumerable.Range(0, BoxContents.RowCount)
        .Select(index => new Vector2((index % Columns) - 1, 0.5f - (index / Columns)))
        .Select(cell => (cell * CardPitch) + new Vector2(0, CardsHeight));

    /// <summary>
    /// Opened is only the picture, whose sprite a model may change, while open is the whole group
    /// with rays and particles, which BoxBurst switches on. The group and the echo start inactive
    /// for that reason. BoxBurst comes last because it needs the nodes that the children hand out.
    /// </summary>
    private static Node BurstingBox(Node[] cards, out Image closed, out Image echo, out Image opened) =>
        new Node("Box",
                Glow(480, Theme.Gold.WithAlpha(0.35f)),
                new Node("Opened",
                        Rays(680), Picture("boxes/WoodBox_open", BoxSize).Having(out opened), Sparkles(400), CoinBurst())
                    .Inactive().As(out var open),
                BoxPicture(BoxSize).Having(out echo).Inactive(),
                Picture("boxes/WoodBox_closed", BoxSize).Having(out closed))
            .At(0, BoxHeight)
            .With(new BoxBurst { Closed = closed.Node, Echo = echo, Opened = open, Cards = cards });

    private static Node CardFace(params ReadOnlySpan<Node?> children) =>
        Plate(Theme.TileSurface with { Radius = 16, Rim = Theme.Gold, RimWidth = 5 }, CardSize.X, CardSize.Y,
            Glow(CardSize.X, Theme.Gold.WithAlpha(0.8f)).At(0, 4)).With(children);

    /// <summary>
    /// The icon must stay a direct child of the face, because OpenBoxItem hides and shows the
    /// reward side through the icon's parent. The coins are a placeholder until SetImage. The
    /// face's own 180 degrees and the card's 180 add up to 360, so the reward is not mirrored.
    /// </summary>
    private static Node CoveredCard()
    {
        // The art of a back has a margin for its shadow.
        var cover = Picture("cards/backs/royal/back", CardSize.X * 1.08f, CardSize.Y * 1.06f).Having(out Image front);
        var face = CardFace(Picture("items/coins", 132).At(0, 4).Having(out Image icon), Sparkles(CardSize.X, seconds: 0.4f));

        // Seen from behind once the card has turned.
        face.LocalEulerAngles = Vector3.UnitY * 180;
        return new Node("Reward card", cover, face)
            .With(new OpenBoxItem { frontImage = front, backImage = icon, icons = AwardIcons() });
    }

    /// <summary>
    /// Both texts start blank; RefreshItem fills them and replaces the coins with the row's icon.
    /// </summary>
    private static Node NamedCard() => CardFace(
            Label(Plain(), Lettering.Strong with { Size = 24 }, CardSize.X - 16).At(0, 86).Having(out Text name),
            Picture("items/coins", 112).At(0, 6).Having(out Image icon),
            Label(Plain(), Lettering.Heading, CardSize.X - 16).At(0, -76).Having(out Text count))
        .With(new OpenBoxPanelItem { Icon = icon, nameText = name, countText = count, icons = AwardIcons() });

    /// <summary>The sum of one kind of reward on the cards that have turned. It is shown once a card of its kind has.</summary>
    private static Node Tally(Panel_OpenBox model, (OpenBoxAwardsType Kind, Artwork Picture, string Format, float Width) total)
    {
        var pill = BalancePill(total.Picture, Plain(), total.Width).Named($"{total.Kind} tally").Inactive();
        // The pill is already inactive, so the search must include inactive nodes to find its
        // label.
        var label = pill.GetInChildren<Text>(includeInactive: true)!;
        // Captured by the handler below, so each pill keeps its own running sum for as long as the
        // view's model holds the handler.
        var sum = 0f;
        model.Revealed += row =>
        {
            // Every tally hears every row and takes only its own kind. Dollar rows of 0.5 and 0.25
            // bring that sum to 0.75, and the other pills stay as they were.
            if (row.awardsType == total.Kind)
            {
                sum += row.num;
                label.Value = "+" + Numeral(sum, total.Format);
                pill.SetActive(true);
            }
        };
        return pill;
    }
}
