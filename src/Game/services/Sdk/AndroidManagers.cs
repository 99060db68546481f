/*
 * Forwards the SDK's ad, analytics, remote-config and support calls to a native object by method
 * name. Queries return the bridge's answer directly, while ad events and messages come back
 * through listeners that the constructors register with the shared queues of AdsHelper and
 * SupportHelper. The method names are plain strings, so the compiler checks neither them nor the
 * order and types of the arguments against the native side.
 */
namespace Vexo.Sdk;

/// <summary>Ads through the native ad bridge.</summary>
public sealed class AdsAndroidManager : IAds
{
    private readonly INativeObject bridge;

    /// <summary>
    /// Construct it once: AdsHelper.ads is static and AddRange appends, so a second manager would
    /// list each unit twice.
    /// </summary>
    public AdsAndroidManager(INativeObject bridge)
    {
        this.bridge = bridge;
        // Loaded before anything is shared: without the configuration the constructor throws,
        // leaving AdsHelper.ads untouched and no listener registered.
        var config = Assets.Load<AdsConfig>(AdsConfig.Address)
            ?? throw new InvalidOperationException($"The ad configuration {AdsConfig.Address} is missing.");

        // The listener reads the units on other threads, so they are complete before it is registered.
        AdsHelper.ads.AddRange(config.ads.units);
        bridge.Call("setAdListener", new AdListener(AdsHelper.callDelegate));
    }

    public bool IsAdsReady() => bridge.Call<bool>("isAdsReady");

    /// <summary>
    /// Hands out the shared list itself, not a copy. AdListener searches the same list on the SDK's
    /// threads, so callers must not change it.
    /// </summary>
    public List<AdUnit> getAllAdUnit() => AdsHelper.ads;

    public bool IsRewardedVideoReady(string placementName) => bridge.Call<bool>("isRewardedVideoReady", placementName);

    public void LoadRewardVideo(string placementName) => bridge.Call("loadRewardVideo", placementName);

    /// <summary>
    /// Tells nothing of the outcome. What the SDK reports, such as shown, closed, rewarded or
    /// error, arrives later as a CallBackSession in AdsHelper.callDelegate.
    /// </summary>
    public void ShowRewardedVideo(string placementName) => bridge.Call("showRewardedVideo", placementName);

    public bool IsInterstitialReady(string placementName) => bridge.Call<bool>("isInterstitialReady", placementName);

    public void LoadInterstitial(string placementName) => bridge.Call("loadInterstitial", placementName);

    public void ShowInterstitial(string placementName) => bridge.Call("showInterstitial", placementName);

    public void ShowBanner(string placementName) => bridge.Call("showBanner", placementName);

    public void RemoveBanner(string placementName) => bridge.Call("removeBanner", placementName);

    public void LoadOfferWall(string placementName) => bridge.Call("loadOfferWall", placementName);

    public bool IsOfferWallReady(string placementName) => bridge.Call<bool>("isOfferWallReady", placementName);

    public void ShowOfferWall(string placementName) => bridge.Call("showOfferWall", placementName);

    /// <summary>
    /// The attributes cross the bridge as JSON text, so their field names are part of the contract
    /// with the native side. They must not be null, since toJSON is called on them.
    /// </summary>
    public void ShowNativeAd(string placementName, VexoNativeAdViewAttributes nativeAdViewAttributes) =>
        bridge.Call("showNativeAd", placementName, nativeAdViewAttributes.toJSON());

    public void RemoveNativeAd(string placementName) => bridge.Call("removeNativeAd", placementName);

    public int GetCreditedValue(string placementName) => bridge.Call<int>("getCreditedValue", placementName);

    public void SetUserId(string userId) => bridge.Call("setUserId", userId);
}

/// <summary>Analytics through the native SDK bridge.</summary>
public sealed class EventTrackerAndroidManager(INativeObject bridge) : IEventTracker
{
    public bool IsEventTrackerReady() => bridge.Call<bool>("isEventTrackerReady");

    /// <summary>
    /// The pairs pass through as the text that the caller built; nothing here parses or checks
    /// them.
    /// </summary>
    public void LogFireBaseEvent(string eventName, string jsonKeyValuePaires) =>
        bridge.Call("logFireBaseEvent", eventName, jsonKeyValuePaires);

    public void LogAppsFlyerEvent(string eventName, string jsonKeyValuePaires) =>
        bridge.Call("logAppsFlyerEvent", eventName, jsonKeyValuePaires);

    public void LogGameAnalyticEvent(string eventName, double value) => bridge.Call("logGameAnalyticEvent", eventName, value);

    public void LogGameAnalyticGameProgress(int state, string world, string stage, string level, int score) =>
        bridge.Call("logGameAnalyticGameProgress", state, world, stage, level, score);

    public void SetGameAnalyticCustomDimension(int index, string dimension) =>
        bridge.Call("logGameAnalyticCustomDimension", index, dimension);
}

/// <summary>Remote configuration through the native SDK bridge.</summary>
public sealed class RemoteConfigAndroidManager(INativeObject bridge) : IRemoteConfig
{
    public bool IsRemoteConfigReady() => bridge.Call<bool>("isRemoteConfigReady");

    /// <summary>
    /// Values come as text whatever they stand for, so the caller does the parsing.
    /// </summary>
    public string GetRemoteConfig(string key) => bridge.Call<string>("getRemoteConfig", key);
}

/// <summary>Device and account queries through the native SDK bridge.</summary>
public sealed class SupportAndroidManager : ISupport
{
    /// <summary>
    /// Answers the two iOS id queries, so callers get this marker where SupportDefaultManager gives
    /// an empty string.
    /// </summary>
    private const string Unsupported = "UNSUPPORTED";

    private readonly INativeObject bridge;

    public SupportAndroidManager(INativeObject bridge)
    {
        this.bridge = bridge;
        // Registered on construction, so the listener is in place before a caller can start a
        // login.
        bridge.Call("setMessageCallBackListener", new MessageListener(SupportHelper.messageCallQueue));
    }

    public string GetCountryCode() => bridge.Call<string>("getCountryCode");

    public string GetChannel() => bridge.Call<string>("getChannel");

    public string GetSystemVersion() => bridge.Call<string>("getSystemVersion");

    public string GetAppVersionName() => bridge.Call<string>("getAppVersionName");

    public string GetDeviceId() => bridge.Call<string>("getDeviceId");

    public string GetDeepLinkUrlScheme() => bridge.Call<string>("getDeepLinkUrlScheme");

    public string GetConversionData() => bridge.Call<string>("getConversionData");

    public string GetiOSIDFA() => Unsupported;

    public string GetiOSIDFV() => Unsupported;

    public void RateUs() => bridge.Call("rateUs");

    public void FacebookLogin(Action<FbLoginResult> onMessageCallBack)
    {
        // Subscribed before the native login starts, so that an early answer finds its handler.
        SupportHelper.messageCallDelegate += session =>
        {
            // A session of another type is passed over, so onMessageCallBack sees login results
            // only.
            if (session is FbLoginResult login)
            {
                onMessageCallBack(login);
            }
        };
        bridge.Call("facebookLogin");
    }

    /// <summary>
    /// Throws at once, where SupportDefaultManager quietly does nothing, so callers must not offer
    /// this login on Android.
    /// </summary>
    public void AppleLogin(Action<AppleLoginResult> onMessageCallBack) =>
        throw new NotImplementedException("This platform has no such login.");

    public void FacebookLogout() => bridge.Call("facebookLogout");

    /// <summary>
    /// Empty for every key, even one just given to setKeychainValue, which stores nothing.
    /// </summary>
    public string getKeychainValueWithKey(string key) => "";

    public void setKeychainValue(string key, string value)
    {
    }
}
