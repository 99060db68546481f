using static Zestra.Scenes.Kit;

namespace Zestra.Scenes;

/// <summary>The game's emblem fading in on the felt, while the other cores read the tables that the start needs.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    private const string EmblemState = "Emblem";

    /// <summary>About as long as the tables take to read, so that the start-up steps after it need not wait for them.</summary>
    private const float Seconds = 0.17f;

    public static IEnumerable<Node> Build()
    {
        var emblem = Group(EmblemState,
                Picture("app_icon", 256).At(0, 96),
                Label(Plain(StoreSettings.Current.Title), Lettering.Banner, 672).At(0, -112))
            .With(new CanvasGroup())
            .With(new CanvasGroupFadeIn { duration = Seconds });

        LoadingView.PaintAhead();
        ScreenManagerEx.ScreenState[] states = [new(Name), new(EmblemState, emblem)];
        yield return Backdrop("tables/emerald").With(emblem)
            .With(new ScreenManagerEx { startState = Name, panels = [emblem], screenStates = states })
            .With(new SplashController { actions = [new() { stringValue = EmblemState, duration = Seconds }] });
    }
}
