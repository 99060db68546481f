using System.Numerics;
using R3;
using SkiaSharp;

namespace Zestra.Desktop.Tests;

/// <summary>The pacer as the window's loop uses it, before a real game loop that it lets sleep.</summary>
public sealed class FramePacerTests : IDisposable
{
    private readonly FramePacer pacer = new();
    private readonly WakingHost host = new();
    private TimeSpan now;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Frames_keep_the_rate_while_the_picture_changes_and_stop_once_nothing_is_due()
    {
        Assert.InRange(FramesWithin(1, changing: true), 59, 62);
        Assert.Equal(1, FramesWithin(10));
        Assert.Equal(-1, pacer.MillisecondsUntilFrame(now));

        // A press is taken on the beat.
        now += TimeSpan.FromSeconds(3);
        pacer.NoteActivity();
        Assert.Equal(0, pacer.MillisecondsUntilFrame(now));
    }

    [Fact]
    public void Frames_keep_the_rate_while_a_tween_plays_and_a_stall_is_not_followed_by_a_burst()
    {
        Tween.After(0.5f, () => { });
        Assert.InRange(FramesWithin(1), 29, 32);

        Tween.After(10, () => { });
        pacer.NoteActivity();
        FramesWithin(0.5);
        now += TimeSpan.FromSeconds(5);
        Assert.InRange(FramesWithin(1), 59, 62);
        Assert.InRange(Clock.GameTime, 2.8, 2.9);
    }

    [Fact]
    public void Frames_that_only_wait_for_one_another_come_back_to_back_and_then_the_beat_goes_on()
    {
        var hurried = TakeSteps(5);
        Tween.After(1, () => { });
        FramesWithin(0.001);
        Assert.True(hurried.IsCompletedSuccessfully);
        var afterHurry = Clock.RealTime;

        Assert.InRange(FramesWithin(0.5), 29, 31);
        Assert.InRange(Clock.RealTime - afterHurry, 0.49, 0.51);

        static async Task TakeSteps(int count)
        {
            for (var step = 0; step < count; step++)
            {
                Clock.Hurry();
                await Wait.Frame();
            }
        }
    }

    [Fact]
    public void A_timed_wait_and_a_timer_end_on_time_with_the_loop_asleep_between()
    {
        var (waited, fired) = (double.NaN, double.NaN);
        _ = WaitThenNote();
        Observable.Timer(TimeSpan.FromSeconds(1.5), Streams.RealTime).Subscribe(_ => fired = Clock.RealTime);

        // Resting is no stall: game time keeps up with real time, and the waits end in the frame that they are due.
        Assert.InRange(FramesWithin(10), 3, 5);
        Assert.Equal((2.5, 1.5), (Math.Round(waited, 2), Math.Round(fired, 2)));
        Assert.Equal(Clock.RealTime, Clock.GameTime, 3);

        async Task WaitThenNote()
        {
            await Wait.Seconds(2.5);
            waited = Clock.RealTime;
        }
    }

    [Fact]
    public void Work_posted_from_another_thread_wakes_the_loop_and_runs_in_its_next_frame()
    {
        FramesWithin(1);
        var ran = false;
        var context = SynchronizationContext.Current!;
        var poster = new Thread(() => context.Post(_ => ran = true, null));
        poster.Start();
        poster.Join();

        Assert.True(host.IsWoken);
        pacer.NoteActivity();
        Assert.Equal(1, FramesWithin(0.01));
        Assert.True(ran);
    }

    [Fact]
    public void A_clock_that_says_when_it_turns_has_a_frame_a_second_and_a_mover_that_does_not_keeps_the_beat()
    {
        using var window = SKSurface.Create(new SKImageInfo(Screen.WindowSize.Width, Screen.WindowSize.Height));
        var clock = Stage.Add(new Node().Sized(64, 64).With(new CircleFill()).With(new Ticking()));
        FramesWithin(1, window);
        Assert.InRange(FramesWithin(10, window), 10, 11);

        clock.Destroy();
        Stage.Add(new Node().Sized(64, 64).With(new CircleFill()).With(new Drifting()));
        pacer.NoteActivity();
        Assert.InRange(FramesWithin(1, window), 59, 62);
    }

    /// <summary>Sleeps between the frames as long as the pacer says, and runs those that fall within the time.</summary>
    /// <param name="window">
    /// Where the frames are drawn, as the window's loop draws them. Else each changes the picture as
    /// <paramref name="changing"/> says, as a mover that does not ask for its frames would.
    /// </param>
    private int FramesWithin(double seconds, SKSurface? window = null, bool changing = false)
    {
        var (frames, end) = (0, now + TimeSpan.FromSeconds(seconds));
        while (pacer.MillisecondsUntilFrame(now) is >= 0 and var wait && now + TimeSpan.FromMilliseconds(wait) <= end)
        {
            now += TimeSpan.FromMilliseconds(wait);
            host.Loop.Step(pacer.BeginFrame(now, 60), pacer.Rested);
            var changed = window is null ? changing : !host.Loop.Draw(window.Canvas).IsEmpty && host.Loop.MayMoveUnasked;
            pacer.EndFrame(host.Loop.SecondsUntilDue, changed, host.Loop.IsInAHurry);
            frames++;
        }

        now = end;
        return frames;
    }

    /// <summary>Turns once a second, and asks for the frame in which it turns next.</summary>
    private sealed class Ticking : Component
    {
        protected override void OnFrame()
        {
            var seconds = Clock.RealTime;
            Node.LocalEulerAngles = new Vector3(0, 0, (float)Math.Floor(seconds) * 6);
            Clock.RequestFrame(Math.Floor(seconds) + 1 - seconds, realTime: true);
        }
    }

    /// <summary>Moves in each frame, without a word.</summary>
    private sealed class Drifting : Component
    {
        protected override void OnFrame() => Node.LocalPosition += new Vector3(1, 0, 0);
    }

    private sealed class WakingHost : HeadlessHost, IHost
    {
        private int woken;

        public bool IsWoken => Volatile.Read(ref woken) == 1;

        void IHost.Wake() => Volatile.Write(ref woken, 1);
    }
}
