namespace Zestra.StandIns;

/// <summary>The SDK's main bridge. Analytics go to a local file, nothing is configured remotely, and no login succeeds.</summary>
internal sealed class SdkBridge(StandInSettings settings, Worker thread, AnalyticsFile analytics) : NativeObject
{
    private const string DeviceIdKey = "StandIns.DeviceId";
    private const int LoginUnavailable = 1;

    private INativeMessageListener? listener;

    public void setMessageCallBackListener(INativeMessageListener messageListener) => listener = messageListener;

    public bool isEventTrackerReady() => true;

    public void logFireBaseEvent(string name, string json) => Record("FB", name, json);

    public void logAppsFlyerEvent(string name, string json) => Record("AF", name, json);

    public void logGameAnalyticEvent(string name, double value) => Record("GA", name, value.ToJson());

    public void logGameAnalyticGameProgress(int state, string world, string stage, string level, int score) =>
        Record("GA", "progress", new { state, world, stage, level, score }.ToJson());

    public void logGameAnalyticCustomDimension(int index, string value) =>
        Record("GA", "dimension", new { index, value }.ToJson());

    public bool isRemoteConfigReady() => true;

    public string getRemoteConfig(string key) => "";

    public string getChannel() => settings.Channel;

    public string getCountryCode() => settings.Country;

    public string getSystemVersion() => Environment.OSVersion.Version.ToString();

    /// <summary>Made up on first use, so that it says nothing about the machine.</summary>
    public string getDeviceId()
    {
        if (!Prefs.HasKey(DeviceIdKey))
        {
            Prefs.SetString(DeviceIdKey, Chance.NewGuid().ToString("N"));

            // A remote server knows the player by it, so it must outlive a run that is killed.
            Prefs.Save();
        }

        return Prefs.GetString(DeviceIdKey);
    }

    public string getAppVersionName() => typeof(SdkManager).Assembly.GetName().Version!.ToString(3);

    public string getDeepLinkUrlScheme() => "";

    public string getConversionData() => "";

    public void facebookLogin()
    {
        thread.Post(() => listener?.onResult(nameof(facebookLogin), "{}", LoginUnavailable, "no login on a desktop"));
        thread.CatchUp();
    }

    public void facebookLogout()
    {
    }

    public void rateUs() => Device.OpenLink(settings.StorePage);

    private void Record(string service, string name, string payload)
    {
        var time = Clock.UtcNow;
        thread.Post(() => analytics.Append(time, service, name, payload));
    }
}
