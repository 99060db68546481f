namespace Zestra.Engine;

/// <summary>
/// The game's one source of time. Game time follows <see cref="TimeScale"/>; real time does not. Whatever reads the time in a
/// frame may change with it later, so a per-frame call that reads it says when it needs its next frame
/// (<see cref="RequestFrame"/>, <see cref="Hurry"/>, <see cref="RequestNoFrame"/>); one that does not say is given the next.
/// </summary>
public static class Clock
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>After a longer stall the game goes on from where it was instead of leaping ahead.</summary>
    private const float LongestGameFrame = 1f / 3;

    /// <summary>Counted on each thread apart, so that what another thread reads is not taken for the main thread's.</summary>
    [ThreadStatic]
    private static long reads;

    private static double fixedTime;
    private static double requestedFrame = double.PositiveInfinity;

    static Clock() => Statics.Track(typeof(Clock));

    public static float TimeScale { get; set; } = 1;

    public static int TargetFrameRate { get; set; } = 60;

    public static int FrameCount
    {
        get => Read(field);
        private set;
    }

    /// <summary>Seconds of game time since the frame before.</summary>
    public static float DeltaTime
    {
        get => Read(field);
        private set;
    }

    /// <summary>Seconds of real time since the frame before.</summary>
    public static float UnscaledDeltaTime
    {
        get => Read(field);
        private set;
    }

    /// <summary>Seconds of game time from the start of the run to this frame.</summary>
    public static double GameTime
    {
        get => Read(field);
        private set;
    }

    /// <summary>Seconds of real time from the start of the run to this frame.</summary>
    public static double RealTime
    {
        get => Read(field);
        private set;
    }

    public static DateTime UtcNow => Read(Device.Host.UtcNow);

    /// <summary>The calendar clock in the device's time zone.</summary>
    public static DateTime Now => UtcNow.ToLocalTime();

    public static float Delta(bool realTime) => realTime ? UnscaledDeltaTime : DeltaTime;

    /// <summary>
    /// Asks for a frame within <paramref name="seconds"/>, for work that looks at the clock, or at what other threads leave,
    /// in each frame: a host that sleeps while nothing happens wakes for it. A request holds for the frame that makes it,
    /// so such work asks again in each frame that it still waits.
    /// </summary>
    /// <param name="realTime">The seconds are real time; else game time, which stands still while the game is paused.</param>
    public static void RequestFrame(double seconds = 0, bool realTime = false)
    {
        Requests++;
        var scale = realTime ? 1 : TimeScale;
        if (scale > 0)
        {
            requestedFrame = Math.Min(requestedFrame, RealTime + (Math.Max(0, seconds) / scale));
        }
    }

    /// <summary>
    /// Asks for the next frame as soon as this one is shown, and not on the beat of the frame rate: for work that waits only
    /// for frames to pass and not for time, such as a start that takes one step a frame. A request holds for the frame that
    /// makes it.
    /// </summary>
    public static void Hurry()
    {
        Requests++;
        IsHurried = true;
    }

    /// <summary>
    /// Says that the time which this frame's call has read changes nothing by itself, as with a stopwatch that is only looked
    /// at when something else happens, or a count of the frames that come: it needs no frame for it.
    /// </summary>
    public static void RequestNoFrame() => Requests++;

    /// <summary>How many frames have been asked for in this run: one that asks says when it wants to be called again.</summary>
    internal static long Requests { get; private set; }

    /// <summary>How often this thread has read the time: work that reads it may change as it passes.</summary>
    internal static long Reads => reads;

    /// <summary>The real time of the earliest frame asked for since the start of this frame.</summary>
    internal static double RequestedFrame => requestedFrame;

    /// <summary>Whether this frame has asked for the next one at once.</summary>
    internal static bool IsHurried { get; private set; }

    /// <summary>The real seconds from this frame until a game-time moment, or forever while the game stands still.</summary>
    internal static double RealSecondsUntil(double gameTime) =>
        TimeScale > 0 ? Math.Max(0, (gameTime - GameTime) / TimeScale) : double.PositiveInfinity;

    /// <param name="rested">
    /// Of the seconds, those that the host slept because no frame was due: they are not a stall, and count in full.
    /// </param>
    internal static void Advance(float seconds, float rested = 0)
    {
        FrameCount++;
        requestedFrame = double.PositiveInfinity;
        IsHurried = false;
        UnscaledDeltaTime = seconds;
        rested = Math.Clamp(rested, 0, seconds);
        DeltaTime = (rested + MathF.Min(seconds - rested, LongestGameFrame)) * TimeScale;
        RealTime += UnscaledDeltaTime;
        GameTime += DeltaTime;
    }

    private static T Read<T>(T time)
    {
        reads++;
        return time;
    }

    internal static bool TakeFixedStep()
    {
        if (fixedTime + FixedDeltaTime > GameTime)
        {
            return false;
        }

        fixedTime += FixedDeltaTime;
        return true;
    }
}
