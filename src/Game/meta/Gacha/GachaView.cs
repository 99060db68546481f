/*
 * Builds the node trees for opening a gacha box: the hall screen, the question about the price,
 * and the cards that are dealt. The view-model's panel state steers the screen: before the cards
 * it shows the closed box and its title, from then on the open box over two rows of card slots,
 * with an action button tied to a particular state. The open trigger starts the shake, and the end
 * of the shake calls back into the model. NewModel needs the tree that Build returned, because it
 * finds the card rows in it by name. Each card has a DataContext of its own and binds to members
 * of the item model.
 */
using static Zestra.Scenes.Kit;
using Item = Zestra.Meta.GachaBoxItemModel;
using Model = Zestra.Meta.GachaBoxViewModel;
using PanelState = Zestra.Meta.GachaBoxViewModel.GachaPanelState;

namespace Zestra.Meta;

/// <summary>A gacha box in the treasure hall, and the cards that come out of it.</summary>
public static class GachaView
{
    /// <summary>
    /// CardRows puts this name on the column of slots and NewModel searches for it, so both must go
    /// on using the same constant.
    /// </summary>
    private const string Cards = "Gacha cards";
    private const string OpenTrigger = "Open";
    /// <summary>
    /// Slots are made once, up front, and then shown or hidden. This is therefore the most cards a
    /// draw can show, whatever RewardCount says.
    /// </summary>
    private const int MostCards = 6;
    private const float CardWidth = 184;
    private const float CardHeight = 252;
    /// <summary>
    /// Serves as the last key of the shake and as the time of its event, so the model is called
    /// just as the box is upright again.
    /// </summary>
    private const float ShakeSeconds = 0.6f;

    /// <summary>The art of each <see cref="Model.GachaBoxType"/>.</summary>
    private static readonly BoxType[] Looks =
        [BoxType.WoodBox, BoxType.BronzeBox, BoxType.SilverBox, BoxType.GoldenBox, BoxType.DiamondBox, BoxType.LevelBox];

    /// <summary>
    /// The closed and opened groups test the same state with opposite answers, so one of them is
    /// visible at a time. The title and the box art index Looks with the number of the box type,
    /// which ties the order of Looks to the order of that enum. The coin in the gold pill is marked
    /// as the receiver of flying rewards, and its lookup relies on the pill having a node at
    /// "items/coin".
    /// </summary>
    public static Node Build() => ScenePanel(ScreenPanelsContainer.GachaBoxMenu, nameof(Model.BackCommand), Group("Gacha",
        Backdrop(BoxViews.Hall),
        BoxViews.GoldBalance().Docked(Anchor.TopLeft, 24, -24).Also(pill => pill.Find("items/coin")!.ReceivingRewards()),
        BalancePill("items/diamond", BoundAmount(nameof(PlayerCharacter.Diamond)), 176).BoundTo(PlayerCharacter.BindingName)
            .Docked(Anchor.TopLeft, 272, -24),
        CloseButton(nameof(Model.BackCommand)).Docked(Anchor.TopRight, -24, -16),
        Ribbon("gacha_title").At(0, 520),
        Rays(640).At(0, 290),
        Group("Closed",
                ClosedBox().At(0, 290),
                Label(Bound<Model.GachaBoxType>(nameof(Model.CurGachaBoxType), type => BoxRules.Title(Looks[(int)type])),
                    Lettering.Light with { Size = 44 }, 560, 72).At(0, 90))
            .ShownWhen<PanelState>(nameof(Model.CurrentPanelState), state => !ShowsCards(state)),
        Group("Opened",
            Picture(BoxArt("open"), 288).At(0, 290).Sounding(AudioName.BoxOpen),
            CardRows().At(0, -150))
            .ShownWhen<PanelState>(nameof(Model.CurrentPanelState), ShowsCards),
        ActionIn(PanelState.GachaBoxAnim,
            PrimaryButton("gacha_open", nameof(Model.OpenGachaBoxCommand)).HiddenWhen(nameof(Model.IsOpening))),
        ActionIn(PanelState.WaitOpendDetail, SecondaryButton("gacha_reveal", nameof(Model.ShowAllGachaReward))),
        ActionIn(PanelState.DetailAllOpend, PrimaryButton("continue", nameof(Model.ConfirmDetailCommand))))
        .BoundTo(nameof(GachaBoxViewModel)));

    /// <summary>The box in which the screen asks its questions, both of which are about the price of a box.</summary>
    public static Node Question() => MessageBox(Model.messageBoxName, nameof(MessageBoxViewModel.NoCommand),
        Dialog("gacha_title", onClose: nameof(MessageBoxViewModel.NoCommand),
            Row(2 * Theme.Unit,
                Picture("items/coin", 96),
                Word(Plain($"{Model.gachaBoxPrice}"), Lettering.Heading with { Size = 64 }, 200).Named("Price")),
            Paragraph(Bound(nameof(MessageBoxViewModel.MessageText))),
            PrimaryButton(Bound(nameof(MessageBoxViewModel.YesText)), nameof(MessageBoxViewModel.YesCommand), "items/coin")
                .Named("Yes")));

    /// <param name="panels">Holds what <see cref="Build"/> made.</param>
    public static Model NewModel(Node panels) => new() { childParent = panels.Find(Cards)! };

    /// <summary>
    /// Compares by the numeric order of the enum: WaitOpendDetail and each state with a higher
    /// value count as showing cards. Inserting or reordering states changes which group the screen
    /// shows.
    /// </summary>
    private static bool ShowsCards(PanelState state) => state >= PanelState.WaitOpendDetail;

    /// <summary>
    /// The path is made from the name of the BoxType, so renaming a member also changes the picture
    /// that is asked for. Type number 3 with the lid "open" gives "boxes/GoldenBox_open". A number
    /// outside 0 to 5 throws when Looks is indexed.
    /// </summary>
    private static Artwork BoxArt(string lid) =>
        BoundArt<Model.GachaBoxType>(nameof(Model.CurGachaBoxType), type => $"boxes/{Looks[(int)type]}_{lid}");

    /// <summary>
    /// The action buttons all sit on the same spot. They don't cover each other because each is
    /// given a different state.
    /// </summary>
    private static Node ActionIn(PanelState state, Node button) =>
        new Node("Action", button).At(0, -540).ShownWhen(nameof(Model.CurrentPanelState), state);

    /// <summary>
    /// The model's trigger moves the animator from an empty Idle clip to the shake. The model
    /// learns that the shake is over from the event in the clip, so removing or shortening the clip
    /// changes when the opening goes on.
    /// </summary>
    private static Node ClosedBox()
    {
        var box = Picture(BoxArt("closed"), 288);
        // Keys pair a time with an angle: out to 8 at 0.1 s, across to -8 at 0.25 s, back to 8 at
        // 0.4 s and to rest at 0.6 s. The model is looked up when the event fires, not when the
        // tree is built, and without one the event does nothing.
        var shaking = new AnimationClip("Shaking")
            .Turn(box, Curve.Smooth((0, 0), (0.1f, 8), (0.25f, -8), (0.4f, 8), (ShakeSeconds, 0)))
            .AddEvent(ShakeSeconds, () => Model.Instance?.OpenBoxAnimEnd());
        var animator = new Animator(new AnimationClip("Idle"), shaking).OnTrigger("Idle", "Shaking", OpenTrigger);
        return new Node("Closed", box).With(animator).AnimatedBy(nameof(Model.OpenBoxTrigger), OpenTrigger);
    }

    /// <summary>Two rows of three, each centred on as many cards as the draw gives it.</summary>
    private static Node CardRows()
    {
        // With a RewardCount of 4, slots 0 to 3 are shown: a full first row and one card in the
        // second. A count of 0 shows none.
        var slots = Enumerable.Range(0, MostCards)
            .Select(index => new Node("Slot", Card()).Sized(CardWidth, CardHeight)
                .ShownWhen<int>(nameof(Model.RewardCount), count => index < count))
            .Chunk(3);
        return Column(2 * Theme.Unit, [.. slots.Select(row => Row(2 * Theme.Unit, row))]).Named(Cards);
    }

    /// <summary>Every card of a currency gives the signal, but only gold has a place to land.</summary>
    private static Node GoldFlight()
    {
        var flight = new Node("Flight")
            .SendingRewards(nameof(Item.TriggerEvent), targetPath: nameof(Item.FlyItemType), landedPath: nameof(Item.FlyDown));
        // The number of icons in the swarm is what separates gold from the rest: it is set again
        // whenever the reward type changes, and 0 leaves the signal with nothing to send.
        var swarm = flight.Require<UIFlyItemBinder>();
        return flight.Following<Item.RewardType>(
            nameof(Item.CurRewardType), type => swarm.Number = type == Item.RewardType.Gold ? Item.IconsInFlight : 0);
    }

    /// <summary>
    /// Layers run from back to front: a glow reaching 20 beyond each edge, the card back, the face,
    /// and the flight of gold. Back and face test ShowDetail in opposite ways, so they replace each
    /// other when it changes.
    /// </summary>
    private static Node Card()
    {
        // The clips address the node by this name, so the node and the tracks have to share it.
        const string bone = "Card";
        var card = new Node(bone,
            Picture("cards/glow", CardWidth + 40, CardHeight + 40).ShownWhen(nameof(Item.IsShowBackEffect)),
            Picture("cards/backs/midnight/back", CardWidth, CardHeight).HiddenWhen(nameof(Item.ShowDetail)),
            Plate(Theme.TileSurface, CardWidth - 12, CardHeight - 12,
                Picture(BoundIcon(nameof(Item.RewardIconName)), 112).At(0, 40),
                Label(BoundAmount(nameof(Item.Count)), Lettering.Heading, 152).At(0, -44),
                Label(BoundKey(nameof(Item.RewardName)), Lettering.Note, 152).At(0, -82))
                .PoppingIn().Sounding(AudioName.Pop).ShownWhen(nameof(Item.ShowDetail)),
            GoldFlight().At(0, 40));

        // The card grows from nothing in 0.35 s with an overshoot, and closes by shrinking to
        // nothing in 0.2 s. The turn narrows it to zero width by 0.15 s and restores the full
        // width by 0.16 s, so it is edge-on just before the clip ends.
        var skeleton = new Skeleton(
            new SkeletonClip(Item.StartClip).Track(bone, BoneChannel.Scale, new Curve(Ease.OutBack, (0, 0), (0.35f, 1))),
            new SkeletonClip(Item.TurnClip).Track(bone, BoneChannel.ScaleX, Curve.Smooth((0, 1), (0.15f, 0), (0.16f, 1))),
            new SkeletonClip(Item.CloseClip).Track(bone, BoneChannel.Scale, Curve.Smooth((0, 1), (0.2f, 0))));
        // Size and hit area belong to this outer node while the clips scale the inner one, so
        // layout and touch area hold still during an animation. The item model picks the clip
        // through CardAnimationName and is told of its completion through CardAnimationCallBack.
        return new Node("Gacha card", card).Sized(CardWidth, CardHeight)
            .With(new DataContext()).With(new HitArea()).Also(((Press)nameof(Item.SelectCommand)).Wire).With(skeleton)
            .With(new SkeletalAnimationBinder
            {
                animationName = nameof(Item.CardAnimationName),
                completeCB = nameof(Item.CardAnimationCallBack),
            });
    }
}
