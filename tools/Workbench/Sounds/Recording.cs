namespace Zestra.Workbench;

/// <summary>A sound in the making. In a loop, whatever rings past the end comes in again at the start.</summary>
internal sealed class Recording(double seconds, bool loops = false)
{
    private const double FadeSeconds = 0.02;

    private static readonly double[] EchoDelays = [0.031, 0.047, 0.071, 0.103, 0.139, 0.191, 0.251, 0.317];

    private readonly double[] samples = new double[Count(seconds)];

    public static int Count(double seconds) => (int)Math.Round(seconds * Mixer.SampleRate);

    public Recording Add(double time, IEnumerable<double> sound, double gain = 1)
    {
        var index = Count(time);
        foreach (var sample in loops ? sound : sound.Take(samples.Length - index))
        {
            samples[index++ % samples.Length] += sample * gain;
        }

        return this;
    }

    /// <summary>Plays notes one after another.</summary>
    public Recording Run(double time, double step, string notes, Func<double, IEnumerable<double>> instrument, double gain = 1)
    {
        foreach (var (index, note) in notes.Split(' ').Index().Where(entry => entry.Item != Notes.Rest))
        {
            Add(time + (index * step), instrument(Notes.Frequency(note)), gain);
        }

        return this;
    }

    /// <summary>Adds the fading echoes of a small room.</summary>
    public Recording InRoom(double amount)
    {
        double[] dry = [.. samples];
        foreach (var (index, delay) in EchoDelays.Index())
        {
            Add(delay, dry, amount * Math.Pow(-0.78, index));
        }

        return this;
    }

    /// <param name="peak">The loudest sample, as a fraction of full scale.</param>
    public AudioClip ToClip(string name, double peak)
    {
        var scale = peak * short.MaxValue / samples.Max(Math.Abs);
        return new AudioClip(name, [.. samples.Select((sample, index) => (short)Math.Round(sample * scale * Fade(index)))]);
    }

    private double Fade(int index) => loops ? 1 : Math.Min(1, (samples.Length - 1.0 - index) / Count(FadeSeconds));
}

/// <summary>Pitches by name, such as "A4" or "F#5".</summary>
internal static class Notes
{
    public const string Rest = "-";

    private const string Octave = "C D EF G A B";
    private const int ConcertA = (4 * 12) + 9;

    public static double Frequency(string note)
    {
        var semitone = Octave.IndexOf(note[0]) + (note.Contains('#') ? 1 : 0) + (12 * (note[^1] - '0'));
        return 440 * Math.Pow(2, (semitone - ConcertA) / 12.0);
    }
}
