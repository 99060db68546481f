namespace Vexo.Sdk;

/// <summary>Loads and shows the SDK's ads. A placement is named by its ad unit.</summary>
public interface IAds
{
    bool IsAdsReady();

    List<AdUnit> getAllAdUnit();

    bool IsRewardedVideoReady(string placementName);

    void LoadRewardVideo(string placementName);

    void ShowRewardedVideo(string placementName);

    bool IsInterstitialReady(string placementName);

    void LoadInterstitial(string placementName);

    void ShowInterstitial(string placementName);

    void ShowBanner(string placementName);

    void RemoveBanner(string placementName);

    void LoadOfferWall(string placementName);

    bool IsOfferWallReady(string placementName);

    void ShowOfferWall(string placementName);

    void ShowNativeAd(string placementName, VexoNativeAdViewAttributes nativeAdViewAttributes);

    void RemoveNativeAd(string placementName);

    int GetCreditedValue(string placementName);

    void SetUserId(string userId);
}

/// <summary>Forwards events to the three analytics services.</summary>
public interface IEventTracker
{
    bool IsEventTrackerReady();

    void LogFireBaseEvent(string eventName, string jsonKeyValuePaires);

    void LogAppsFlyerEvent(string eventName, string jsonKeyValuePaires);

    void LogGameAnalyticEvent(string eventName, double value);

    void LogGameAnalyticGameProgress(int state, string world, string stage, string level, int score);

    void SetGameAnalyticCustomDimension(int index, string dimension);
}

/// <summary>Reads the SDK's remote configuration.</summary>
public interface IRemoteConfig
{
    bool IsRemoteConfigReady();

    string GetRemoteConfig(string key);
}

/// <summary>Answers questions about the device and the account, and opens the login and rating screens.</summary>
public interface ISupport
{
    string GetCountryCode();

    string GetChannel();

    string GetSystemVersion();

    string GetAppVersionName();

    string GetDeviceId();

    string GetDeepLinkUrlScheme();

    string GetConversionData();

    string GetiOSIDFA();

    string GetiOSIDFV();

    void RateUs();

    void FacebookLogin(Action<FbLoginResult> onMessageCallBack);

    void AppleLogin(Action<AppleLoginResult> onMessageCallBack);

    void FacebookLogout();

    string getKeychainValueWithKey(string key);

    void setKeychainValue(string key, string value);
}

/// <summary>Hears what becomes of ads, on the main thread. The unit is null when the SDK names none that is configured.</summary>
public interface IAdListener
{
    void Ready(AdUnit? unit);

    void Shown(AdUnit? unit);

    void Opened(AdUnit? unit);

    void Clicked(AdUnit? unit);

    void Closed(AdUnit? unit);

    void Error(AdUnit? unit, int errorCode, string errorMessage);

    void Rewared(AdUnit? unit);

    void Playended(AdUnit? unit);
}
