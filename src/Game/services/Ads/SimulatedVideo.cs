using static Zestra.Scenes.Kit;

namespace Rx.Ads;

/// <summary>The card that stands where a video would play. It covers the screen and takes all input until it is over.</summary>
public sealed class SimulatedVideo(float seconds, ProgressBar bar) : Component
{
    private const float CardWidth = 66 * Theme.Unit;
    private const float InnerWidth = CardWidth - (8 * Theme.Unit);

    private static readonly BoxStyle Display = new(Theme.DeepSky, Theme.Night) { Radius = 24, Rim = Theme.Night, RimWidth = 3 };

    private readonly double start = Clock.RealTime;

    /// <summary>Shows the card for a span of real time.</summary>
    public static void Play(float seconds) => Stage.KeepAcrossScenes(Stage.Add(Build(seconds)));

    /// <summary>
    /// A count and not a flag, paired with OnDestroy, so that overlapping cards each hold their own
    /// lock.
    /// </summary>
    protected override void OnCreate() => Input.KeyLocks++;

    protected override void OnFrame()
    {
        // With a span of 2, half a second gives 0.25. The span must be above zero, as it is the
        // divisor.
        bar.Value = (float)(Clock.RealTime - start) / seconds;
        if (bar.Value >= 1)
        {
            Node.Destroy();
        }
    }

    protected override void OnDestroy() => Input.KeyLocks--;

    /// <summary>
    /// The bar is handed out while the tree is built, so the component that needs it has to be
    /// added last.
    /// </summary>
    private static Node Build(float seconds) =>
        new Node(nameof(SimulatedVideo)).Sized(Stage.Width, Stage.Height)
            .With(new Canvas { IsSortingScope = true, SortingLayer = SortingLayers.Top, SortingOrder = int.MaxValue })
            .With(
                Dimmer(0.85f),
                Plate(Theme.PanelSurface, CardWidth, 512,
                    Plate(Display, InnerWidth, 256, Picture("items/video_screen", 176)).Docked(Anchor.Top, 0, -32),
                    Label("simulated_video", Lettering.Heading, InnerWidth).At(0, -72),
                    Label("simulated_video_note", Lettering.Note, InnerWidth, 64).At(0, -128),
                    Bar(InnerWidth).At(0, -192).Having(out ProgressBar bar)))
            .With(new SimulatedVideo(seconds, bar));
}
