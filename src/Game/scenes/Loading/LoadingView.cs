using static Zestra.Scenes.Kit;

namespace Zestra.Scenes;

/// <summary>The logo over the menu's scene, and a bar that follows a source's progress.</summary>
public static class LoadingView
{
    private const string Scene = "menu/scene";
    private const string Logo = "menu/logo";
    private static readonly Vector2 LogoSize = new(528, 264);

    public static Node Build(string source, string progress, string percent) =>
        Group("Loading",
            Backdrop(Scene),
            Picture(Logo, LogoSize.X, LogoSize.Y).At(Anchor.Top, 0, -324),
            Column(2 * Theme.Unit,
                Label("loading", Lettering.On(Theme.Night, 36), 560),
                BoundBar(progress, 560, 48)
                    .With(Label(Bound(percent, "{0}%"), Lettering.On(Theme.Night, 26), 160).Named("Percent")))
                .At(Anchor.Bottom, 0, 240))
            .BoundTo(source);

    /// <summary>Begins to paint the two large pictures beside, so that the screen's first frame need not wait for them.</summary>
    public static void PaintAhead()
    {
        Art.Get(Scene)?.Prepare(Stage.DesignSize);
        Art.Get(Logo)?.Prepare(LogoSize);
    }
}
