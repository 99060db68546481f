/*
 * Sends AppsFlyer events that show how long the game stays in use. LiteInitialize creates the
 * component, whose OnCreate starts a one-off session report and the minute routine. OnPause stops
 * that routine and clears its count, so each stay in the foreground is counted from its first
 * minute.
 */
namespace VexoLite;

/// <summary>Reports the opening of a session, and each full minute of a stay in the foreground up to an hour.</summary>
public sealed class LiteManager : Component
{
    private const float SessionDelay = 1;
    private const float Minute = 60;
    private const int MostMinutes = 60;

    private static LiteManager? _instance;

    private Routine? minuteTimer;
    private int _currentCount;

    static LiteManager() => Statics.Track(typeof(LiteManager));

    public static LiteManager? INSTANCE => _instance;

    public static void LiteInitialize()
    {
        _instance = Stage.Add<LiteManager>("(singleton)LiteManager");
        Stage.KeepAcrossScenes(_instance.Node);
    }

    public static long DateTimeToUnixTimeStamp(DateTime time) => Utils.ToUtcTime(time);

    protected override void OnCreate()
    {
        StartRoutine(ReportSession);

        // The game starts in the foreground, and no host says so.
        OnPause(false);
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            minuteTimer?.Stop();
            // Clearing the field lets the next resume start a new routine, since ??= only acts on
            // null.
            minuteTimer = null;
            _currentCount = 0;
        }
        else
        {
            // A repeated resume does not start a second count. After the sixtieth minute the field
            // still holds the finished routine, so counting begins again only after a pause.
            minuteTimer ??= StartRoutine(ReportMinutes);
        }
    }

    private static void Send(string name) =>
        StatisticManager.SendAppsflyerStatistic(
            name,
            new() { ["af_event_start"] = DateTimeToUnixTimeStamp(Clock.UtcNow).ToString() });

    private static async Task ReportSession(CancellationToken token)
    {
        await Wait.Seconds(SessionDelay, token);
        Send("af_session_open_applovin");
    }

    private async Task ReportMinutes(CancellationToken token)
    {
        while (_currentCount < MostMinutes)
        {
            // The count goes up after the wait, so a stay of 2 minutes 40 seconds reports 1m and
            // 2m and drops the rest.
            await Wait.Seconds(Minute, token);
            _currentCount++;
            Send(string.Format("af_user_active_{0}m", _currentCount));
            Log.Info(string.Format("send af_user_active_{0}m to Appsflyer", _currentCount));
        }
    }
}
