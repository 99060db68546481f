/*
 * Plays clips without a sound device and checks how long they last, what the mixer makes of them
 * and how WAV data is read. Timing tests step the headless host; mixing tests call Mixer.Mix
 * themselves and look at the samples. Playing gives a source that has already started on a clip of
 * one second at full level, so a mixed sample is close to the sum of the volumes heard.
 */
namespace Zestra.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private static readonly AudioClip OneSecond = new("tone", [.. Enumerable.Repeat(short.MaxValue, Mixer.SampleRate)]);

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Without_a_device_a_sound_ends_on_real_time_as_its_pitch_and_pauses_say()
    {
        Clock.TimeScale = 0;
        var source = Playing();
        host.Step(30);
        source.Pause();
        host.Pass(5);
        Assert.False(source.IsPlaying);

        source.Resume();
        source.Pitch = 2;
        host.Step(12);
        // Half a second at pitch 1 and 12 frames, 0.2 seconds, at pitch 2 make 0.9. The pause adds
        // nothing, and the time scale of 0 does not hold the sound back.
        Assert.Equal(0.9, source.Time, 0.001);
        host.Step(4);
        Assert.Equal((false, 0), (source.IsPlaying, source.Time));
    }

    [Fact]
    public void A_loop_that_is_released_finishes_its_round()
    {
        var source = Playing();
        source.Loop = true;
        host.Pass(3.5f);
        source.Loop = false;
        // The loop was released halfway through its fourth round. This brings it to 0.9 of that
        // round, and the next 0.2 seconds take it past the end.
        host.Pass(0.4f);
        Assert.True(source.IsPlaying);
        host.Pass(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_mix_sums_what_is_audible_for_as_long_as_it_lasts()
    {
        Playing().Volume = 0.25f;
        Playing().Mute = true;
        Playing().Node.SetActive(false);
        var loop = Playing();
        (loop.Volume, loop.Loop) = (0.5f, true);

        var block = new float[Mixer.SampleRate * 2];
        Mixer.Mix(block);

        Assert.Equal(0.75, block[0], 0.001);
        // The block is two seconds of one channel. In the second one the sound at 0.25 has ended
        // and the loop at 0.5 is left.
        Assert.All(block[Mixer.SampleRate..], sample => Assert.Equal(0.5, sample, 0.001));
    }

    [Fact]
    public void A_file_gives_back_its_samples_and_a_cut_one_is_refused()
    {
        var file = new AudioClip("clip", [1, -2, 3], 8000).ToWav();
        var clip = AudioClip.FromWav("clip", file);
        Assert.Equal([1, -2, 3], clip.ReadAll());
        Assert.Equal(8000, clip.SampleRate);
        // Tries each length from 0 to one byte short of the whole, so cuts in the header and in
        // the samples must both end in InvalidDataException.
        Assert.All(Enumerable.Range(0, file.Length), length =>
            Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("cut", file.AsSpan(0, length))));
    }

    [Fact]
    public void A_long_sound_is_read_from_its_file_as_it_plays_and_sounds_as_it_would_from_memory()
    {
        // Neighbouring samples lie far apart, so reading or blending at a wrong place changes the
        // result. The remainder fits a short even if the product wraps.
        var samples = Enumerable.Range(0, 10 * Mixer.SampleRate).Select(i => (short)((i * 7919) % 30000)).ToArray();
        var file = Path.Combine(host.Options.DataFolder, "long.wav");
        File.WriteAllBytes(file, new AudioClip("long", samples).ToWav());

        var before = GC.GetAllocatedBytesForCurrentThread();
        var streamed = AudioClip.Open("long", file);
        // Opening may not load the samples, which take two bytes each for ten seconds.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 * 1024);
        Assert.Equal(10, streamed.Length, 0.001);

        // Twelve seconds of a loop, read a step and a half apart: every sample is blended with the next, across the seam too.
        Assert.Equal(Mixed(new AudioClip("held", samples)), Mixed(streamed));

        float[] Mixed(AudioClip clip)
        {
            var source = Stage.Add(new Node()).Add(new AudioSource { Clip = clip, Loop = true, Pitch = 1.5f });
            source.Play();
            var block = new float[8 * Mixer.SampleRate];
            Mixer.Mix(block);
            // Without the stop this source would still sound in the mix of the next clip.
            source.Stop();
            return block;
        }
    }

    private static AudioSource Playing() => Stage.Add(new Node()).Add(new AudioSource { Clip = OneSecond, PlayOnEnable = true });
}
