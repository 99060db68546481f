using R3;

namespace Zestra.Engine;

/// <summary>
/// Runs reactive streams on the engine's clocks. Operators follow game time and the frame loop unless they are given
/// <see cref="RealTime"/>.
/// </summary>
public static class Streams
{
    private static readonly List<IFrameRunnerWorkItem?> Work = [];

    static Streams() => Statics.Track(typeof(Streams));

    public static FrameProvider Frames { get; } = new LoopFrames();

    /// <summary>Stands still while the game is paused.</summary>
    public static TimeProvider GameTime { get; } = new LoopTime(realTime: false);

    public static TimeProvider RealTime { get; } = new LoopTime(realTime: true);

    /// <summary>Ends a subscription when a component is destroyed.</summary>
    public static T AddTo<T>(this T subscription, Component owner)
        where T : IDisposable
    {
        subscription.RegisterTo(owner.Lifetime);
        return subscription;
    }

    internal static void Install()
    {
        ObservableSystem.DefaultFrameProvider = Frames;
        ObservableSystem.DefaultTimeProvider = GameTime;
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);
    }

    /// <summary>The real seconds from this frame until a timer fires; none while other work looks at each frame.</summary>
    internal static double RealSecondsUntilDue()
    {
        var soonest = double.PositiveInfinity;
        foreach (var item in Work)
        {
            soonest = Math.Min(soonest, item is LoopTimer timer ? timer.RealSecondsUntilDue() : 0);
        }

        return soonest;
    }

    internal static void Advance()
    {
        // Work that is registered during this pass lies beyond the count and keeps until the next.
        for (int i = 0, count = Work.Count; i < count; i++)
        {
            var item = Work[i]!;
            Work[i] = null;
            try
            {
                Work[i] = item.MoveNext(Clock.FrameCount) ? item : null;
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }

        Work.RemoveAll(static item => item is null);
    }

    private sealed class LoopFrames : FrameProvider
    {
        public override long GetFrameCount() => Clock.FrameCount;

        public override void Register(IFrameRunnerWorkItem callback) => Work.Add(callback);
    }

    private sealed class LoopTime(bool realTime) : TimeProvider
    {
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => (long)(LoopTimer.Now(realTime) * TimeSpan.TicksPerSecond);

        public override DateTimeOffset GetUtcNow() => Clock.UtcNow;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new LoopTimer(realTime, callback, state);
            timer.Change(dueTime, period);
            return timer;
        }
    }

    /// <summary>Fires at most once a frame. A period keeps its beat, and beats missed in a stall are dropped.</summary>
    private sealed class LoopTimer(bool realTime, TimerCallback callback, object? state) : ITimer, IFrameRunnerWorkItem
    {
        private double? due;
        private double interval;
        private bool isListed;
        private bool isDisposed;

        public static double Now(bool realTime) => realTime ? Clock.RealTime : Clock.GameTime;

        public double RealSecondsUntilDue() => due switch
        {
            null => double.PositiveInfinity,
            { } time when realTime => Math.Max(0, time - Clock.RealTime),
            { } time => Clock.RealSecondsUntil(time),
        };

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            if (isDisposed)
            {
                return false;
            }

            due = dueTime == Timeout.InfiniteTimeSpan ? null : Now(realTime) + dueTime.TotalSeconds - Wait.Slack;
            interval = period.TotalSeconds;
            if (due is not null && !isListed)
            {
                isListed = true;
                Work.Add(this);
            }

            return true;
        }

        public bool MoveNext(long frameCount)
        {
            if (due is { } time && Now(realTime) >= time)
            {
                due = interval > 0 ? time + (interval * (1 + Math.Floor((Now(realTime) - time) / interval))) : null;
                Log.Guard((callback, state), static call => call.callback(call.state));
            }

            return isListed = due is not null;
        }

        public void Dispose()
        {
            isDisposed = true;
            due = null;
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}
