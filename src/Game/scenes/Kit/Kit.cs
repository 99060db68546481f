namespace Zestra.Scenes;

/// <summary>
/// The pieces that every screen is made of. A view imports them with <c>using static</c> and nests them as its picture does;
/// <see cref="NodeBuilding"/> places them. This file has the containers, texts and pictures.
/// </summary>
public static partial class Kit
{
    /// <summary>The top of a window's template: it covers the stage, and what it holds is drawn together.</summary>
    public static Node Window(string name, params ReadOnlySpan<Node?> children) =>
        Group(name, children).With(new Canvas { IsSortingScope = true });

    /// <summary>Covers its parent and shows nothing itself.</summary>
    public static Node Group(string name, params ReadOnlySpan<Node?> children) => new Node(name, children).Stretched();

    /// <summary>Children side by side. It is as large as they are.</summary>
    public static Node Row(float spacing, params ReadOnlySpan<Node?> children) =>
        Stack(Axis.Horizontal, spacing, children).Named("Row");

    /// <summary>Children one under the other. It is as large as they are.</summary>
    public static Node Column(float spacing, params ReadOnlySpan<Node?> children) =>
        Stack(Axis.Vertical, spacing, children).Named("Column");

    /// <summary>Children in rows of equal cells. It is as large as they are.</summary>
    public static Node Grid(int columns, Vector2 cell, float spacing, params ReadOnlySpan<Node?> children) =>
        new Node("Grid", children)
            .With(new GridLayout(columns, cell) { Spacing = new(spacing), FitsWidth = true, FitsHeight = true });

    /// <summary>Empty room in a row or column.</summary>
    public static Node Gap(float size) => new Node("Gap").Sized(size, size);

    /// <summary>A text that is the same in every language, or that code fills in.</summary>
    public static Words Plain(string text = "") => new("Text", node => node.Require<Text>().Value = text);

    /// <summary>
    /// A text in a fixed box, in which it wraps and shrinks. The box is one line high unless a height is given.
    /// </summary>
    public static Node Label(Words words, Lettering lettering, float width, float? height = null) =>
        new Node(words.Name).Sized(width, height ?? MathF.Ceiling(lettering.Size * 1.3f)).With(lettering.NewText())
            .Also(words.Wire);

    /// <summary>A text that is only as wide as it needs to be, for use in a row.</summary>
    public static Node Word(Words words, Lettering lettering, float maxWidth = Theme.DialogContentWidth, float? height = null)
    {
        var node = Label(words, lettering, maxWidth, height).Having(out Text text);
        (text.FitsWidth, text.MaxWidth) = (true, maxWidth);
        return node;
    }

    /// <summary>A text that grows downwards by as many lines as it needs, for use in a column.</summary>
    public static Node Paragraph(Words words, Lettering? lettering = null, float width = Theme.DialogContentWidth)
    {
        var node = Label(words, lettering ?? Lettering.Body, width).Having(out Text text);
        (text.FitsHeight, text.LineSpacing) = (true, 1.3f);
        return node;
    }

    /// <summary>Art fitted into a box, which is square unless a height is given.</summary>
    public static Node Picture(Artwork art, float width, float? height = null) =>
        new Node(art.Name).Sized(width, height ?? width).With(new Image { PreserveAspect = true, NeedsSprite = true })
            .Also(art.Wire);

    /// <summary>One of the glyphs under <c>icons/</c>, white unless a colour is given.</summary>
    public static Node Icon(string name, float size = 44, Color? color = null) =>
        Picture($"icons/{name}", size).Also(node => node.Require<Image>().Color = color ?? Color.White);

    /// <summary>Art that fills the screen, hiding all behind it from the eye and the pointer.</summary>
    public static Node Backdrop(Artwork art) => Group("Backdrop").With(new Image { CatchesPointer = true }).Also(art.Wire);

    /// <summary>Darkens the screen, and keeps the pointer from what is behind.</summary>
    public static Node Dimmer(float opacity = 0.6f) =>
        Group("Dimmer").With(new Image { Color = Color.Black.WithAlpha(opacity), CatchesPointer = true });

    /// <summary>One of the theme's surfaces, with things on it.</summary>
    public static Node Plate(BoxStyle surface, float width, float height, params ReadOnlySpan<Node?> children) =>
        new Node("Plate", children).Sized(width, height).With(new Box(surface));

    private static Node Stack(Axis axis, float spacing, ReadOnlySpan<Node?> children) =>
        new Node("Stack", children).With(new StackLayout(axis) { Spacing = spacing, FitsWidth = true, FitsHeight = true });
}
