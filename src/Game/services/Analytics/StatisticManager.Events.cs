/*
 * Builds the names and parameters of the game's analytics events and passes them to the senders of
 * the same class. Most methods only format and forward. Two keep state between calls: the loading
 * times, where the start has to be stamped before the end, and the ad-loading report, where a flag
 * holds back repeats while one is pending. Dashboards go by the event names, so a changed format
 * string begins a new event.
 */
namespace Zestra.Services;

public static partial class StatisticManager
{
    /// <summary>Added to a count in an event's name, so that the names sort by it.</summary>
    private const int SortableCount = 1000;

    private const int LastDayOfFirstWeek = 6;
    private const int ChannelDimension = 1;
    private const float AdsLoadingWindow = 10;

    private static float startTime;
    private static float endTime;
    /// <summary>
    /// True while a delayed report is pending, and false again when it is sent.
    /// </summary>
    private static bool adsLoadingFinish;

    private static PlayerStateMessage PlayerState => PlayerCharacter.Instance.PlayerStateMessageData;

    /// <summary>
    /// The three daily counts share one form, with the sign-in day first and the raised count last.
    /// </summary>
    public static void SendGAOpenBox() => SendDailyCount("day{0}:open_box:{1}", PlayerState.ToadyOpenBoxCount);

    public static void SendGAGetBox() => SendDailyCount("day{0}:get_box:{1}", PlayerState.ToadyGetBoxCount);

    public static void SendGASlot() => SendDailyCount("day{0}:slots:{1}", PlayerCharacter.Instance.SlotMessageData.TodaySlotNum);

    public static void ReportADError(int code, string msg)
    {
        SendGAStatistic("rv_error:" + code + ":" + msg);
        SendFireBaseStatisticForDic("af_rv_error", new() { ["code"] = code.ToString(), ["msg"] = msg });
    }

    /// <summary>Reports the player's balances at a round figure.</summary>
    public static void ReportOpenPic(Dictionary<string, string> balances)
    {
        SendAppsflyerStatistic("af_achievement_unlock", balances);
        SendFireBaseStatisticForDic("unlock_achievement", balances);
        SendFireBaseStatisticForDic("earn_virtual_currency", balances);
    }

    public static void FirstOpenGame()
    {
        SendAppsflyerStatistic("af_app_open");
        SendFireBaseStatistic("first_login");
        // Lower case gives a channel one spelling whatever case the SDK returns. Without an SDK
        // the value is empty.
        SetCustomDimension(ChannelDimension, Sdk?.GetChannel().ToLowerInvariant() ?? "");
        SendFireBaseStatistic("fb_new_app_start");
    }

    /// <summary>Reports the first start of a calendar day.</summary>
    public static void Send_First_Open(int day)
    {
        SendAppsflyerStatistic("first_open", new() { ["day"] = day.ToString() });
        SendFireBaseStatistic("first_open");
    }

    /// <summary>
    /// AppsFlyer gets every day passed in, GameAnalytics only days up to 6.
    /// </summary>
    public static void SecondDayOpenGame(int day)
    {
        SendAppsflyerStatistic(string.Format("af_day{0}:login", day));
        if (day <= LastDayOfFirstWeek)
        {
            SendGAStatistic(string.Format("day{0}:login", day));
        }
    }

    /// <summary>
    /// Has no limit on the day, and sends GameAnalytics the same name that SecondDayOpenGame uses
    /// up to day 6.
    /// </summary>
    public static void SecondDayOpenGameByFirebase(int day)
    {
        var name = string.Format("day{0}:login", day);
        SendFireBaseStatistic(name);
        SendGAStatistic(name);
    }

    /// <summary>
    /// The position goes into the name as it is, without a change of case: "RV_init" gives
    /// "cus_af_ad_rv_start_RV_init".
    /// </summary>
    public static void Send_AF_Click_Watch_RV(string position) => SendAdEvent("cus_af_ad_rv_start_{0}", position);

    public static void Send_AF_Click_Watch_Inter(string position) => SendAdEvent("cus_af_ad_inter_start_{0}", position);

    public static void Send_AF_Watch_RV(string position) => SendAdEvent("cus_af_ad_rv_view_{0}", position);

    public static void Send_AF_Watch_Inter(string position) => SendAdEvent("cus_af_ad_Inter_view_{0}", position);

    public static void Send_AF_Click_RV(string position) => SendAdEvent("cus_af_ad_rv_click_{0}", position);

    public static void Send_AF_Click_Inter(string position) => SendAdEvent("cus_af_ad_inter_click_{0}", position);

    /// <summary>Reports, ten seconds from now, that a video was still loading. Calls in the meantime are dropped.</summary>
    public static void Send_AF_Ads_Loading()
    {
        if (!adsLoadingFinish)
        {
            SendAdsLoadingAfterWindow().Forget();
        }
    }

    /// <summary>Stamps the start or the end of loading. The new-user events go out once for each install.</summary>
    public static void SendFireBaseStatisticLoadingTime(bool start)
    {
        // The start and the end have keys of their own, "FbLoadingTimeTrue" and
        // "FbLoadingTimeFalse", so each is new once. The key must be read before it is set, or no
        // user would ever count as new.
        var sentKey = string.Format("FbLoadingTime{0}", start);
        var isNewUser = Prefs.GetInt(sentKey) != 1;
        Prefs.SetInt(sentKey, 1);
        if (start)
        {
            ReportLoadingStart(isNewUser);
        }
        else
        {
            ReportLoadingEnd(isNewUser);
        }
    }

    /// <summary>
    /// The time is stamped for every user, because ReportLoadingEnd needs it even when the new-user
    /// events are left out.
    /// </summary>
    private static void ReportLoadingStart(bool isNewUser)
    {
        startTime = (float)Clock.RealTime;
        if (isNewUser)
        {
            SendFireBaseStatistic("fb_new_loading_start", startTime.ToString());
            SendGAStatistic("NewUser:loading_start", startTime);
            SendGAStatistic("NewUser:app_start");
        }
    }

    /// <summary>
    /// The duration goes out at every end, not just for new users. A start at 2.5 s and an end at
    /// 6.75 s give "4.25" to Firebase and 4.25 to GameAnalytics.
    /// </summary>
    private static void ReportLoadingEnd(bool isNewUser)
    {
        endTime = (float)Clock.RealTime;
        if (isNewUser)
        {
            SendFireBaseStatistic("fb_new_loading_end", endTime.ToString());
            SendGAStatistic("NewUser:app_end", endTime);
            SendGAStatistic("NewUser:board_init");
        }

        SendFireBaseStatistic("loading_time", (endTime - startTime).ToString("F2"));
        SendGAStatistic("loading_time", endTime - startTime);
    }

    private static async Task SendAdsLoadingAfterWindow()
    {
        // Set before the first await, so it already holds when the first call returns and a second
        // call right after it is dropped.
        adsLoadingFinish = true;
        await Wait.RealSeconds(AdsLoadingWindow);
        // Cleared before sending, so a call from here on opens a new window of ten seconds.
        adsLoadingFinish = false;
        SendAppsflyerStatistic("adloading");
        SendGAStatistic("adloading");
    }

    private static void SendAdEvent(string format, string position) => SendAppsflyerStatistic(string.Format(format, position));

    /// <summary>
    /// On sign-in day 3 a count of 12 gives "day3:open_box:1012". The added thousand makes 9 and 10
    /// into 1009 and 1010, which sort correctly as text; this holds up to a count of 8999, after
    /// which the number gains a digit.
    /// </summary>
    private static void SendDailyCount(string format, long count) =>
        SendGAStatistic(string.Format(format, PlayerState.SignDays, count + SortableCount));
}
