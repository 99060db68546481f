namespace Zestra.Workbench;

/// <summary>The voices that the sounds are made of. Each gives the samples of one note or noise.</summary>
internal static class Instruments
{
    /// <summary>Partials above this would fold back as harsh tones.</summary>
    private const double HighestPartial = Mixer.SampleRate * 0.42;

    /// <summary>After this many time constants a note is too faint to hear.</summary>
    private const double RingOut = 7;

    public static IEnumerable<double> Marimba(double pitch) =>
        Struck(pitch, 0.002, (1, 1, 0.16), (4, 0.22, 0.04), (9.2, 0.05, 0.015));

    public static IEnumerable<double> Chime(double pitch) => Struck(pitch, 0.002, (1, 1, 0.3), (2, 0.2, 0.16), (3.01, 0.1, 0.08));

    public static IEnumerable<double> Coin(double pitch) =>
        Struck(pitch, 0.001, (1, 1, 0.06), (2.42, 0.35, 0.035), (3.87, 0.15, 0.02));

    public static IEnumerable<double> Wood(double pitch) => Struck(pitch, 0.001, (1, 1, 0.012), (2.3, 0.35, 0.006));

    public static IEnumerable<double> Vibes(double pitch) =>
        Struck(pitch, 0.006, (1, 1, 0.6), (1.003, 0.25, 0.7), (4, 0.08, 0.12));

    public static IEnumerable<double> Keys(double pitch) => Struck(pitch, 0.008, (1, 1, 0.5), (2, 0.28, 0.28), (3, 0.08, 0.15));

    public static IEnumerable<double> Bass(double pitch) => Struck(pitch, 0.015, (1, 1, 0.55), (2, 0.4, 0.35), (3, 0.1, 0.2));

    /// <summary>A held, mellow horn that brightens as it swells.</summary>
    public static IEnumerable<double> Horn(double pitch, double seconds) => Times(seconds).Select(time =>
    {
        var level = Math.Min(1, time / 0.025) * Math.Pow(Math.Min(1, (seconds - time) / (seconds * 0.6)), 2);
        var phase = (pitch * time) + (0.08 * Math.Min(1, time * 2) * Sine(5.5 * time));
        var partials = Enumerable.Range(1, 6).Where(n => n * pitch < HighestPartial);
        return partials.Sum(n => Sine(n * phase) * Math.Pow(0.55 * level, n));
    });

    /// <summary>A soft, slowly beating tone that swells and fades.</summary>
    public static IEnumerable<double> Pad(double pitch, double seconds) => Times(seconds).Select(time =>
        Math.Pow(Math.Sin(Math.PI * time / seconds), 2) * (Sine(pitch * time) + (0.5 * Sine(pitch * 1.004 * time))));

    /// <summary>A tone that slides as it dies: a bubble going up, a thud going down.</summary>
    public static IEnumerable<double> Slide(double from, double to, double seconds) => Times(seconds).Select(time =>
        Sine(time * double.Lerp(from, to, time / seconds / 2)) * Math.Min(1, time / 0.003) * Math.Pow(1 - (time / seconds), 2));

    /// <summary>Noise through a band filter that sweeps between two pitches: paper, air.</summary>
    /// <param name="swell">The fraction of its time after which it is loudest.</param>
    public static IEnumerable<double> Swish(double from, double to, double seconds, double swell)
    {
        const double damping = 0.9;
        var noise = new Random((int)(from + to));
        double low = 0, band = 0;
        foreach (var progress in Times(seconds).Select(time => time / seconds))
        {
            var tuning = 2 * Math.Sin(Math.PI * double.Lerp(from, to, progress) / Mixer.SampleRate);
            low += tuning * band;
            band += tuning * ((noise.NextDouble() * 2) - 1 - low - (damping * band));
            yield return band * Math.Pow(Math.Min(progress / swell, (1 - progress) / (1 - swell)), 2);
        }
    }

    private static IEnumerable<double> Struck(
        double pitch, double attack, params (double Ratio, double Level, double Decay)[] partials)
    {
        var heard = Array.FindAll(partials, partial => partial.Ratio * pitch < HighestPartial);
        return Times(RingOut * heard.Max(partial => partial.Decay)).Select(time =>
            Math.Min(1, time / attack)
            * heard.Sum(partial => partial.Level * Math.Exp(-time / partial.Decay) * Sine(partial.Ratio * pitch * time)));
    }

    private static double Sine(double turns) => Math.Sin(Math.Tau * turns);

    private static IEnumerable<double> Times(double seconds) =>
        Enumerable.Range(0, Recording.Count(seconds)).Select(index => (double)index / Mixer.SampleRate);
}
