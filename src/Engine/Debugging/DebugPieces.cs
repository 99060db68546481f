namespace Zestra.Engine;

/// <summary>
/// The pane of a <see cref="DebugWindow"/>. It gathers drags and turns of the wheel until the window takes them.
/// </summary>
internal sealed class DebugFrame : Component, IDragHandler, IWheelHandler
{
    private static readonly BoxStyle Pane = new(Color.Rgb(0x232E3B).WithAlpha(0.96f), Color.Rgb(0x161D26).WithAlpha(0.96f))
    {
        Radius = 16,
        Rim = Color.White.WithAlpha(0.25f),
        RimWidth = 2,
    };

    /// <summary>With y downwards.</summary>
    public Vector2 Dragged { get; set; }

    public float Notches { get; set; }

    public static DebugFrame Open()
    {
        var node = Stage.Add(new Node().With(DebugWindow.Overlay()).With(new Box(Pane) { CatchesPointer = true }));
        Stage.KeepAcrossScenes(node);
        return node.Add<DebugFrame>();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer) => Dragged += pointer.Delta * new Vector2(1, -1);

    public void OnEndDrag(PointerEvent pointer)
    {
    }

    public void OnWheel(Vector2 notches) => Notches += notches.Y;
}

/// <summary>
/// The nodes behind one piece of a <see cref="DebugWindow"/>. They are kept, so an unchanged piece costs no drawing.
/// </summary>
internal sealed class DebugCell
{
    public const float TextMargin = 8;
    public const float TextSize = 24;

    private const float SmallestText = 22;

    /// <summary>More than fits on a line.</summary>
    private const int MostLetters = 120;

    private readonly Box face = new(Look.Label.Face);
    private readonly Text label = new()
    {
        FontSize = TextSize,
        MinFontSize = SmallestText,
        IsRich = false,
        Wraps = false,
        FitsWidth = true,
    };

    public DebugCell(Node parent, Action<DebugCell> clicked)
    {
        var lettering = new Node("Lettering").Stretched(new Edges(TextMargin, 0)).With(new Mask())
            .With(new Node("Text").Sized(0, TextSize).With(label));
        Node = parent.AddChild(
            new Node("Cell", lettering).With(face).With(new Button(() => clicked(this)) { TargetGraphic = face }));
    }

    public Node Node { get; }

    /// <param name="area">From the window's upper left corner, with y downwards.</param>
    public void Show(Look look, string text, Rect area, Color color)
    {
        Node.Docked(Anchor.TopLeft, area.X, -area.Y).Sized(area.Width, area.Height).Named(text).SetActive(true);
        (face.Style, face.CatchesPointer) = (look.Face, look.IsClickable);
        label.Node.Docked(look.Alignment);

        // A centred text shrinks to fit; one that starts at the left is cut off at the right.
        label.MaxWidth = look.Alignment == Anchor.Center ? area.Width - (2 * TextMargin) : float.MaxValue;
        (label.Weight, label.Color) = (look.Weight, color);
        label.Value = text[..Math.Min(text.Length, MostLetters)];
    }

    /// <summary>The kinds of piece.</summary>
    public sealed record Look(BoxStyle Face, Vector2 Alignment, FontWeight Weight = FontWeight.Regular, bool IsClickable = false)
    {
        public static readonly Look Label = new(new(Color.Clear), Anchor.Left);
        public static readonly Look Title = new(Label.Face, Anchor.Center, FontWeight.Bold);
        public static readonly Look Button = new(Rounded(Color.Rgb(0x44546A)), Anchor.Center, FontWeight.Medium, true);
        public static readonly Look ChosenButton = Button with { Face = Rounded(Color.Rgb(0x2F8FE0)) };
        public static readonly Look Well = Label with { Face = Rounded(Color.Black.WithAlpha(0.4f)) };
        public static readonly Look Thumb = Label with { Face = Rounded(Color.White.WithAlpha(0.5f)) };
        public static readonly Look Line = Label with { IsClickable = true };
        public static readonly Look ChosenLine = Line with { Face = Button.Face };

        private static BoxStyle Rounded(Color color) => new(color) { Radius = 10 };
    }
}

/// <summary>The nodes behind a text field of a <see cref="DebugWindow"/>.</summary>
internal sealed class DebugField
{
    private readonly InputField field;
    private string shown = "";

    public DebugField(Node parent)
    {
        var label = new Text { FontSize = DebugCell.TextSize, Color = Color.White };
        var line = new Node("Line", new Node("Text").Sized(0, 2 * DebugCell.TextSize).With(label))
            .Stretched(new Edges(DebugCell.TextMargin, 0)).With(new Mask());
        field = new InputField(label, new Node("Caret").Sized(2, DebugCell.TextSize).With(new Image()));
        Node = parent.AddChild(
            new Node("Field", line).With(new Box(DebugCell.Look.Well.Face) { CatchesPointer = true }).With(field));
    }

    public Node Node { get; }

    /// <summary>A text that the owner has changed since the last frame holds over what was typed.</summary>
    public string Show(string text, Rect area)
    {
        Node.Docked(Anchor.TopLeft, area.X, -area.Y).Sized(area.Width, area.Height).SetActive(true);
        if (text != shown)
        {
            field.Text = text;
        }

        return shown = field.Text;
    }
}
