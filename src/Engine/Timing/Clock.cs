namespace Zestra.Engine;

/// <summary>The game's one source of time. Game time follows <see cref="TimeScale"/>; real time does not.</summary>
public static class Clock
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>After a longer stall the game goes on from where it was instead of leaping ahead.</summary>
    private const float LongestGameFrame = 1f / 3;

    private static double fixedTime;

    static Clock() => Statics.Track(typeof(Clock));

    public static float TimeScale { get; set; } = 1;

    public static int TargetFrameRate { get; set; } = 60;

    public static int FrameCount { get; private set; }

    /// <summary>Seconds of game time since the frame before.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Seconds of real time since the frame before.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of game time from the start of the run to this frame.</summary>
    public static double GameTime { get; private set; }

    /// <summary>Seconds of real time from the start of the run to this frame.</summary>
    public static double RealTime { get; private set; }

    public static DateTime UtcNow => Device.Host.UtcNow;

    /// <summary>The calendar clock in the device's time zone.</summary>
    public static DateTime Now => UtcNow.ToLocalTime();

    public static float Delta(bool realTime) => realTime ? UnscaledDeltaTime : DeltaTime;

    internal static void Advance(float seconds)
    {
        FrameCount++;
        UnscaledDeltaTime = seconds;
        DeltaTime = MathF.Min(seconds, LongestGameFrame) * TimeScale;
        RealTime += UnscaledDeltaTime;
        GameTime += DeltaTime;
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
