namespace Zestra.Engine;

/// <summary>One playing of a clip, as the sound device's thread reads it.</summary>
internal sealed class Voice(AudioClip clip, double startSeconds)
{
    /// <summary>How many samples are read at a time: a fifth of a second at the mixer's rate.</summary>
    private const int WindowLength = 4096;

    private readonly short[] window = new short[Math.Min(WindowLength, clip.Count)];
    private int windowStart;
    private int windowLength;
    private double cursor = startSeconds * clip.SampleRate;
    private float? heardVolume;
    private volatile float volume;
    private volatile float pitch;
    private volatile bool loops;

    public void Tune(float newVolume, float newPitch, bool loop) => (volume, pitch, loops) = (newVolume, newPitch, loop);

    /// <summary>Adds its next samples to a mix.</summary>
    /// <returns>Whether there is more to come.</returns>
    public bool AddTo(Span<float> mix)
    {
        var count = clip.Count;
        var stride = (double)pitch * clip.SampleRate / Mixer.SampleRate;
        var (from, to, wraps) = (heardVolume ?? volume, volume, loops);
        heardVolume = to;
        for (var i = 0; i < mix.Length && stride > 0; i++, cursor += stride)
        {
            if (cursor >= count)
            {
                if (!wraps)
                {
                    return false;
                }

                cursor %= count;
            }

            var index = (int)cursor;
            var next = index + 1 < count ? At(index + 1) : wraps ? At(0) : 0;

            // The volume glides across the block, because a step in it is heard as a click.
            var gain = float.Lerp(from, to, (float)i / mix.Length) / short.MaxValue;
            mix[i] += float.Lerp(At(index), next, (float)(cursor - index)) * gain;
        }

        return true;
    }

    /// <summary>A sample, from the stretch of the clip last read; one that cannot be read is silent.</summary>
    private short At(int index)
    {
        if (index < windowStart || index >= windowStart + windowLength)
        {
            (windowStart, windowLength) = (index, clip.Read(index, window));
        }

        return index - windowStart < windowLength ? window[index - windowStart] : (short)0;
    }
}
