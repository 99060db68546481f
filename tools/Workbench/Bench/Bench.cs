using System.Diagnostics;
using SkiaSharp;

namespace Zestra.Workbench;

/// <summary>Marks a static method that measures something with a <see cref="Bench"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class FiguresAttribute : Attribute;

/// <summary>Times whole frames, step and drawing, against plain Skia calls for a table and 52 cards in the same run.</summary>
internal sealed class Bench : IDisposable
{
    /// <summary>How many plain pictures are timed each time a measurement starts.</summary>
    private const int PlainFrames = 300;

    /// <summary>A frame that paints more new pixels than this share of the screen is opening something.</summary>
    private const float OpeningShare = 0.04f;

    private static readonly TimeSpan PaintedAheadWithin = TimeSpan.FromSeconds(10);

    private readonly SKSurface surface =
        SKSurface.Create(new SKImageInfo(Screen.WindowSize.Width, Screen.WindowSize.Height, SKImageInfo.PlatformColorType));

    private readonly SKImage table;
    private readonly List<SKImage> cards;

    /// <summary>
    /// The plain pictures timed beside the frames of the figure under way. They are timed again each time a reported
    /// measurement starts, so that a machine that slows down or speeds up during the run moves both sides of a ratio alike.
    /// </summary>
    private readonly List<double> plainTimes = [];

    private Bench(Arguments arguments)
    {
        Arguments = arguments;
        using var host = new HeadlessHost();
        var faces = new SpriteAtlas("cards/faces");
        table = Pixels(Art.Get("tables/emerald")!);
        cards = faces.Names.Select(name => Pixels(faces.GetSprite(name)!)).ToList();

        static SKImage Pixels(Sprite sprite) => sprite.Rasterize(Screen.PixelsFor(sprite.Size), counted: false);
    }

    public static int Run(Arguments arguments)
    {
        using var bench = new Bench(arguments);
        foreach (var figures in Marked.With<FiguresAttribute, Bench>(arguments))
        {
            figures.Run(bench);
        }

        TimedGallery.MeasureAll(bench, arguments);
        return 0;
    }

    /// <summary>What the command was given, which a measurement may take options from.</summary>
    public Arguments Arguments { get; }

    public static void Report(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.###}"));

    /// <summary>Where the card of some number lies in the picture that all frames are measured against.</summary>
    public static Vector2 CardPlace(int index) => new(108 * ((index % 7) - 3), 380 - (52 * (index / 7)));

    /// <summary>
    /// From now on draws the host's frames as the window does, which leaves large new pictures to other threads, and notes
    /// the milliseconds of each in which anything was drawn.
    /// </summary>
    /// <param name="openings">
    /// If given, takes the frames that first paint a screen or a dialog, which are no part of its motion.
    /// </param>
    /// <param name="reported">
    /// Whether the frames will be reported as a ratio, and so need plain pictures timed beside them.
    /// </param>
    public List<double> Watch(HeadlessHost host, List<double>? openings = null, bool reported = true)
    {
        if (reported)
        {
            TimePlainSkia();
        }

        var times = new List<double>();
        host.Loop.Draw(surface.Canvas, everything: true);
        host.RunFrame = loop =>
        {
            var (painted, start, wakes) = (Painter.PixelsRasterized, Stopwatch.GetTimestamp(), host.Wakes);
            loop.Step(HeadlessHost.FrameTime);
            var isShown = !loop.Draw(surface.Canvas, paintsAhead: true).IsEmpty;

            // The window's loop sleeps until the pictures are painted, and its next frame shows them. A frame that leaves
            // them to other threads is opening something, as the frame that shows them is.
            while (loop.IsPaintingAhead && SpinWait.SpinUntil(() => host.Wakes != wakes, PaintedAheadWithin))
            {
                (openings ?? times).Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                (painted, start, wakes) = (Painter.PixelsRasterized, Stopwatch.GetTimestamp(), host.Wakes);
                isShown = !loop.Draw(surface.Canvas, paintsAhead: true).IsEmpty;
            }

            if (isShown)
            {
                var isOpening = Painter.PixelsRasterized - painted > OpeningShare * Screen.Width * Screen.Height;
                (isOpening ? openings ?? times : times).Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        };
        return times;
    }

    /// <summary>
    /// Reports the median and the 99th percentile of the frames of an action, as multiples of the plain picture.
    /// </summary>
    public void Measure(string name, HeadlessHost host, int frames, Action<int> beforeFrame)
    {
        var times = Watch(host);
        for (var frame = 0; frame < frames; frame++)
        {
            beforeFrame(frame);
            host.Step();
        }

        Report(name, times);
    }

    /// <summary>Reports frames against the plain pictures timed since the last report, and starts afresh.</summary>
    public void Report(string name, List<double> times)
    {
        var plain = Percentile(plainTimes, 50);
        Report($"{name}_plain_ms", plain);
        Report($"{name}_median_ratio", Percentile(times, 50) / plain);
        Report($"{name}_p99_ratio", Percentile(times, 99) / plain);
        plainTimes.Clear();
    }

    /// <summary>Reports what frames cost in which nothing should happen.</summary>
    public void MeasureRest(string name, HeadlessHost host, int frames = 600)
    {
        var drawn = Watch(host, reported: false);
        host.Step(10);
        drawn.Clear();
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(frames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Report($"{name}_frames_drawn", drawn.Count);
        Report($"{name}_bytes_allocated", allocated);
    }

    public void Dispose()
    {
        surface.Dispose();
        table.Dispose();
        cards.ForEach(card => card.Dispose());
    }

    private static double Percentile(List<double> values, int percent) =>
        values.Count == 0 ? 0 : values.Order().ElementAt((values.Count - 1) * percent / 100);

    private void TimePlainSkia()
    {
        for (var frame = 0; frame < PlainFrames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            surface.Canvas.DrawImage(table, 0, 0, SKSamplingOptions.Default);
            for (var i = 0; i < cards.Count; i++)
            {
                var place = Vector2.Round(
                    ((CardPlace(i) * new Vector2(1, -1)) + (Stage.DesignSize / 2) - new Vector2(54, 74)) * Screen.Scale);
                surface.Canvas.DrawImage(cards[i], place.X, place.Y, SKSamplingOptions.Default);
            }

            plainTimes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }
}
