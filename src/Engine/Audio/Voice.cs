namespace Zestra.Engine;

/// <summary>One playing of a clip, as the sound device's thread reads it.</summary>
internal sealed class Voice(AudioClip clip, double startSeconds)
{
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
        var samples = clip.Samples;
        var stride = (double)pitch * clip.SampleRate / Mixer.SampleRate;
        var (from, to, wraps) = (heardVolume ?? volume, volume, loops);
        heardVolume = to;
        for (var i = 0; i < mix.Length && stride > 0; i++, cursor += stride)
        {
            if (cursor >= samples.Length)
            {
                if (!wraps)
                {
                    return false;
                }

                cursor %= samples.Length;
            }

            var index = (int)cursor;
            var next = index + 1 < samples.Length ? samples[index + 1] : wraps ? samples[0] : 0;

            // The volume glides across the block, because a step in it is heard as a click.
            var gain = float.Lerp(from, to, (float)i / mix.Length) / short.MaxValue;
            mix[i] += float.Lerp(samples[index], next, (float)(cursor - index)) * gain;
        }

        return true;
    }
}
