// The reader fills these records, and a field that a row leaves out stays null.
#nullable disable

namespace Tolvane.Korrin;

/// <summary>The table "Common/AdvertisementData".</summary>
public sealed class AdvertisementContainer
{
    public List<AdvertisementItem> AdvertisementItems;
}

/// <summary>A place in the game where an ad may be shown.</summary>
public sealed class AdvertisementItem
{
    public string ItemID;
    public AdCategory Category;
    public AdsType ItemAdsType;
    public string Description;

    /// <summary>Unless 0, no ad is shown until more levels than this are unlocked.</summary>
    public int levelLimit;

    /// <summary>The chance, from 0 to 1, that an available ad is shown.</summary>
    public float gailv_android;
    public float gailv_ios;
    public List<AdvertisementOrderItem> androidAdIds;
    public List<AdvertisementOrderItem> iosAdIds;
    public string ItemIcon;
    public bool EnableCountdown;
    public TimeSpan CountDown;
    public bool EnableDailyCount;
    public int DailyCount;
    public List<Reward> RewardItems;
}

/// <summary>An ad unit and its turn among those of a place.</summary>
public sealed class AdvertisementOrderItem
{
    public AdIdType ad_source;
    public string ad_id;
    public int ad_order;
}

/// <summary>What a remote configuration may change of the place for an ad.</summary>
public abstract class AdvertisementRemoteConfigItem<TCategory>
{
    public TCategory Category;
    public int levelLimit;
    public float gailv_android;
    public float gailv_ios;
}

/// <summary>Remote values for a place that is given by its category.</summary>
public sealed class AdvertisementRemoteConfigItem : AdvertisementRemoteConfigItem<AdCategory>;

/// <summary>Remote values for a place that is given as a text.</summary>
public sealed class AdvertisementRemoteConfigItem2 : AdvertisementRemoteConfigItem<string>;
