namespace Game;

/// <summary>Writes the frame rate in red into the upper left corner of the screen.</summary>
public sealed class FPS : Component
{
    private const float FontSize = 40;

    /// <summary>The seconds over which the rate is averaged.</summary>
    public float timeInterval = 0.5f;

    private readonly FrameRateMeter meter = new();
    private Text? label;

    protected override void OnEnable()
    {
        label = new Text { FontSize = FontSize, Color = new Color(1, 0, 0), Alignment = Anchor.Left, Wraps = false };
        label.Outline = new TextOutline(Color.White, 3);
        var corner = new Node("FPS").Sized(6 * FontSize, 1.2f * FontSize).Docked(Anchor.TopLeft, Theme.Unit);
        Stage.KeepAcrossScenes(Stage.Add(corner.With(DebugWindow.Overlay()).With(label)));
    }

    protected override void OnFrame()
    {
        meter.CountFrame(timeInterval);
        label!.Value = $"FPS: {meter.Rate:F1}";
        label.Node.Require<Canvas>().SortingLayer = SortingLayers.Top;
    }

    protected override void OnDisable() => label?.Node.Destroy();
}

/// <summary>Counts frames against real time.</summary>
internal sealed class FrameRateMeter
{
    private const float ShortestTime = 0.0001f;

    private int frames;
    private float seconds;

    /// <summary>Frames a second, over the last whole interval.</summary>
    public float Rate { get; private set; }

    public void CountFrame(float interval)
    {
        frames++;
        seconds += Clock.UnscaledDeltaTime;
        if (seconds >= interval)
        {
            (Rate, frames, seconds) = (frames / MathF.Max(ShortestTime, seconds), 0, 0);
        }

        // It counts the frames that come, and brings none.
        Clock.RequestNoFrame();
    }
}
