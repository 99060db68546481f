/// <summary>The forms of ads.</summary>
public enum AdsType
{
    None,
    InterstitialAds,
    RewardedVideo,
    BannerAds,
    NativeAd,
    Splash,
}
