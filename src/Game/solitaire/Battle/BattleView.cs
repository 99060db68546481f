/*
 * Lays out the battle's header and hands it to TableView, which builds the table with it. The
 * helpers return nodes and pass out the texts and bars inside them, which Build then gives to the
 * components that use them: CountTime gets the time, AIController the opponent's score and
 * BattleGauges the two bars. Values of the view model are bound by property name, so the model
 * itself is touched only where a press outside the picker sets EmojiOpen.
 */
using static Zestra.Scenes.Kit;
using Model = Zestra.Solitaire.UISolitareBattleViewModel;

namespace Zestra.Solitaire;

/// <summary>The table under a header where the two sides face each other across the countdown.</summary>
public static class BattleView
{
    private const float SideWidth = 204;
    private const float SideHeight = 156;
    /// <summary>
    /// Leaves a side's inner edge 74 from the middle (176 - 204 / 2), which is 12 clear of the
    /// countdown's plate with its half width of 62.
    /// </summary>
    private const float SideOffset = 176;

    /// <summary>From the middle of a side to its portrait.</summary>
    private const float PortraitOffset = 56;

    /// <summary>Wide enough for the word "moves" in every language.</summary>
    private const float MovesWidth = 94;

    /// <summary>How far the two rows of buttons lie above and below the middle of the header.</summary>
    private const float ButtonRow = 42;

    /// <summary>
    /// Offsets count from the docked edge, so the right-hand buttons use it negated to move
    /// inwards.
    /// </summary>
    private const float Margin = 10;

    public static Node Build(Model model)
    {
        // With outward at -1 the plate lies at -176, its portrait 56 further out at -232 and its
        // name 44 further in at -132. The player's name, face and level are read once, here.
        var player = Side(Rivals.Blue, outward: -1, Rivals.PlayerName, "score value", out var score, out var playerBar,
            Rivals.Portrait(Rivals.PlayerFace, Rivals.PlayerLevel, Rivals.Blue, 88),
            Bubble(nameof(model.LocalPlayerEmoji)).ShownWhen(nameof(model.LocalPlayerShowEmoji)));
        // The opponent's name, face and level are bindings instead, so they follow the view model
        // when OnBeforeShow fills it in.
        var rival = Side(Rivals.Red, outward: 1, Rivals.OpponentName, "opponent score", out var rivalScore, out var rivalBar,
            Rivals.Portrait(Rivals.OpponentFace, Rivals.OpponentLevel, Rivals.Red, 88),
            Bubble(nameof(model.AIPlayerEmoji)).ShownWhen(nameof(model.AIPlayerShowEmoji)));

        var header = Group("Header",
            Countdown(out var time),
            player,
            rival,
            Small("home", nameof(model.BackCommand)).Docked(Anchor.Left, Margin, ButtonRow),
            Small("chat", EveryPress(nameof(model.EmojiOpenCommand)), Theme.DeepGold).Docked(Anchor.Left, Margin, -ButtonRow),
            TableView.PauseButton(Theme.SmallButtonHeight).Docked(Anchor.Right, -Margin, ButtonRow),
            Moves(out var moves).Docked(Anchor.Right, -Margin, -ButtonRow));

        // BattleGauges reaches this same text through CountTime.Instance to colour and scale it,
        // so the clock must keep the reference.
        var clock = new CountTime
        {
            numberOfTime = time,
            countTimeMode = CountTime.CountTimeMode.CountDown,
            duringTime = Model.BattleSeconds,
        };
        return TableView.Build(Model.BindingName, header, score, moves, clock)
            .With(Picker(model))
            .With(new AIController { aiScoreText = rivalScore })
            .With(new BattleGauges { playerBar = playerBar, opponentBar = rivalBar });
    }

    private static Node Small(string icon, Press press, Color? tone = null) =>
        IconButton(icon, press, tone, Theme.SmallButtonHeight);

    /// <param name="outward">-1 for the left side and 1 for the right, which mirror each other.</param>
    private static Node Side(
        Color tone, int outward, Words name, string scoreName, out Text score, out ProgressBar bar, Node portrait, Node bubble) =>
        Plate(Rivals.Banner(tone), SideWidth, SideHeight,
            Label(name, Lettering.Light with { Size = 26 }, 112).At(-44 * outward, 46),
            Label(Plain(), Lettering.On(tone, 40), 112).Named(scoreName).At(-44 * outward, 0).Having(out score),
            Bar(SideWidth - 28, 20).At(0, -53).Having(out bar),
            portrait.At(PortraitOffset * outward, 26),
            bubble.At(PortraitOffset * outward, 20)).At(SideOffset * outward, 0);

    /// <summary>It covers its sender's face, so that it hides no card.</summary>
    private static Node Bubble(string emojiPath) =>
        Plate(new BoxStyle(Color.White, Theme.Cream) { Radius = 44, Rim = Theme.DeepGold, RimWidth = 4, Shadow = 12 }, 120, 128,
            Picture(BoundArt(emojiPath), 96)).Named($"{emojiPath} bubble").PoppingIn().Sounding(AudioName.Pop);

    private static Node Countdown(out Text time) =>
        new Node("Countdown",
            Picture("items/versus", 96).At(0, 32),
            Plate(Theme.GlassSurface with { Radius = 20 }, 124, 56,
                Label(Plain(), Lettering.Light with { Size = 36, Weight = FontWeight.Black }, 116)
                    .Named("time value").Having(out time)).At(0, -48));

    /// <summary>
    /// Label takes "moves" as a key to translate, while Plain marks text that is shown as it
    /// stands. The second label goes out to Build, which passes it to TableView.
    /// </summary>
    private static Node Moves(out Text moves) =>
        Plate(Theme.GlassSurface with { Radius = 20 }, MovesWidth, Theme.SmallButtonHeight,
            Label("moves", Lettering.LightNote with { Size = 22, Color = Theme.Gold }, MovesWidth - 6).At(0, 16),
            Label(Plain(), Lettering.Light with { Size = 26 }, 64).Named("moves value").At(0, -14).Having(out moves));

    /// <summary>A press anywhere else closes it.</summary>
    private static Node Picker(Model model) =>
        Group("Emoji picker",
            Group("Outside").With(new HitArea()).With(new Button(() => model.EmojiOpen = false)),
            new Node("Emoji", Grid(4, new Vector2(104), Theme.Unit).At(0, 4).Listing(nameof(model.EmojiItemsList), Emoji))
                .Sized(488, 272).With(new Box(Theme.PanelSurface) { CatchesPointer = true })
                .Docked(Anchor.TopLeft, Margin, -TableView.HeaderHeight).PoppingIn())
            .With(new Canvas { SortingLayer = CardLayers.Overlay })
            .ShownWhen(nameof(model.EmojiOpen));

    /// <summary>
    /// Built for an entry of EmojiItemsList, so both names are looked up on that EmojiItemModel and
    /// not on the window. Four cells of 104 take 416 of the picker's width of 488, and the rest is
    /// left for gaps and edges.
    /// </summary>
    private static Node Emoji() =>
        Pressable(Picture(BoundArt(nameof(EmojiItemModel.Icon)), 96), nameof(EmojiItemModel.sendCommand));
}
