/*
 * Raises analytics events on a headless host and compares, in order, what reached its log. The
 * Events and DesignEvents extensions shorten log lines to texts such as "[GA] adloading 0", and
 * simulated time replaces real waiting. The check of the first start restarts a whole game instead
 * and reads the analytics file.
 */
using VexoLite;
using Zestra.StandIns;
using Zestra.Workbench;

namespace Zestra.Tests.Services;

public sealed class AnalyticsTests
{
    /// <summary>
    /// The second call sends no RV_click:users, as that key was counted just before; being ready
    /// counts under its own key, Rv_Click_Ready. The next day RV_click counts again.
    /// </summary>
    [Fact]
    public void Users_are_counted_once_a_day_for_each_key()
    {
        using var host = new HeadlessHost();

        StatisticManager.SendOnceClick("RV_click", AdsPlacementType.RV_bonus, isReady: false);
        StatisticManager.SendOnceClick("RV_click", AdsPlacementType.RV_Magic, isReady: true);
        host.UtcNow = host.UtcNow.Date.AddDays(1);
        StatisticManager.SendOnce("RV_click", AdsPlacementType.RV_Magic);

        Assert.Equal(
            [
                "RV_click:event:RV_bonus:Ready_False", "RV_click:users:RV_bonus:Ready_False",
                "RV_click:event:RV_Magic:Ready_True", "Rv_Click_Ready:users",
                "RV_click:event:RV_Magic", "RV_click:users:RV_Magic",
            ],
            host.DesignEvents());
    }

    [Fact]
    public void New_user_events_reach_the_SDK_on_the_first_start_only_and_the_loading_time_on_each()
    {
        using var game = Headless.Start();
        var file = OutsideWorld.AnalyticsFile;
        List<string> sent = [];

        game.Restart();
        // By the time the callback reads the file, Start and Restart should have left one loading
        // time each. The slice drops the first tab-separated field of a line.
        game.Relaunch(() => sent = [.. File.ReadLines(file).Select(line => string.Join(' ', line.Split('\t')[1..]))]);

        Assert.Single(sent, """FB first_open {"first_open":""}""");
        Assert.Single(sent, """AF first_open {"day":"0"}""");
        Assert.Single(sent, line => line.StartsWith("GA NewUser:loading_start", StringComparison.Ordinal));
        Assert.Single(sent, line => line.StartsWith("GA NewUser:app_end", StringComparison.Ordinal));
        Assert.Equal(2, sent.Count(line => line.StartsWith("GA loading_time", StringComparison.Ordinal)));
    }

    [Fact]
    public void Loading_reports_within_ten_seconds_become_one_pair_at_their_end()
    {
        using var host = new HeadlessHost();
        Clock.TimeScale = 0;

        // Reports come at 0, 1.9, 3.8, 5.7 and 7.6 seconds and the loop ends at 9.5, still inside
        // the ten. The stopped time scale must not stop this wait.
        for (var i = 0; i < 5; i++)
        {
            StatisticManager.Send_AF_Ads_Loading();
            host.Pass(1.9f);
        }

        Assert.Empty(host.Events());
        host.Pass(15);
        Assert.Equal(["""[AP] adloading {"a":"b"}""", "[GA] adloading 0"], host.Events());
    }

    [Fact]
    public void Each_stay_in_the_foreground_counts_its_own_minutes_up_to_sixty()
    {
        using var host = new HeadlessHost();
        LiteManager.LiteInitialize();

        // 119 seconds hold one full minute. The repeated resume must not start a second count, and
        // ten seconds at scale 600 give 100 minutes, beyond the limit of 60.
        host.Pass(119);
        host.Loop.Pause(true);
        host.Loop.Pause(false);
        host.Loop.Pause(false);
        Clock.TimeScale = 600;
        host.Pass(10);

        Assert.Equal(
            [
                "af_session_open_applovin", "af_user_active_1m",
                .. Enumerable.Range(1, 60).Select(count => $"af_user_active_{count}m"),
            ],
            host.Events().Select(sent => sent.Split(' ')[1]));
    }

    [Fact]
    public void A_posted_event_is_sent_again_only_when_it_has_changed_and_a_bare_number_never()
    {
        using var host = new HeadlessHost();
        var analytics = Stage.Add<AnalyticsManager>("Analytics");

        foreach (var day in (int[])[1, 1, 2])
        {
            // A new SignDay is built each round, so the repeated day 1 is recognised by its
            // content, not by its reference.
            analytics.PostEvent(new SignDay(day));
            analytics.SendAll();
        }

        analytics.SendEvent(7);

        Assert.Equal(
            ["""[Analytics] SignDay {"day":1}""", """[Analytics] SignDay {"day":2}""", "Invalid event type System.Int32"],
            host.Logged.Select(entry => entry.Message));
    }
}
