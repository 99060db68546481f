using static Zestra.Scenes.Kit;

namespace Zestra.Scenes;

/// <summary>The first half second: the game's emblem on the felt.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    private const string EmblemState = "Emblem";
    private const float Seconds = 0.5f;

    public static IEnumerable<Node> Build()
    {
        var emblem = Group(EmblemState,
                Picture("app_icon", 256).At(0, 96),
                Label(Plain(StoreSettings.Current.Title), Lettering.Banner, 672).At(0, -112))
            .With(new CanvasGroup())
            .With(new CanvasGroupFadeIn { duration = Seconds / 3 });

        // The emblem stands still for most of its half second, which leaves the other cores idle.
        LoadingView.PaintAhead();
        ScreenManagerEx.ScreenState[] states = [new(Name), new(EmblemState, emblem)];
        yield return Backdrop("tables/emerald").With(emblem)
            .With(new ScreenManagerEx { startState = Name, panels = [emblem], screenStates = states })
            .With(new SplashController { actions = [new() { stringValue = EmblemState, duration = Seconds }] });
    }
}
