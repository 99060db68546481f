using System.Diagnostics;
using System.Numerics;
using Game.UI;
using R3;
using SkiaSharp;
using Zestra.Meta;
using Zestra.Scenes;

namespace Zestra.Desktop.Tests;

/// <summary>The pacer as the window's loop uses it, before a real game loop that it lets sleep.</summary>
public sealed class FramePacerTests : IDisposable
{
    /// <summary>Far longer than any of the start's steps takes on a busy machine.</summary>
    private const int SleptForGood = 30_000;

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
    public void Pictures_painted_on_other_threads_are_shown_as_soon_as_they_are_ready_and_not_on_the_next_beat()
    {
        pacer.BeginFrame(now, Clock.TargetFrameRate);
        pacer.EndFrame(secondsUntilDue: 1, changed: false);
        now += TimeSpan.FromMilliseconds(4);
        pacer.NoteActivity();
        Assert.InRange(pacer.MillisecondsUntilFrame(now), 12, 13);

        pacer.NoteReady();
        Assert.Equal(0, pacer.MillisecondsUntilFrame(now));
    }

    [Theory]
    [InlineData("hurried")]
    [InlineData("ready")]
    public void A_frame_that_comes_off_the_beat_a_moment_before_it_leaves_the_beat_standing(string why)
    {
        pacer.BeginFrame(now, Clock.TargetFrameRate);
        pacer.EndFrame(secondsUntilDue: 0, changed: true, hurried: why == "hurried");
        if (why == "ready")
        {
            pacer.NoteReady();
        }

        // The off-beat frame comes 10 ms into the beat, and the splash's time, say, is only up on the beat itself.
        now += TimeSpan.FromMilliseconds(10);
        pacer.BeginFrame(now, Clock.TargetFrameRate);
        pacer.EndFrame(secondsUntilDue: 0, changed: true);
        Assert.InRange(pacer.MillisecondsUntilFrame(now), 6, 7);

        // A frame of the beat that wakes a moment early still takes it.
        now += TimeSpan.FromMilliseconds(6);
        pacer.BeginFrame(now, Clock.TargetFrameRate);
        pacer.EndFrame(secondsUntilDue: 0, changed: true);
        Assert.InRange(pacer.MillisecondsUntilFrame(now), 16, 18);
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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Time_counted_without_a_word_ends_within_a_frame_of_its_time_with_no_events_at_all_and_then_the_loop_sleeps(
        bool inARoutine)
    {
        // From the first frame, which counts no time.
        const double Seconds = 0.05;
        var ended = double.NaN;
        if (inARoutine)
        {
            _ = WaitThenNote();
        }
        else
        {
            Stage.Add(new Node().With(new CountingTimer((float)Seconds, () => ended = Clock.RealTime)));
        }

        FramesWithin(1);
        Assert.InRange(ended, Seconds, Seconds + (1.0 / 60));
        Assert.Equal(-1, pacer.MillisecondsUntilFrame(now));

        async Task WaitThenNote()
        {
            var begun = Clock.RealTime;
            await Wait.When(() => Clock.RealTime - begun >= Seconds);
            ended = Clock.RealTime;
        }
    }

    [Fact]
    public void The_game_starts_with_no_events_at_all_and_then_lets_the_window_sleep_on_its_menu()
    {
        using var window = SKSurface.Create(new SKImageInfo(Screen.WindowSize.Width, Screen.WindowSize.Height));
        var clock = Start(
            window, goesOn: static () => Tolvane.Korrin.LocalServerService.Instance.IsSyncing || StandIns.OutsideWorld.IsAnswering);

        // The menu's entrance ends, and then nothing is due for a long while.
        for (var frames = 0; pacer.MillisecondsUntilFrame(clock.Elapsed) is >= 0 and < 1000 and var wait;)
        {
            Thread.Sleep(wait);
            Assert.True(++frames < 600, "The menu is still drawn on the beat after ten seconds.");
            RunFrame(clock.Elapsed, window);
        }
    }

    [Fact]
    public void Once_the_splash_has_gone_the_frames_of_the_start_come_back_to_back_until_the_menu_shows()
    {
        using var window = SKSurface.Create(new SKImageInfo(Screen.WindowSize.Width, Screen.WindowSize.Height));
        var onTheBeat = new List<string>();
        Start(window, eachFrame: () =>
        {
            if (SceneDirector.Current != SplashScene.Name && !host.Loop.IsInAHurry
                && Stage.Find<MainMenuViewModel>() is not { IsShown: true })
            {
                onTheBeat.Add($"frame {Clock.FrameCount} of {SceneDirector.Current}");
            }
        });

        Assert.Empty(onTheBeat);
    }

    /// <summary>Plays the start as the window's loop does, until the menu shows and then as long as the test says.</summary>
    /// <returns>The real time since the start.</returns>
    private Stopwatch Start(SKSurface window, Func<bool>? goesOn = null, Action? eachFrame = null)
    {
        StandIns.OutsideWorld.Install();
        App.Start();

        // In real time, as the reads and the saves on the other cores take it, which a clock of the test's own would outrun.
        var clock = Stopwatch.StartNew();
        while (Stage.Find<MainMenuViewModel>() is not { IsShown: true } || goesOn?.Invoke() == true)
        {
            var wait = pacer.MillisecondsUntilFrame(clock.Elapsed);
            if (host.SleepUntilWoken(wait < 0 ? SleptForGood : wait))
            {
                pacer.NoteActivity();
            }
            else if (wait < 0)
            {
                Assert.Fail($"The loop slept for good on the scene {SceneDirector.Current}.");
            }

            if (pacer.MillisecondsUntilFrame(clock.Elapsed) == 0)
            {
                RunFrame(clock.Elapsed, window);
                eachFrame?.Invoke();
            }
        }

        return clock;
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

    /// <summary>Runs a frame and draws it, as the window's loop does.</summary>
    private void RunFrame(TimeSpan at, SKSurface window)
    {
        host.Loop.Step(pacer.BeginFrame(at, Clock.TargetFrameRate), pacer.Rested);
        var changed = !host.Loop.Draw(window.Canvas).IsEmpty && host.Loop.MayMoveUnasked;
        pacer.EndFrame(host.Loop.SecondsUntilDue, changed, host.Loop.IsInAHurry);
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

    /// <summary>Counts time in each frame until it ends, without a word, as a fade or a timeline does.</summary>
    private sealed class CountingTimer(float seconds, Action ended) : Component
    {
        private Tolvane.Timer timer = new(seconds);

        protected override void OnFrame()
        {
            if (!timer.IsEnd)
            {
                timer.Update();
                if (timer.IsEnd)
                {
                    ended();
                }
            }
        }
    }

    /// <summary>Moves in each frame, without a word.</summary>
    private sealed class Drifting : Component
    {
        protected override void OnFrame() => Node.LocalPosition += new Vector3(1, 0, 0);
    }

    private sealed class WakingHost : HeadlessHost, IHost
    {
        private readonly SemaphoreSlim woken = new(0);

        public bool IsWoken => woken.CurrentCount > 0;

        /// <returns>Whether it was woken before the time ran out.</returns>
        public bool SleepUntilWoken(int milliseconds) => woken.Wait(milliseconds);

        void IHost.Wake() => woken.Release();

        public override void Dispose()
        {
            base.Dispose();
            woken.Dispose();
        }
    }
}
