namespace Tolvane;

public static partial class Utils
{
    /// <summary>Calls back after a delay of real time. Null if there is no time service to do it.</summary>
    public static Routine? DelayCallBack(Action? callback, double milliseconds) =>
        TimeService.Instance?.CreateAndStartTask(callback, TimeSpan.FromMilliseconds(milliseconds));

    public static void StopDelayBack(Routine? routine) => TimeService.Instance?.StopTask(routine);

    /// <summary>The moment so many seconds after 1970 began, of no particular zone.</summary>
    public static DateTime ToDateTime(long seconds) => new DateTime(1970, 1, 1).AddSeconds(seconds);

    /// <summary>Whole seconds since 1970 began.</summary>
    public static long ToUtcTime(DateTime time) => (long)(time.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;

    public static DateTime FromUtcTime(long seconds) => DateTime.UnixEpoch.AddSeconds(seconds).ToLocalTime();

    public static long CurrentUtcTime() => ToUtcTime(Clock.UtcNow);

    public static int DayCount() => TimeUtility.DaysSpan(DateTime.UnixEpoch, Clock.Now);

    /// <summary>A count that has grown by one for each whole interval since a Unix time, up to its maximum.</summary>
    public static int GetIntervalGetStaCount(int count, int max, long stamp, int intervalSeconds) =>
        count > max ? count : (int)Math.Min(max, count + ((CurrentUtcTime() - stamp) / intervalSeconds));
}
