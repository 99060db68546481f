using System.Diagnostics;
using SkiaSharp;

namespace Zestra.Workbench;

/// <summary>Marks a static method that measures something with a <see cref="Bench"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class FiguresAttribute : Attribute;

/// <summary>Times whole frames, step and drawing, against plain Skia calls for a table and 52 cards in the same run.</summary>
internal sealed class Bench : IDisposable
{
    private const int PlainFrames = 1000;

    private readonly SKSurface surface =
        SKSurface.Create(new SKImageInfo(Screen.WindowSize.Width, Screen.WindowSize.Height, SKImageInfo.PlatformColorType));

    private readonly double plain;

    private Bench()
    {
        plain = Percentile(TimePlainSkia(), 50);
        Report("plain_skia_ms", plain);
    }

    public static int Run(Arguments arguments)
    {
        using var bench = new Bench();
        Marked.Run<FiguresAttribute, Bench>(bench, arguments);
        return 0;
    }

    public static void Report(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.###}"));

    /// <summary>Where the card of some number lies in the picture that all frames are measured against.</summary>
    public static Vector2 CardPlace(int index) => new(108 * ((index % 7) - 3), 380 - (52 * (index / 7)));

    /// <summary>Runs and draws one frame.</summary>
    /// <returns>Whether anything was drawn.</returns>
    public bool Frame(HeadlessHost host)
    {
        host.Step();
        return !host.Loop.Draw(surface.Canvas).IsEmpty;
    }

    /// <summary>Reports the median and the 99th percentile of those frames that draw, as multiples of the plain picture.</summary>
    /// <param name="before">Gets each frame's number before the frame runs.</param>
    public void Measure(string name, HeadlessHost host, int frames, Action<int>? before = null) =>
        Report(name, Time(host, frames, before));

    /// <summary>The milliseconds of each frame that draws, for a figure that is gathered over several rounds.</summary>
    public List<double> Time(HeadlessHost host, int frames, Action<int>? before = null)
    {
        var times = new List<double>(frames);
        for (var i = 0; i < frames; i++)
        {
            before?.Invoke(i);
            var start = Stopwatch.GetTimestamp();
            if (Frame(host))
            {
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }

        return times;
    }

    public void Report(string name, List<double> times)
    {
        Report($"{name}_median_ratio", Percentile(times, 50) / plain);
        Report($"{name}_p99_ratio", Percentile(times, 99) / plain);
    }

    /// <summary>Reports what frames cost in which nothing should happen.</summary>
    public void MeasureRest(string name, HeadlessHost host, int frames = 600)
    {
        Time(host, 10);
        var (drawn, before) = (0, GC.GetAllocatedBytesForCurrentThread());
        for (var i = 0; i < frames; i++)
        {
            drawn += Frame(host) ? 1 : 0;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Report($"{name}_frames_drawn", drawn);
        Report($"{name}_bytes_allocated", allocated);
    }

    public void Dispose() => surface.Dispose();

    private static double Percentile(List<double> values, int percent) =>
        values.Count == 0 ? 0 : values.Order().ElementAt((values.Count - 1) * percent / 100);

    private List<double> TimePlainSkia()
    {
        using var host = new HeadlessHost();
        var faces = new SpriteAtlas("cards/faces");
        var table = Pixels(Art.Get("tables/emerald")!);
        var cards = faces.Names.Select(name => Pixels(faces.GetSprite(name)!)).ToList();
        var times = new List<double>();
        for (var frame = 0; frame < PlainFrames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            surface.Canvas.DrawImage(table, 0, 0, SKSamplingOptions.Default);
            for (var i = 0; i < cards.Count; i++)
            {
                var place = Vector2.Round(((CardPlace(i) * new Vector2(1, -1)) + (Stage.DesignSize / 2) - new Vector2(54, 74)) * Screen.Scale);
                surface.Canvas.DrawImage(cards[i], place.X, place.Y, SKSamplingOptions.Default);
            }

            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return times;

        static SKImage Pixels(Sprite sprite) => sprite.Pixels(Screen.PixelsFor(sprite.Size));
    }
}
