namespace Zestra.Scenes;

public static partial class Kit
{
    private const float ScrollBarRoom = 3 * Theme.Unit;

    /// <summary>
    /// A window on a column or grid that may be longer than it. While it is, a bar shows just beyond the right edge,
    /// or just inside it if the list is as wide as the screen.
    /// </summary>
    public static Node ScrollList(float width, float height, Node content)
    {
        var handle = Group("Handle").Stretched(new Edges(7, 0)).With(new Box(Disc(Theme.DeepGold)));
        var groove = Group("Groove").Stretched(new Edges(7, 0))
            .With(new Box(new(Theme.Night.WithAlpha(0.16f)) { Radius = Theme.Round }));
        var bar = new Node("Scroll bar", groove, handle).Sized(ScrollBarRoom, height - (2 * Theme.Unit))
            .At(MathF.Min(width + ScrollBarRoom + 4, Stage.Width - ScrollBarRoom) / 2, 0)
            .With(new HitArea()).With(new ScrollBar(Axis.Vertical, handle)).Inactive();

        return new Node("Scroll list", Viewport(content), bar).Sized(width, height)
            .With(new ScrollView(Axis.Vertical, content) { Bar = bar.Require<ScrollBar>() });
    }

    /// <summary>A window on a row that may be wider than it.</summary>
    public static Node ScrollStrip(float width, float height, Node content) =>
        new Node("Scroll strip", Viewport(content)).Sized(width, height).With(new ScrollView(Axis.Horizontal, content));

    /// <summary>Pages side by side, of which one shows: a <see cref="PageView"/>. Each page is given the whole size.</summary>
    public static Node Pages(float width, float height, params ReadOnlySpan<Node?> pages)
    {
        var view = new PageView(new Node("Content", pages));
        return new Node("Pages", Viewport(view.Content)).Sized(width, height).With(view).With(new PagesPaintedAhead(view));
    }

    private static Node Viewport(Node content) => Group("Viewport", content).With(new HitArea()).With(new Mask());
}
