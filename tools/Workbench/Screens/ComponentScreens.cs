/*
 * Builds sample windows for the joystick, snapping pages, touch gestures, canvas printer, emoji,
 * skeleton and debug windows, and has the gallery photograph them. Three of the four marked
 * methods prepare a bare host, call a public scene method that fills the stage, play input or let
 * time pass, and then take the picture. DeveloperAids starts the whole game instead, because its
 * windows are laid over it. Bindings find Sample's properties by name, so each scene must show a
 * Sample above the nodes that name them.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Workbench;

/// <summary>Components that no screen of the game places at present, and the developers' aids.</summary>
internal static class ComponentScreens
{
    private const float Width = Theme.DialogContentWidth;

    [Screens(Samples = true)]
    public static void Inputs(Gallery gallery)
    {
        // Prepared sets the language, so it comes before the scene builds its texts.
        using var host = gallery.Prepared(new HeadlessHost());
        InputsScene();
        host.Step();
        // Both centres are read after the first step and before any input, so the later drag
        // cannot shift the points that the pointer uses.
        var (pages, stick) = (host.Find("Pages").StageRect.Center, host.Find("Joystick").StageRect.Center);
        // The pointer travels 360 units to the left, and the second that follows gives the strip
        // time to come to rest on a page.
        host.Drag(pages + new Vector2(180, 0), pages - new Vector2(180, 0));
        host.Pass(1);
        host.PointerDown(stick);
        // The pointer is not released, so the picture shows the stick pushed aside. The offset
        // (64, 40) is about 75 long, between the joystick's minMovement of 8 and its maxMovement
        // of 80.
        host.MovePointer(stick + new Vector2(64, 40), frames: 4);
        gallery.Take(host, "joystick-and-pages");
    }

    /// <summary>A joystick and a strip of pages that snaps, each with what it reports.</summary>
    public static void InputsScene()
    {
        // The joystick and the strip write to this object, and the two rows below them read it
        // back. The page counts from 0, so the row adds 1, and its "/ 3" is a literal that must
        // match the number of Page calls.
        var sample = new Sample();
        Stage.Add(Window("Inputs",
            Backdrop("tables/emerald"),
            Dialog(Plain("Stick and pages"), null,
                Joystick().Named("Joystick"),
                StatRow(Plain("Axis"), Bound<Vector2>(nameof(sample.Axis), axis => $"{axis.X:F2}, {axis.Y:F2}")),
                Pages(Width, 232, Page("WoodBox"), Page("GoldenBox"), Page("DiamondBox"))
                    .With(new HorizontalScrollSnapBinder { sourcePath = nameof(sample.Page) }),
                StatRow(Plain("Page"), Bound<int>(nameof(sample.Page), page => $"{page + 1} / 3")))).Showing(sample));

        static Node Page(string box) => new("Page", Plate(Theme.TileSurface, Width - 16, 232, Picture($"boxes/{box}_open", 192)));
    }

    [Screens(Samples = true)]
    public static void Gestures(Gallery gallery)
    {
        using var host = gallery.Prepared(new HeadlessHost());
        GesturesScene();
        host.Step();
        // Two presses on one spot, a vertical drag and a slanting one give the gesture window
        // different things to name. The slanting drag comes last, so it decides where the card
        // lies in the picture.
        host.Press(Vector2.Zero);
        host.Press(Vector2.Zero);
        host.Drag(Vector2.Zero, new Vector2(0, -300));
        host.Drag(new Vector2(-200, -300), new Vector2(160, -240));
        gallery.Take(host, "gestures");
    }

    /// <summary>The old touch components, which name each gesture and let a card follow a drag.</summary>
    public static void GesturesScene()
    {
        Stage.Add(new Node("Input").With(new TouchInput()).With(new TouchInputDebug()).With(new InputManager()));
        Stage.Add(Window("Gestures",
            Backdrop("tables/emerald"),
            Picture("cards/faces/14", 162, 222).At(-200, -420).As(out var card),
            Dialog(Plain("Gestures"), null,
                Paragraph(Bound(nameof(TouchInputDebug.Instructions))),
                Paragraph(Plain("The card follows a drag from anywhere."), Lettering.Note)).At(0, 280))
            .BoundTo(nameof(TouchInputDebug)));
        DragProcessor.IsIgnorePointOver = true;
        // Turns screen pixels into stage units and moves the origin from the corner to the centre.
        // With a scale of 2, a pixel at (400, 600) becomes (200, 300), less half the design size.
        // A pixel in the middle of the design area puts the card at zero.
        DragProcessor.OnDragging += pixel => card.LocalPosition = new((pixel / Screen.Scale) - (Stage.DesignSize / 2), 0);
    }

    [Screens(Samples = true)]
    public static void Pictures(Gallery gallery)
    {
        using var host = gallery.Prepared(new HeadlessHost());
        PicturesScene();
        // The fan's clip has its last key at 0.6, so a pass of 1 shows the cards fully spread.
        host.Pass(1);
        gallery.Take(host, "printer-emoji-skeleton");
    }

    /// <summary>A long trail that exists only where it is seen, emoji in a line of text, and a hand of cards on bones.</summary>
    public static void PicturesScene()
    {
        var printer = new CanvasPrinter { data = Trail() };
        // Levels carry their number as metadata and show it in their label. Stones have no Text
        // child, so the null-conditional assignment skips them and their fractional metadata stays
        // unseen.
        printer.ObjectCreated += made => made.instance.GetInChildren<Text>()?.Value = made.node.metadata;
        // Level 35 stands at 35 * 144 = 5040, so this offset opens the trail near its middle
        // levels and not at its start.
        printer.ResetContentPos(new Vector2(-5030, 0));
        var chat = $"Good game {EmojiEffect.Tag("cool")} That last move {EmojiEffect.Tag("wow")}{EmojiEffect.Tag("love")} "
            + $"made me laugh {EmojiEffect.Tag("laugh")}";
        var sample = new Sample();
        Stage.Add(Window("Pictures",
            Backdrop("tables/emerald"),
            Dialog(Plain("Living pictures"), null,
                Plate(Theme.Plump(Theme.Sky) with { Gloss = 0, LipHeight = 0 }, Width, 280,
                    ScrollStrip(Width - 4, 280, new Node("Trail")).With(printer)),
                Paragraph(Plain("A hundred levels, of which only those in sight exist."), Lettering.Note),
                Plate(Theme.WellSurface, Width, 152, Label(Plain(chat), Lettering.Strong with { Size = 40 }, Width - 48, 136)
                    .With(new EmojiEffect { spriteTable = SpriteTable.Of("emoji") })),
                Plate(Theme.WellSurface, Width, 280,
                    Fan().At(0, -100).With(new SkeletalAnimationBinder { animationName = nameof(sample.Clip) })),
                Paragraph(Plain("Each card is a bone that hangs on the one before."), Lettering.Note))).Showing(sample));
    }

    [Screens(Samples = true)]
    public static void DeveloperAids(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Start());
        var languages = Stage.Add(new Node("Aids").With(new FPS()).With(new VisualDebugger()))
            .Add(new LocalizationDebug { windowRect = new Rect(134, 1100, 500, 100) });
        game.Pass(1);
        gallery.Take(game, "developer-aids");

        // The language window has had its picture, and is switched off to keep it out of the
        // debugger's.
        languages.Enabled = false;
        Log.Info("The deal is number 417.");
        Log.Warning("No video is ready yet.");
        // Parsing a name that is not a Language throws, which gives the debugger an exception to
        // list beside the plain message and the warning.
        Log.Guard(() => _ = Enum.Parse<Language>("Latin"));
        // Take counts each logged error as a fault, so the deliberate one is cleared from the host
        // first. The debugger keeps its own line, which is looked up by "Latin" below.
        game.ClearLog();
        // The button is found by its caption, so the rate it shows must be 60 at this moment.
        game.Press("FPS:60");
        game.Step();
        game.Press(game.Texts.First(line => line.Contains("Latin", StringComparison.Ordinal)));
        // The enum's names serve as tab captions and, in lower case, as the ends of the file
        // names. A new member therefore needs a tab with the same caption.
        foreach (var tab in Enum.GetNames<VisualDebugger.DetailWindowType>())
        {
            game.Press(tab);
            gallery.Take(game, $"debugger-{tab.ToLowerInvariant()}");
        }
    }

    /// <summary>
    /// Nests the knob in a socket and the socket in a wide pad, and hands all three to the binder.
    /// The pad is captured with As before With runs, because the binder on it refers to the pad
    /// itself.
    /// </summary>
    private static Node Joystick()
    {
        var knob = Plate(Theme.Plump(Theme.DeepGold, Theme.Round) with { Shadow = 12, LipHeight = 5 }, 104, 108);
        var socket = Plate(Theme.GlassSurface with { Radius = Theme.Round }, 232, 232, knob).Having(out Box socketFace);
        return Plate(Theme.WellSurface, Width, 320, socket).As(out var pad).With(new JoystickBinder
        {
            path = nameof(Sample.Axis),
            flagPath = nameof(Sample.IsHeld),
            floatPath = nameof(Sample.Mode),
            container = pad,
            bgItem = socket,
            moveItem = knob,
            normalInputArea = pad.Require<Box>(),
            fixedInputArea = socketFace,
            minMovement = 8,
            maxMovement = 80,
            maxMoveDistance = 80,
        });
    }

    private static CanvasData Trail()
    {
        const int levels = 100;
        const int stonesBetween = 6;
        const float step = 144;
        var stone = new Template("Stone", () => Plate(new(Color.White) { Radius = Theme.Round }, 0, 0));
        var level = new Template("Level", () => Plate(
            Theme.Plump(Theme.Main, Theme.Round) with { Rim = Theme.Cream, RimWidth = 4, LipHeight = 5 }, 0, 0,
            Label(Plain(), Lettering.On(Theme.Main), 72).At(0, 3),
            Picture("items/star", 40).At(0, 50)));

        // The range runs from 6 to 599, so places go from 1 to about 99.83 and stones lie 144 / 6
        // = 24 units apart. One stone in six falls on a level's own place, where the level is far
        // larger: 88 against 12.
        var stones = Enumerable.Range(stonesBetween, (levels - 1) * stonesBetween)
            .Select(i => Piece(stone, (float)i / stonesBetween, 12));
        // ToList is needed because the query would make fresh nodes each time it is read, and the
        // indices set below would be lost. Stones come first, so levels take the higher indices.
        var nodes = stones.Concat(Enumerable.Range(1, levels).Select(number => Piece(level, number, 88))).ToList();
        foreach (var (index, node) in nodes.Index())
        {
            node.index = index;
        }

        // The width is 101 * 144 = 14544, which leaves one step free before level 1 and after
        // level 100. A section spans 288 units, or two levels.
        return CanvasData.Bake(new Vector2((levels + 1) * step, 280), sectionWidth: 2 * step, nodes);

        // Place is counted in levels, so 2.5 is halfway between levels 2 and 3. The sine keeps the
        // height between -68 and 44.
        static CanvasData.Node Piece(Template view, float place, float size) => new()
        {
            viewTemplate = view,
            anchoredPosition = new Vector2(place * step, (56 * MathF.Sin(place * 1.7f)) - 12),
            sizeDelta = new Vector2(size),
            metadata = $"{place}",
        };
    }

    private static Node Fan()
    {
        string[] faces = ["104", "114", "124", "134", "14"];
        var spread = new SkeletonClip("Spread");
        var hand = new Node("Hand");
        var holder = hand;
        foreach (var face in faces)
        {
            // Each card hangs on the one before and inherits its turn. The first turns 48 degrees
            // and each later one -24, which adds up to 48, 24, 0, -24 and -48. The test must come
            // before holder moves on, as holder equals hand only in the first round.
            var degrees = holder == hand ? 48 : -24;
            holder = holder.AddChild(new Node(face, Picture($"cards/faces/{face}", 108, 148).At(0, 136)));
            // The track finds its bone by name, so it uses the same face string as the node.
            spread.Track(face, BoneChannel.Turn, Curve.Smooth((0, 0), (0.6f, degrees)));
        }

        return hand.With(new Skeleton(spread));
    }

    private sealed class Sample : BindableObject
    {
        public Vector2 Axis { get; set => SetProperty(ref field, value, nameof(Axis)); }

        public int Page { get; set => SetProperty(ref field, value, nameof(Page)); }

        /// <summary>
        /// Raises no change notice, unlike Axis and Page. It is there for the joystick's flagPath.
        /// </summary>
        public bool IsHeld { get; set; }

        public JoystickBinder.JoystickerMode Mode => JoystickBinder.JoystickerMode.Fixed;

        /// <summary>
        /// Must equal the name that Fan gives its SkeletonClip, since the binder picks the clip by
        /// this text.
        /// </summary>
        public string Clip => "Spread";
    }
}
