/*
 * Compares, rounds and formats times for the rest of the game. IsSameDay, IsNextDay and the
 * rounding to midnight measure days by the shared oneDay, which OneDay can change and ResetOneDay
 * restores; IsSameDayTimeSpan and DaysSpan go by calendar dates and ignore it. The hour formats
 * share WithHours, which works in the invariant culture.
 */
using System.Globalization;

namespace Tolvane;

/// <summary>Day arithmetic and duration texts. Date-times count by their ticks as they are, whatever their kind.</summary>
public static class TimeUtility
{
    private const int GachaBoxRefreshHour = 6;

    private static TimeSpan oneDay = TimeSpan.FromDays(1);

    static TimeUtility() => Statics.Track(typeof(TimeUtility));

    public static TimeSpan OneDay
    {
        get => oneDay;
        set => oneDay = value;
    }

    public static DateTime Now => Clock.Now;

    public static uint UnixNow => (uint)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public static DateTime BattleGachaBoxInitDate => new(1970, 1, 1);

    /// <summary>
    /// Today's refresh, which may still lie ahead: at 03:00 it gives 06:00 of the same date, not of
    /// the day before.
    /// </summary>
    public static DateTime FreshGachBoxDateTime => Now.Date.AddHours(GachaBoxRefreshHour);

    public static void ResetOneDay() => oneDay = TimeSpan.FromDays(1);

    /// <summary>
    /// Follows oneDay: with it set to one hour, 10:15 and 10:50 count as the same day, but 10:50
    /// and 11:05 do not.
    /// </summary>
    public static bool IsSameDay(DateTime lhs, DateTime rhs) => DayOf(rhs) == DayOf(lhs);

    /// <summary>Whether <paramref name="rhs"/> lies on the day after <paramref name="lhs"/>.</summary>
    public static bool IsNextDay(DateTime lhs, DateTime rhs) => DayOf(rhs) == DayOf(lhs) + 1;

    public static bool IsSameDayTimeSpan(DateTime lhs, DateTime rhs) => lhs.Date == rhs.Date;

    /// <summary>Whether one of two refresh moments has passed since the last login.</summary>
    public static bool IsUpdateData(DateTime first, DateTime second, DateTime lastLogin, DateTime now) =>
        (now >= second && lastLogin < second) || (now >= first && lastLogin < first);

    public static DateTime GetCurDayDateTimeByHour(DateTime date, int hour) => new(date.Year, date.Month, date.Day, hour, 0, 0);

    public static DateTime GetCurDayZoerTime() => GetCurDayDateTimeByHour(Now, 0);

    /// <summary>The number of midnights between two moments.</summary>
    public static int DaysSpan(DateTime start, DateTime end) => (end.Date - start.Date).Days;

    /// <summary>
    /// Adding one tick less than a day before the whole division rounds up, yet leaves an exact
    /// midnight as it is; 00:00:01 becomes the next midnight.
    /// </summary>
    public static DateTime CeilToMidNight(DateTime time) => new((time.Ticks + oneDay.Ticks - 1) / oneDay.Ticks * oneDay.Ticks);

    public static DateTime CeilToDayOfWeek(DateTime time, DayOfWeek weekday)
    {
        var midnight = CeilToMidNight(time);
        // From Wednesday 15:00 to Friday, the search starts at Thursday 00:00 and takes one step.
        // Friday 00:00 returns itself, but Friday 15:00 gives the Friday a week later.
        while (midnight.DayOfWeek != weekday)
        {
            midnight += oneDay;
        }

        return midnight;
    }

    /// <summary>
    /// The remainder is the part below a whole second, so 12:00:05.750 becomes 12:00:05.
    /// </summary>
    public static DateTime TruncateMillisecond(DateTime time) => time.AddTicks(-(time.Ticks % TimeSpan.TicksPerSecond));

    /// <summary>Minutes and seconds; whole hours are dropped.</summary>
    public static string Seconds2MinuteSecondFormat(double seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", span.Minutes, span.Seconds);
    }

    public static string Seconds2HourMinuteSecondFormat(double seconds) => WithHours("{0:D2}:{1:D2}:{2:D2}", seconds);

    public static string Seconds2ChineseFormat(double seconds) => WithHours("{0}小时{1}分{2}秒", seconds);

    public static string Seconds2PaddedChineseFormat(double seconds) => WithHours("{0:D2}时{1:D2}分{2:D2}秒", seconds);

    /// <summary>
    /// Whole division numbers the days in one unbroken row, so IsNextDay also holds across the end
    /// of a month or year.
    /// </summary>
    private static long DayOf(DateTime time) => time.Ticks / oneDay.Ticks;

    private static string WithHours(string format, double seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        // TotalHours keeps full days in the hours, where Hours would start again at 24: 90,000
        // seconds give 25 hours, not 1.
        return string.Format(CultureInfo.InvariantCulture, format, (int)span.TotalHours, span.Minutes, span.Seconds);
    }
}
