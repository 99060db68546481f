/*
 * Implements the SDK's interfaces without a bridge, so that callers can run the same code where no
 * native side exists. Readiness checks answer false, actions do nothing, and queries return fixed
 * values that are never null. No method throws or keeps state, so the calls need no order.
 */
namespace Vexo.Sdk;

/// <summary>Ads without a native side: none is ever ready.</summary>
public sealed class AdsDefaultManager : IAds
{
    public bool IsAdsReady() => false;

    /// <summary>
    /// A new empty list per call, so changing it affects no one else; AdsAndroidManager hands out
    /// its shared list instead.
    /// </summary>
    public List<AdUnit> getAllAdUnit() => [];

    public bool IsRewardedVideoReady(string placementName) => false;

    public void LoadRewardVideo(string placementName)
    {
    }

    /// <summary>
    /// Queues no CallBackSession, so a caller must not wait for shown, closed or error;
    /// IsRewardedVideoReady tells it so beforehand.
    /// </summary>
    public void ShowRewardedVideo(string placementName)
    {
    }

    public bool IsInterstitialReady(string placementName) => false;

    public void LoadInterstitial(string placementName)
    {
    }

    public void ShowInterstitial(string placementName)
    {
    }

    public void ShowBanner(string placementName)
    {
    }

    public void RemoveBanner(string placementName)
    {
    }

    public void LoadOfferWall(string placementName)
    {
    }

    public bool IsOfferWallReady(string placementName) => false;

    public void ShowOfferWall(string placementName)
    {
    }

    public void ShowNativeAd(string placementName, VexoNativeAdViewAttributes nativeAdViewAttributes)
    {
    }

    public void RemoveNativeAd(string placementName)
    {
    }

    public int GetCreditedValue(string placementName) => 0;

    public void SetUserId(string userId)
    {
    }
}

/// <summary>Analytics without a native side: events go nowhere.</summary>
public sealed class EventTrackerDefaultManger : IEventTracker
{
    /// <summary>
    /// Events logged in spite of this answer are dropped, not kept for later.
    /// </summary>
    public bool IsEventTrackerReady() => false;

    public void LogFireBaseEvent(string eventName, string jsonKeyValuePaires)
    {
    }

    public void LogAppsFlyerEvent(string eventName, string jsonKeyValuePaires)
    {
    }

    public void LogGameAnalyticEvent(string eventName, double value)
    {
    }

    public void LogGameAnalyticGameProgress(int state, string world, string stage, string level, int score)
    {
    }

    public void SetGameAnalyticCustomDimension(int index, string dimension)
    {
    }
}

/// <summary>Remote configuration without a native side: every key is empty.</summary>
public sealed class RemoteConfigDefaultManager : IRemoteConfig
{
    public bool IsRemoteConfigReady() => false;

    /// <summary>
    /// Empty and not null, so callers that parse a number must allow for empty text.
    /// </summary>
    public string GetRemoteConfig(string key) => "";
}

/// <summary>Device and account queries without a native side: the answers are fixed.</summary>
public sealed class SupportDefaultManager : ISupport
{
    public string GetCountryCode() => "US";

    public string GetChannel() => "organic";

    public string GetSystemVersion() => "unkonwn";

    public string GetAppVersionName() => "1.0.1";

    /// <summary>
    /// Empty on every device, so it cannot serve to tell users apart.
    /// </summary>
    public string GetDeviceId() => "";

    public string GetDeepLinkUrlScheme() => "";

    public string GetConversionData() => "";

    public string GetiOSIDFA() => "";

    public string GetiOSIDFV() => "";

    public void RateUs()
    {
    }

    /// <summary>
    /// The callback is not invoked, neither with a result nor with a failure, so the caller must
    /// not block on it.
    /// </summary>
    public void FacebookLogin(Action<FbLoginResult> onMessageCallBack)
    {
    }

    /// <summary>
    /// Returns quietly, where SupportAndroidManager throws.
    /// </summary>
    public void AppleLogin(Action<AppleLoginResult> onMessageCallBack)
    {
    }

    public void FacebookLogout()
    {
    }

    public string getKeychainValueWithKey(string key) => "";

    /// <summary>
    /// The value is dropped, and getKeychainValueWithKey goes on answering with empty text.
    /// </summary>
    public void setKeychainValue(string key, string value)
    {
    }
}
