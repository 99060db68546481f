using static Zestra.Scenes.Kit;

namespace Zestra.Scenes;

/// <summary>The logo over the menu's scene, and a bar that follows a source's progress.</summary>
public static class LoadingView
{
    public static Node Build(string source, string progress, string percent) =>
        Group("Loading",
            Backdrop("menu/scene"),
            Picture("menu/logo", 528, 264).At(Anchor.Top, 0, -324),
            Column(2 * Theme.Unit,
                Label("loading", Lettering.On(Theme.Night, 36), 560),
                BoundBar(progress, 560, 48)
                    .With(Label(Bound(percent, "{0}%"), Lettering.On(Theme.Night, 26), 160).Named("Percent")))
                .At(Anchor.Bottom, 0, 240))
            .BoundTo(source);
}
