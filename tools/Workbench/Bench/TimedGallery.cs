namespace Zestra.Workbench;

/// <summary>Walks through the screens without taking their pictures, and times the frames on the way.</summary>
/// <param name="reported">Whether its frames will be reported, or only serve the compiler.</param>
internal sealed class TimedGallery(Bench bench, bool reported = true) : Gallery("", Language.ENU)
{
    private const int Rounds = 5;

    private readonly List<List<double>> times = [];
    private readonly List<double> openings = [];

    public static void MeasureAll(Bench bench, Arguments arguments)
    {
        foreach (var tour in Marked.With<ScreensAttribute, Gallery>(arguments))
        {
            // The first round is the compiler's.
            tour.Run(new TimedGallery(bench, reported: false));
            var gallery = new TimedGallery(bench);
            for (var round = 0; round < Rounds; round++)
            {
                tour.Run(gallery);
            }

            // A sheet that only stands still has no animation to report on.
            if (gallery.times.SelectMany(frames => frames).ToList() is { Count: > 10 * Rounds } frames)
            {
                bench.Report(tour.Name, frames);
                Bench.Report($"{tour.Name}_longest_opening_ms", gallery.openings.DefaultIfEmpty().Max());
            }
        }
    }

    public override T Prepared<T>(T host)
    {
        times.Add(bench.Watch(base.Prepared(host), openings, reported));
        return host;
    }

    public override void Take(HeadlessHost host, string name) => host.Step();
}
