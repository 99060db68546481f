/*
 * Runs particle emitters in a headless host and checks them by their counts and by the pixels they
 * leave. The first test follows a parent emitter and its child as one effect; the second draws
 * into a bitmap that is kept between frames, so a particle that was not wiped away would stay
 * visible.
 */
using SkiaSharp;

namespace Zestra.Engine.Tests;

public sealed class ParticleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_effect_of_two_layers_plays_pauses_and_dies_out_as_one()
    {
        var burst = new ParticleEmitter(new ParticleStyle { Burst = 30, Duration = 0.1f, Life = (0.2f, 0.3f) });
        var stream = new ParticleEmitter(new ParticleStyle { Rate = 100, Loops = true, MaxParticles = 40, Life = (1, 1) });
        Stage.Add(new Node().With(burst).With(new Node().With(stream)));

        burst.Play();
        // Six frames are 0.1 seconds, less than the shortest life of 0.2, so all 30 particles are
        // there when the pause begins.
        host.Step(6);
        burst.Pause();
        host.Pass(5);
        Assert.Equal(30, burst.ParticleCount);

        burst.Play();
        host.Pass(0.6f);
        // After 0.7 seconds of play the burst has died out, while the stream, at 100 a second, has
        // met its limit of 40 and keeps the parent alive.
        Assert.Equal((0, 40, true), (burst.ParticleCount, stream.ParticleCount, burst.IsAlive));

        burst.Stop();
        host.Pass(1.1f);
        Assert.False(burst.IsAlive);
    }

    [Fact]
    public void Particles_are_seen_and_leave_no_trace()
    {
        var growing = Curve.Linear((0, 1), (1, 3));
        var style = new ParticleStyle { Burst = 40, Duration = 0, Spin = (-300, 300), Gravity = 400, Scale = growing };
        Stage.Add(new Node().With(new ParticleEmitter(style) { PlayOnEnable = true }));
        using var window = new SKBitmap(Screen.WindowSize.Width, Screen.WindowSize.Height);
        using var canvas = new SKCanvas(window);
        host.Loop.Draw(canvas, everything: true);
        // Bytes gives a copy, so later frames drawn into the same bitmap do not change it.
        var empty = window.Bytes;

        Assert.False(PictureAfter(10).SequenceEqual(empty));
        Assert.True(PictureAfter(60).SequenceEqual(empty));

        byte[] PictureAfter(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                host.Step();
                host.Loop.Draw(canvas);
            }

            return window.Bytes;
        }
    }
}
