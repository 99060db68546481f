namespace Zestra.Scenes;

public static partial class Kit
{
    private const float RibbonHeight = 112;
    private const float RibbonTail = 170;

    /// <summary>
    /// A cream panel under a title ribbon, as high as the rows that it holds one under the other.
    /// Its node is named "Dialog", and is what a window's opening and closing animate.
    /// </summary>
    /// <param name="onClose">What the cross in the corner does; without it there is no cross.</param>
    public static Node Dialog(Words title, Press? onClose, params ReadOnlySpan<Node?> rows) =>
        new Node("Dialog", rows).Sized(Theme.DialogWidth, 0)
            .With(new Box(Theme.PanelSurface) { CatchesPointer = true })
            .With(new CanvasGroup())
            .With(new StackLayout(Axis.Vertical)
            {
                Spacing = 3 * Theme.Unit,
                Padding = new Edges(0, 88, 0, 48),
                FitsHeight = true,
            })
            .With(
                Ribbon(title).At(Anchor.Top, 0, -4).With(new OutsideLayout()),
                onClose is null ? null : CloseButton(onClose).At(Anchor.TopRight, -16, -16).With(new OutsideLayout()));

    public static Node CloseButton(Press press) => IconButton("close", press, Theme.Danger, Theme.SmallButtonHeight);

    public static Node Ribbon(Words title, float width = 520) =>
        new Node("Ribbon").Sized(width, RibbonHeight)
            .With(new Image { Sprite = Art.Get("effects/ribbon"), Border = width == 520 ? default : new Edges(RibbonTail, 0) })
            .With(Label(title, Lettering.On(Theme.Danger.Darker(0.2f), 42), width - 164, 64).Named("Title").At(0, 8));

    /// <summary>A caption on the left and its value on the right, in a hollow as wide as a dialog's content.</summary>
    public static Node StatRow(Words caption, Words value, Artwork? picture = null) =>
        CaptionedRow(caption, Label(value, Lettering.Heading with { Alignment = Anchor.Right }, 208), picture);

    /// <summary>A caption on the left and any control on the right, in a hollow as wide as a dialog's content.</summary>
    public static Node CaptionedRow(Words caption, Node control, Artwork? picture = null)
    {
        const float margin = 3 * Theme.Unit;
        var indent = picture is null ? margin : 11 * Theme.Unit;
        var room = Theme.DialogContentWidth - indent - control.SizeDelta.X - margin - Theme.Unit;
        var height = MathF.Max(10 * Theme.Unit, control.SizeDelta.Y + (2 * Theme.Unit));
        return Plate(Theme.WellSurface, Theme.DialogContentWidth, height,
            picture is null ? null : Picture(picture, 56).Docked(Anchor.Left, 2 * Theme.Unit),
            Label(caption, Lettering.Strong with { Alignment = Anchor.Left }, room, 64).Docked(Anchor.Left, indent),
            control.Docked(Anchor.Right, -margin)).Named($"{caption.Name} row");
    }

    /// <summary>A balance: its picture, and its amount on dark glass.</summary>
    public static Node BalancePill(Artwork picture, Words amount, float width = 208) =>
        new Node("Balance").Sized(width, 64).With(
            Plate(Theme.GrooveSurface, width - 16, 48).Docked(Anchor.Right),
            Picture(picture, 64).Docked(Anchor.Left),
            Label(amount, Lettering.Light with { Size = 28 }, width - 76).Docked(Anchor.Right, -12));

    /// <summary>A count or a short word on the corner of something else. It grows with its text.</summary>
    public static Node Badge(Words words, Color? tone = null)
    {
        var color = tone ?? Theme.Danger;
        return Row(0, Word(words, Lettering.On(color, 24), 200)).Named("Badge")
            .With(new Box(Theme.Plump(color, Theme.Round) with { LipHeight = 0, Gloss = 0, Rim = Color.White, RimWidth = 3 }))
            .Also(badge => badge.Require<StackLayout>().Padding = new Edges(13, 4));
    }

    /// <summary>The green tick on what has been claimed or finished.</summary>
    public static Node DoneMark(float size) =>
        Plate(Disc(Theme.Main) with { Rim = Color.White, RimWidth = 4 }, size, size, Icon("check", MathF.Round(size * 0.6f)))
            .Named("Done");

    /// <summary>A progress bar, empty until its <see cref="ProgressBar.Value"/> is set or bound.</summary>
    public static Node Bar(float width, float height = 32, Color? tone = null)
    {
        var fill = Group("Fill").With(new Box(Theme.Plump(tone ?? Theme.DeepGold, Theme.Round) with { LipHeight = 0 }));
        return Plate(Theme.GrooveSurface, width, height, fill.Inactive()).Named("Bar").With(new ProgressBar(fill));
    }
}
