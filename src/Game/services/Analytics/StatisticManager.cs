using Newtonsoft.Json;

namespace Zestra.Services;

/// <summary>
/// The game's one entry to analytics. "GA" is GameAnalytics, which takes a name and a number; Firebase and AppsFlyer ("AF")
/// take a name and a JSON object. This file holds the ways of sending; the named events are in the one beside it.
/// </summary>
public static partial class StatisticManager
{
    private const string StampPrefix = "GA_";
    private const string ReadyClickKey = "Rv_Click_Ready";

    static StatisticManager() => Statics.Track(typeof(StatisticManager));

    /// <summary>What an AppsFlyer event carries when it has no parameters of its own.</summary>
    public static Dictionary<string, string> emptyDic => new() { ["a"] = "b" };

    private static SdkManager? Sdk => SdkManager.getInstance();

    public static void SendGAStatistic(string? key, double value = 0)
    {
        if (!string.IsNullOrEmpty(key))
        {
            Log.Info(string.Format("[GA] key:{0} value:{1} ", key, value));
            Sdk?.LogGameAnalyticEvent(key, value);
        }
    }

    /// <summary>Sends an event whose one parameter is named like the event itself.</summary>
    public static void SendFireBaseStatistic(string name, string value = "") =>
        SendFireBaseStatisticForDic(name, new() { [name] = value });

    public static void SendFireBaseStatisticForDic(string name, Dictionary<string, string> parameters)
    {
        var json = JsonConvert.SerializeObject(parameters);
        Log.Info(string.Format("[FireBase] key:{0} value:{1} ", name, json));
        Sdk?.LogFireBaseEvent(name, json);
    }

    public static void SendAppsflyerStatistic(string name, Dictionary<string, string>? parameters = null)
    {
        var json = JsonConvert.SerializeObject(parameters ?? emptyDic);
        Log.Info(string.Format("[AP] key:{0} value:{1} ", name, json));
        Sdk?.LogAppsFlyerEvent(name, json);
    }

    public static void SetCustomDimension(int index, string value)
    {
        Log.Info(string.Format("[GA] Dimension:{0} value:{1} ", index, value));
        Sdk?.SetGameAnalyticCustomDimension(index, value);
    }

    /// <summary>The start of today, by UTC, in seconds since 1970.</summary>
    public static int GetNowDate() => (int)(Clock.UtcNow.Date - DateTime.UnixEpoch).TotalSeconds;

    public static bool IsTodaySend(string key) => Prefs.GetInt(StampPrefix + key) >= GetNowDate();

    /// <summary>Counts an event, and once a day for each key also its user.</summary>
    public static void SendOnce(string key, AdsPlacementType placement) => SendEventAndUser(key, placement.ToString());

    /// <summary>Counts a click on a video button, and once a day the user who found a video ready.</summary>
    public static void SendOnceClick(string key, AdsPlacementType placement, bool isReady)
    {
        AdsManager.Instance?.SendClickRv(isReady);
        SendEventAndUser(key, placement + ":Ready_" + isReady);
        if (isReady && IsFirstToday(ReadyClickKey))
        {
            SendGAStatistic(ReadyClickKey + ":users");
        }
    }

    private static void SendEventAndUser(string key, string detail)
    {
        SendGAStatistic(key + ":event:" + detail);
        if (IsFirstToday(key))
        {
            SendGAStatistic(key + ":users:" + detail);
        }
    }

    /// <summary>Stamps the key with today, and says whether it lacked that stamp.</summary>
    private static bool IsFirstToday(string key)
    {
        if (IsTodaySend(key))
        {
            return false;
        }

        Prefs.SetInt(StampPrefix + key, GetNowDate());
        return true;
    }
}
