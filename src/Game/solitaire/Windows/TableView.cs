/*
 * Builds the whole node tree of a game window and wires it to the board's components. Build makes
 * the slots first, then the window with its tools, piles, cards and overlay, and collects through
 * out parameters the nodes that CardController needs. Buttons name their commands with nameof on
 * the base view model and find them through the source that the window is bound to. Booster,
 * LeaveButton and PauseButton are open to other views, which must bind to a source with commands
 * of the same names.
 */
using static Zestra.Scenes.Kit;
using Model = Zestra.Solitaire.UISolitareBaseViewModel;

namespace Zestra.Solitaire;

/// <summary>The felt, the piles and the tools of a game window. Each kind of game brings its own header.</summary>
public static class TableView
{
    /// <summary>
    /// The header's height, and also the strip that the mask over the board leaves free.
    /// </summary>
    public const float HeaderHeight = 180;

    private const float CardWidth = 108;
    private const float CardHeight = 148;
    /// <summary>
    /// The rows' middles lie 166 apart, which leaves a gap of 18 between cards 148 high.
    /// </summary>
    private const float UpperRow = 420;
    private const float FirstRow = 254;
    private const float WasteFanStep = 46;

    private static readonly SpriteAtlas Faces = new("cards/faces");

    /// <param name="source">The binding name of the window.</param>
    public static Node Build(string source, Node header, Text score, Text moves, CountTime clock)
    {
        // The slots are made before the window because the celebration and the controller take the
        // same nodes. Both read foundations 0 to 3, so there must be at least four.
        var columns = Enumerable.Range(1, CardRules.ColumnCount).Select(ColumnMarker).ToArray();
        var foundations = Enumerable.Range(1, CardRules.FoundationCount).Select(FoundationMarker).ToArray();
        // Depth 0 lies at x = 216, and the next two step left to 170 and 124. The controller gets
        // them in this order.
        var wasteSlots = Enumerable.Range(0, 3)
            .Select(depth => new Node("Waste slot").At(X(6) - (WasteFanStep * depth), UpperRow)).ToArray();
        // The back follows the character selected at the time of the build. The ghost card and the
        // StoreController share it.
        var skin = GameDataSet.Instance.GetCharacterItemData(PlayerCharacter.Instance.SelectedCharacter);
        var backs = new SpriteAtlas($"cards/backs/{skin?.AssetName}");

        // The limit node sits at (54, 337): the right edge of the fourth foundation, and halfway
        // between the bottom of the upper row at 346 and the top of the first row at 328. The
        // celebration, both masks and the ghost start inactive and are handed to the controller
        // below.
        var window = Window(source,
            Felt(),
            header.Stretched(new Edges(0, 0, 0, Stage.Height - HeaderHeight)),
            Tools(source, out var hintButton),
            Group("Piles").With(columns).With(foundations).With(wasteSlots).With(
                Stock(out var stock),
                new Node("Upper row limit").At(X(4) + (CardWidth / 2), (UpperRow + FirstRow) / 2).As(out var limit),
                new Node("Dealer").At(X(7), UpperRow).As(out var dealer)),
            Group("Cards").As(out var cards),
            Group("Overlay",
                GhostCard(backs, out var ghost),
                Celebration(foundations).Having(out FlyCard celebration),
                PrimaryButton("auto_complete", nameof(Model.AutoCompleteCommand), "icons/auto", 432).At(0, -496)
                    .ShownWhen(nameof(Model.ShowAutoCompleteBT)),
                Group("Mask").Stretched(new Edges(0, HeaderHeight, 0, 0)).With(new HitArea()).Inactive().As(out var mask),
                Group("Exit mask").With(new HitArea()).Inactive().As(out var exitMask))
                .With(new Canvas { SortingLayer = CardLayers.Overlay }));

        // Everything the controller is given was made above, so this must follow the tree. Cards
        // are not made here: the controller gets a template that calls NewCard.
        return window.BoundTo(source)
            .With(clock)
            .With(new ScoreController { textScore = score })
            .With(new StoreController { atlas = backs })
            .With(new CardController
            {
                cardTemplate = new Template("Card", NewCard),
                m_CardsContainer = cards,
                m_CardsPostions = wasteSlots,
                m_HorizontalObjects = [.. columns.Select(column => column.Require<Horizontal>())],
                tar1 = foundations[0].Require<Target>(),
                tar2 = foundations[1].Require<Target>(),
                tar3 = foundations[2].Require<Target>(),
                tar4 = foundations[3].Require<Target>(),
                tarLimitNode = limit,
                moveCardToHorizontal = dealer,
                cardStepDis = 0.12f,
                nextButton = stock,
                replayButtonSprite = Art.Get("cards/recycle"),
                textMoveTimes = moves,
                hintButton = hintButton,
                hintCard = ghost,
                flyCards = celebration,
                mask = mask,
                exitMask = exitMask,
            });
    }

    /// <summary>
    /// The command is only a name here, resolved against the source of the window that holds the
    /// button.
    /// </summary>
    public static Node LeaveButton() => IconButton("home", nameof(Model.BackCommand));

    /// <summary>It shows a gear and not the pause glyph, since the clock runs on under the popup.</summary>
    public static Node PauseButton(float size = 10 * Theme.Unit) =>
        IconButton("settings", nameof(Model.SettingCommand), size: size).Named("pause");

    /// <summary>A booster: its count and its free button while the player has one, and its video button otherwise.</summary>
    /// <param name="source">The binding name of whatever has the booster commands.</param>
    /// <param name="button">Makes the button from its text key, its picture and its press.</param>
    public static Node Booster(EquipmentType booster, string source, Func<string, string, Press, Node> button)
    {
        // Magic is tested for, and any other type is treated as shuffle, so a third booster needs
        // its own case here.
        var (name, count, hasOne, free, byVideo, placement) = booster == EquipmentType.Magic
            ? ("magic", nameof(PlayerCharacter.Magic), nameof(PlayerCharacter.IsMagicEnough),
                nameof(Model.MagicFreeCommand), nameof(Model.MagicAdCommand), AdsPlacementType.RV_Magic)
            : ("shuffle", nameof(PlayerCharacter.Shuffle), nameof(PlayerCharacter.IsShuffleEnough),
                nameof(Model.ShuffleFreeCommand), nameof(Model.ShuffleAdCommand), AdsPlacementType.RV_shuffle);

        // The outer node is bound to the player, for the count and for the switch between the two
        // groups. Each button must therefore be bound back to the given source, or its command
        // would be sought on the player. Both groups share one place, sized after the free button.
        return new Node("Booster",
            Group("Own",
                button(name, $"items/{name}", free).BoundTo(source).As(out var own),
                Badge(Bound(count)).Named($"{name} count").At(Anchor.TopRight, -12, -10)).ShownWhen(hasOne),
            Group("By video", button(name, $"items/{name}", Video(byVideo, placement)).BoundTo(source)).HiddenWhen(hasOne))
            .Sized(own.SizeDelta.X, own.SizeDelta.Y).BoundTo(PlayerCharacter.BindingName);
    }

    /// <summary>
    /// The felt that was chosen in the shop. Its pixels are kept in tiles, made where a frame needs them and given back at
    /// rest, rather than as pictures the size of the window.
    /// </summary>
    private static Node Felt() =>
        Group("Felt",
            Backdrop(Texture(nameof(ShopViewModel.gameMat))).Also(InTiles),
            Picture(Texture(nameof(ShopViewModel.shadowMat)), Stage.Width, 144).Docked(Anchor.Bottom).Also(InTiles))
            .BoundTo(ShopViewModel.BindingName);

    private static void InTiles(Node node) => node.Require<Image>().KeptInTiles = true;

    /// <summary>
    /// The path goes through the material to its texture, as in gameMat.mainTexture.
    /// </summary>
    private static Artwork Texture(string material) => BoundSprite($"{material}.{nameof(TableMaterial.mainTexture)}");

    /// <summary>The middle of a column, counted from 1.</summary>
    private static float X(int column) => CardWidth * (column - 4);

    private static Node CardShaped(Artwork art) => Picture(art, CardWidth, CardHeight);

    private static Node NewCard()
    {
        // The card is made before its node because the press relay needs its two handlers. Each
        // call gives a new card, while the atlas of faces is shared.
        var card = new Card { cardAtlas = Faces, fingerMoveLerp = 0.7f };
        return new Node { Tag = Card.Tag }.Sized(CardWidth, CardHeight)
            .With(new Canvas())
            .With(new Image { CatchesPointer = true })
            .With(new BoxCollider())
            .With(new PressRelay(card.OnPointerDown, card.OnPointerUp))
            .With(card);
    }

    /// <summary>
    /// The column's number sets both its place and its col, so the two can't drift apart.
    /// </summary>
    private static Node ColumnMarker(int number) =>
        Marker("cards/slot", Horizontal.Tag, CardBodies.InTableau).Named($"Column {number}").At(X(number), FirstRow)
            .With(new Horizontal { col = number });

    private static Node FoundationMarker(int number)
    {
        var glow = Picture("cards/glow", 132, 172).With(new Canvas { SortingLayer = CardLayers.Placed }).Having(out Image light);
        // The glow starts fully transparent and shows only while the flash clip drives its alpha.
        light.Color = Color.White.WithAlpha(0);
        // Alpha holds at 1 until 0.15 and then falls evenly to 0 at 0.5, so it is 0.5 at 0.325.
        // The clip's name is the constant on Target, by which it can be played.
        var flash = new AnimationClip(Target.PutOnTarget)
            .Track(Curve.Linear((0, 1), (0.15f, 1), (0.5f, 0)), alpha => light.Color = Color.White.WithAlpha(alpha));

        // Foundations are numbered on from the columns: the first gets ColumnCount + 1, so no col
        // is used by both kinds of slot.
        return Marker("cards/slot_ace", Target.Tag, CardBodies.InUpperRow).Named($"Foundation {number}").At(X(number), UpperRow)
            .With(glow)
            .With(new Animator(new AnimationClip("Idle"), flash))
            .With(new Target { col = CardRules.ColumnCount + number });
    }

    /// <summary>
    /// The collider follows the given body and not the picture, so a slot's reach can differ from
    /// what is drawn.
    /// </summary>
    private static Node Marker(string art, string tag, Rect body) =>
        CardShaped(art).Also(node => node.Tag = tag).With(new BoxCollider { Offset = body.Center, Size = body.Size });

    private static Node Stock(out Image picture)
    {
        // One image serves as the node's picture, the button's target graphic and the controller's
        // nextButton.
        picture = new Image { CatchesPointer = true, NeedsSprite = true };
        // The controller does not exist yet when the stock is built, so it is looked up at each
        // press.
        return new Node("Stock").Sized(CardWidth, CardHeight).At(X(7), UpperRow).With(picture).With(
            new Button(() => CardController.Instance.NextCard_function())
            {
                TargetGraphic = picture,
                Colors = new StateColors { Hovered = Color.White, Pressed = new Color(0.86f, 0.86f, 0.86f) },
            });
    }

    /// <summary>The board slides the ghost to x = 100 of its parent, which is placed so that this is the waste.</summary>
    private static Node GhostCard(SpriteAtlas backs, out Node ghost) =>
        new Node("Ghost track",
            CardShaped($"{backs.Folder}/back").Named("Ghost card").With(Picture("cards/glow", 132, 172))
                .At(100 + CardWidth, 0).Inactive().As(out ghost))
            .At(X(6) - 100, UpperRow);

    /// <summary>
    /// The hint button is given out because the controller needs it. Tool fits the shape that
    /// Booster asks for, so all four tools look alike.
    /// </summary>
    private static Node Tools(string source, out Button hint) =>
        Row(2 * Theme.Unit,
            Tool("undo", "items/undo", EveryPress(nameof(Model.ReturnCommand))),
            Tool("hint", "items/hint", nameof(Model.HintCommand)).Having(out hint),
            Booster(EquipmentType.Magic, source, Tool),
            Booster(EquipmentType.Shuffle, source, Tool)).Docked(Anchor.Bottom, 0, 12);

    private static Node Tool(string caption, string picture, Press press) =>
        PlumpButton(Theme.TileSurface with { LipHeight = 8 }, press, 168, 112,
            Picture(picture, 64).At(0, 15),
            Label(caption, Lettering.Strong with { Size = 24 }, 156).At(0, -31)).Named(caption);

    /// <summary>The cards of the win animation, laid out as a heart around the good news.</summary>
    private static Node Celebration(Node[] foundations)
    {
        // The outline yields FlyCard.CardCount points, so there is one slot for each flying card.
        return Group("Celebration", [.. HeartOutline().Select(point => CardShaped("cards/slot").At(point.X, point.Y))])
            .With(
                Label("you_win", Lettering.Banner with { Size = 72 }, 400, 168).At(0, -40),
                ConfettiRain())
            .With(new FlyCard
            {
                cardAtlas = Faces,
                tar1 = foundations[0],
                tar2 = foundations[1],
                tar3 = foundations[2],
                tar4 = foundations[3],
            })
            .Inactive();
    }

    /// <summary>A place for each flying card, evenly spaced along a heart from its notch round to its notch again.</summary>
    private static IEnumerable<Vector2> HeartOutline()
    {
        // Finer sampling brings the cards closer to even spacing, since a card can only stand on a
        // sampled point.
        const int samples = 400;
        // There are 401 points, and the last falls on the first: both are the notch at (0, 130).
        // The curve runs left first, reaches its tip at (0, -378) halfway, and returns on the
        // right.
        var points = Enumerable.Range(0, samples + 1).Select(i => OnHeart(MathF.Tau * i / samples)).ToList();
        // Entry i is the length of the outline up to point i, so both lists share their indexes.
        List<float> travelled = [0];
        for (var i = 1; i < points.Count; i++)
        {
            travelled.Add(travelled[^1] + Vector2.Distance(points[i - 1], points[i]));
        }

        // Equal steps of the angle would bunch the cards where the curve moves slowly, so places
        // are picked by length. Each card takes the first point at or past its share: with four
        // cards these would be 0, 1/4, 1/2 and 3/4 of the way. The share stays below the whole, so
        // a point is always found and the last card does not land on the first.
        return Enumerable.Range(0, FlyCard.CardCount)
            .Select(card => points[travelled.FindIndex(length => length >= travelled[^1] * card / FlyCard.CardCount)]);

        static Vector2 OnHeart(float t) => new(
            -320 * MathF.Pow(MathF.Sin(t), 3),
            (290 * MathF.Cos(t)) - (100 * MathF.Cos(2 * t)) - (36 * MathF.Cos(3 * t)) - (14 * MathF.Cos(4 * t)) - 10);
    }
}
