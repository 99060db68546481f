/*
 * Answers the ads, analytics, remote configuration and support interfaces by passing each call,
 * with its arguments unchanged, to the manager held in iAds, iEvent, iRemoteConfig or iSupport.
 * Those fields start with the inert managers and OnCreate swaps in the Android ones, so the same
 * call can be answered differently before and after it. The field is read anew at each call, so a
 * caller that keeps this object as one of its interfaces gets the swap too.
 */
namespace Vexo.Sdk;

public sealed partial class SdkManager : IAds, IEventTracker, IRemoteConfig, ISupport
{
    public bool IsAdsReady() => iAds.IsAdsReady();

    /// <summary>
    /// The manager's own list is handed on without a copy being made here.
    /// </summary>
    public List<AdUnit> getAllAdUnit() => iAds.getAllAdUnit();

    public bool IsRewardedVideoReady(string placementName) => iAds.IsRewardedVideoReady(placementName);

    public void LoadRewardVideo(string placementName) => iAds.LoadRewardVideo(placementName);

    /// <summary>
    /// What becomes of the ad is not returned. It comes as a queued event that OnFrame delivers to
    /// the listener given to SetAdListener, so that listener has to be set beforehand.
    /// </summary>
    public void ShowRewardedVideo(string placementName) => iAds.ShowRewardedVideo(placementName);

    public bool IsInterstitialReady(string placementName) => iAds.IsInterstitialReady(placementName);

    public void LoadInterstitial(string placementName)
    {
        Log.Info("SdkManager Load inter " + placementName);
        iAds.LoadInterstitial(placementName);
    }

    public void ShowInterstitial(string placementName) => iAds.ShowInterstitial(placementName);

    public void ShowBanner(string placementName) => iAds.ShowBanner(placementName);

    public void RemoveBanner(string placementName) => iAds.RemoveBanner(placementName);

    public void LoadOfferWall(string placementName) => iAds.LoadOfferWall(placementName);

    public bool IsOfferWallReady(string placementName) => iAds.IsOfferWallReady(placementName);

    public void ShowOfferWall(string placementName) => iAds.ShowOfferWall(placementName);

    public void ShowNativeAd(string placementName, VexoNativeAdViewAttributes nativeAdViewAttributes) =>
        iAds.ShowNativeAd(placementName, nativeAdViewAttributes);

    public void RemoveNativeAd(string placementName) => iAds.RemoveNativeAd(placementName);

    public int GetCreditedValue(string placementName) => iAds.GetCreditedValue(placementName);

    public void SetUserId(string userId) => iAds.SetUserId(userId);

    /// <summary>
    /// Events, remote configuration and support share one native bridge, while ads have their own,
    /// so IsAdsReady says nothing about this.
    /// </summary>
    public bool IsEventTrackerReady() => iEvent.IsEventTrackerReady();

    /// <summary>
    /// The entries travel as JSON text, which is not checked here.
    /// </summary>
    public void LogFireBaseEvent(string eventName, string jsonKeyValuePaires) =>
        iEvent.LogFireBaseEvent(eventName, jsonKeyValuePaires);

    public void LogAppsFlyerEvent(string eventName, string jsonKeyValuePaires) =>
        iEvent.LogAppsFlyerEvent(eventName, jsonKeyValuePaires);

    public void LogGameAnalyticEvent(string eventName, double value) => iEvent.LogGameAnalyticEvent(eventName, value);

    public void LogGameAnalyticGameProgress(int state, string world, string stage, string level, int score) =>
        iEvent.LogGameAnalyticGameProgress(state, world, stage, level, score);

    public void SetGameAnalyticCustomDimension(int index, string dimension) =>
        iEvent.SetGameAnalyticCustomDimension(index, dimension);

    public bool IsRemoteConfigReady() => iRemoteConfig.IsRemoteConfigReady();

    public string GetRemoteConfig(string key) => iRemoteConfig.GetRemoteConfig(key);

    public string GetCountryCode() => iSupport.GetCountryCode();

    public string GetChannel() => iSupport.GetChannel();

    public string GetSystemVersion() => iSupport.GetSystemVersion();

    public string GetAppVersionName() => iSupport.GetAppVersionName();

    public string GetDeviceId() => iSupport.GetDeviceId();

    public string GetDeepLinkUrlScheme() => iSupport.GetDeepLinkUrlScheme();

    public string GetConversionData() => iSupport.GetConversionData();

    public string GetiOSIDFA() => iSupport.GetiOSIDFA();

    public string GetiOSIDFV() => iSupport.GetiOSIDFV();

    public void RateUs() => iSupport.RateUs();

    /// <summary>
    /// MessageListener turns a "facebookLogin" message into an FbLoginResult on the SDK's thread,
    /// and OnFrame hands queued messages over on the main thread.
    /// </summary>
    public void FacebookLogin(Action<FbLoginResult> onMessageCallBack) => iSupport.FacebookLogin(onMessageCallBack);

    public void AppleLogin(Action<AppleLoginResult> onMessageCallBack) => iSupport.AppleLogin(onMessageCallBack);

    public void FacebookLogout() => iSupport.FacebookLogout();

    public string getKeychainValueWithKey(string key) => iSupport.getKeychainValueWithKey(key);

    public void setKeychainValue(string key, string value) => iSupport.setKeychainValue(key, value);
}
