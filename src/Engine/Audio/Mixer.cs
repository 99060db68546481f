namespace Zestra.Engine;

/// <summary>Sums what the <see cref="AudioSource"/>s play into one channel, for a host that has a sound device.</summary>
public static class Mixer
{
    public const int SampleRate = 22050;

    private static readonly List<Voice> Voices = [];

    static Mixer() => Statics.Track(typeof(Mixer));

    /// <summary>Holds every sound where it is.</summary>
    public static bool Paused { get; set; }

    /// <summary>Seconds of real time that have passed while not paused.</summary>
    internal static double Time { get; private set; }

    /// <summary>Fills a block with the next samples, from -1 to 1. May be called from any thread.</summary>
    public static void Mix(Span<float> block)
    {
        block.Clear();
        lock (Voices)
        {
            for (var i = Voices.Count - 1; i >= 0 && !Paused; i--)
            {
                if (!Voices[i].AddTo(block))
                {
                    Voices.RemoveAt(i);
                }
            }
        }

        foreach (ref var sample in block)
        {
            sample = Math.Clamp(sample, -1, 1);
        }
    }

    internal static void Advance() => Time += Paused ? 0 : Clock.UnscaledDeltaTime;

    internal static void Replace(Voice? old, Voice? next)
    {
        lock (Voices)
        {
            if (old is not null)
            {
                Voices.Remove(old);
            }

            if (next is not null)
            {
                Voices.Add(next);
            }
        }
    }
}
