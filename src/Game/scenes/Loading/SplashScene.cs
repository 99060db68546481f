using static Zestra.Scenes.Kit;

namespace Zestra.Scenes;

/// <summary>
/// The game's emblem fading in on the felt, while the other cores read what the start needs, and the main thread sets up
/// what outlasts every scene.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";

    private const string EmblemState = "Emblem";

    /// <summary>
    /// The longest that the emblem is shown. The splash ends sooner once the tables, texts, sounds and saves are read and
    /// the services set up, which a busy machine did within 80 ms of its first frame, so that the start-up steps after it
    /// need not wait for them.
    /// </summary>
    private const float Seconds = 0.1f;

    private const string Ground = "tables/emerald";
    private const string Emblem = "app_icon";
    private const float EmblemSize = 256;

    public static IEnumerable<Node> Build()
    {
        var emblem = Group(EmblemState,
                Picture(Emblem, EmblemSize).At(0, 96),
                Label(Plain(StoreSettings.Current.Title), Lettering.Banner, 672).At(0, -112))
            .With(new CanvasGroup())
            .With(new CanvasGroupFadeIn { duration = Seconds });

        LoadingView.PaintAhead();
        ScreenManagerEx.ScreenState[] states = [new(Name), new(EmblemState, emblem)];
        yield return Backdrop(Ground).With(emblem)
            .With(new ScreenManagerEx { startState = Name, panels = [emblem], screenStates = states })
            .With(new SplashController
            {
                actions = [new() { stringValue = EmblemState, duration = Seconds }],
                isWorkDone = App.HasStarted,
            });
    }

    /// <summary>Begins to paint the felt and the emblem beside, so that the first frame need not wait for them.</summary>
    public static void PaintAhead()
    {
        Art.Get(Ground)?.Prepare(Stage.DesignSize);
        Art.Get(Emblem)?.Prepare(new Vector2(EmblemSize));
    }
}
