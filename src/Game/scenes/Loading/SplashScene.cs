using static Zestra.Scenes.Kit;

namespace Zestra.Scenes;

/// <summary>
/// The game's emblem on the felt, while the other cores read what the start needs, and the main thread sets up what
/// outlasts every scene.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";

    private const string EmblemState = "Emblem";

    /// <summary>
    /// Two frames at 60 frames a second: the first, and the one after it that sets up the game. It is a little less than two
    /// beats, since the row ends in the first frame whose time has reached its end, and a second beat that comes a moment
    /// early would leave it for a third. The emblem is shown whole from the first frame: faded in over so short a time, it
    /// would be seen only half. The tables, texts, sounds and saves go on being read under the loading screen, whose steps
    /// wait for what they need: a game compiled to native code has read them all within 25 ms of the splash's first
    /// frame, and a busy machine running the Release build within 80 ms.
    /// </summary>
    private const float Seconds = 0.03f;

    private const string Ground = "tables/emerald";
    private const string Emblem = "app_icon";
    private const float EmblemSize = 256;

    public static IEnumerable<Node> Build()
    {
        var emblem = Group(EmblemState,
                Picture(Emblem, EmblemSize).At(0, 96),
                Label(Plain(StoreSettings.Current.Title), Lettering.Banner, 672).At(0, -112));

        LoadingView.PaintAhead();
        ScreenManagerEx.ScreenState[] states = [new(Name), new(EmblemState, emblem)];
        yield return Backdrop(Ground).With(emblem)
            .With(new ScreenManagerEx { startState = Name, panels = [emblem], screenStates = states })
            .With(new SplashController { actions = [new() { stringValue = EmblemState, duration = Seconds }] });
    }

    /// <summary>Begins to paint the felt and the emblem beside, so that the first frame need not wait for them.</summary>
    public static void PaintAhead()
    {
        Art.Get(Ground)?.Prepare(Stage.DesignSize, isAwaited: true);
        Art.Get(Emblem)?.Prepare(new Vector2(EmblemSize));
    }
}
