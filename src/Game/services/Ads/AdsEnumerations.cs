namespace Rx.Ads;

/// <summary>
/// Where in the game an ad is asked for. The names matter: they go to analytics, one with "RV" in it is
/// a rewarded video, and one with "Inter" an interstitial.
/// </summary>
public enum AdsPlacementType
{
    Banner,
    RV_init,
    RV_offline,
    RV_bonus,
    RV_double_item,
    RV_double_coin,
    RV_double_dollar,
    RV_Magic,
    RV_shuffle,
    Inter_init,
    Unknown,
}

/// <summary>What has become of a placement's ad.</summary>
public enum AdsState
{
    Loaded,
    LoadFailed,
    Started,
    Closed,
}

/// <summary>Whether a video was watched far enough to earn its reward.</summary>
public enum AdsResult
{
    Rewarded,
    Skip,
}

/// <summary>The networks that serve native ads.</summary>
public enum NativePlatform
{
    facebook,
    admob,
}

/// <summary>Who serves the ads.</summary>
public enum AdsBackend
{
    Simulated,
    Sdk,
}

/// <summary>The setting "ads".</summary>
public sealed class AdsSettings
{
    public static AdsSettings Current => Settings.Section<AdsSettings>("ads");

    public AdsBackend Backend { get; init; }

    /// <summary>How every simulated video ends.</summary>
    public AdsResult Result { get; init; }
}
