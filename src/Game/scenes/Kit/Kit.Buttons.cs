namespace Zestra.Scenes;

public static partial class Kit
{
    private const float PressTravel = 5;

    /// <summary>
    /// A button that does nothing by itself, for a component that takes it with <c>Having</c> and listens to it.
    /// </summary>
    public static Press Unwired => new(node => node.Add(new Button()));

    /// <summary>Wires a button straight to a method.</summary>
    public static Press Call(Action method) => new(node => node.Add(new Button(method)));

    /// <summary>Runs the command at a path as the pointer goes down, however quickly the presses follow each other.</summary>
    public static Press EveryPress(string command) =>
        new(node => node.With(new CustomButton()).With(new ButtonBinder { path = command, pressInput = true }));

    /// <summary>The one main action of a screen.</summary>
    public static Node PrimaryButton(Words words, Press press, Artwork? icon = null, float width = Theme.ButtonWidth) =>
        TextButton(Theme.Main, words, press, icon, width);

    public static Node SecondaryButton(Words words, Press press, Artwork? icon = null, float width = Theme.ButtonWidth) =>
        TextButton(Theme.Second, words, press, icon, width);

    public static Node DangerButton(Words words, Press press, Artwork? icon = null, float width = Theme.ButtonWidth) =>
        TextButton(Theme.Danger, words, press, icon, width);

    /// <summary>A button in any colour, with its text and perhaps a picture before that. It is named as its text is.</summary>
    public static Node TextButton(
        Color tone, Words words, Press press, Artwork? icon = null, float width = Theme.ButtonWidth,
        float height = Theme.ButtonHeight)
    {
        var iconSize = Theme.Unit * MathF.Round(height / 15);
        var room = width - (4 * Theme.Unit) - (icon is null ? 0 : iconSize + Theme.Unit);
        var size = height < Theme.ButtonHeight ? 28 : 34;
        var content = Row(Theme.Unit,
            icon is null ? null : Picture(icon, iconSize),
            Word(words, Lettering.On(tone, size), room, height - 16).Named("Text").Having(out Text text));
        var button = PlumpButton(Theme.Plump(tone), press, width, height, content).Named(words.Name);

        // The letters' edge takes the grey of a disabled face, where the button's own colour would look stained.
        button.Require<Button>().StateChanged += state =>
            text.Outline = Lettering.On(state == WidgetState.Disabled ? Theme.Muted : tone, size).Outline;
        return button;
    }

    /// <summary>A round button with one of the glyphs under <c>icons/</c>. It is named as the glyph is.</summary>
    public static Node IconButton(string icon, Press press, Color? tone = null, float size = 10 * Theme.Unit)
    {
        var face =
            Theme.Plump(tone ?? Theme.Second, Theme.Round) with { LipHeight = 6, Gloss = 0, Rim = Theme.Cream, RimWidth = 4 };
        return PlumpButton(face, press, size, size + face.LipHeight, Icon(icon, MathF.Round(size * 0.55f))).Named(icon);
    }

    /// <summary>
    /// A button with any content on a face that lights up, sinks and greys. The content is centred on the face.
    /// </summary>
    public static Node PlumpButton(BoxStyle face, Press press, float width, float height, params ReadOnlySpan<Node?> content)
    {
        var node = new Node("Button").Sized(width, height).With(
            Group("Face").With(new Box(face)).As(out var plate),
            Group("Content", content).With(new CanvasGroup()).As(out var top));

        Show(WidgetState.Normal);
        return Answering(node, press, Show);

        void Show(WidgetState state)
        {
            var sunk = state == WidgetState.Pressed ? MathF.Min(PressTravel, face.LipHeight) : 0;
            plate.Stretched(new Edges(0, sunk, 0, 0)).Require<Box>().Style =
                FaceIn(state, face) with { LipHeight = face.LipHeight - sunk };
            top.Stretched(new Edges(0, sunk, 0, face.LipHeight - sunk));
            top.Require<CanvasGroup>().Alpha = state == WidgetState.Disabled ? 0.6f : 1;
        }
    }

    /// <summary>Makes a button of any piece, which then swells under the pointer and shrinks under a press.</summary>
    public static Node Pressable(Node piece, Press press)
    {
        var node = new Node(piece.Name).Sized(piece.SizeDelta.X, piece.SizeDelta.Y).With(piece.Named("Face"));
        return Answering(node, press, state =>
        {
            piece.LocalScale = new Vector3(state switch { WidgetState.Hovered => 1.03f, WidgetState.Pressed => 0.95f, _ => 1 });
            piece.GetOrAdd<CanvasGroup>().Alpha = state == WidgetState.Disabled ? 0.55f : 1;
        });
    }

    /// <summary>One of a row of tabs. Its child "Chosen", which is off at first, is how it looks while its page shows.</summary>
    public static Node Tab(Words words, Press press, float width, out Node chosen)
    {
        const float height = Theme.SmallButtonHeight;
        var resting = Theme.WellSurface with { Radius = 22, Lip = Theme.Trim.Lighter(0.3f), LipHeight = 5 };
        var raised = Theme.Plump(Theme.DeepGold, 22) with { LipHeight = 5 };
        chosen = Plate(raised, width, height, Caption(Lettering.On(Theme.DeepGold, 28)).At(0, 2)).Named("Chosen").Inactive();
        var lettering = Lettering.Strong with { Size = 28, Color = Theme.Trim.Darker(0.45f) };
        return PlumpButton(resting, press, width, height, Caption(lettering)).With(chosen).Named(words.Name);

        Node Caption(Lettering style) => Label(words, style, width - (3 * Theme.Unit), height - 16).Named("Text");
    }

    private static Node Answering(Node node, Press press, Action<WidgetState> show)
    {
        node.With(new HitArea()).Also(press.Wire).With(ClickSound());
        node.Require<Button>().StateChanged += show;
        return node;
    }

    private static AudioPlayer ClickSound() => new() { audioName = AudioName.Click };

    private static BoxStyle FaceIn(WidgetState state, BoxStyle face) => state switch
    {
        WidgetState.Hovered => face with { Top = face.Top.Lighter(0.16f), Bottom = face.Bottom.Lighter(0.14f) },
        WidgetState.Pressed => face with { Top = face.Top.Darker(0.1f), Bottom = face.Bottom.Darker(0.06f) },
        WidgetState.Disabled => Theme.Plump(Theme.Muted, face.Radius) with { Gloss = face.Gloss / 2 },
        _ => face,
    };
}
