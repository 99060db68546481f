namespace Tolvane;

public static partial class Utils
{
    /// <summary>Shows an ad of a category, if its design row, the provider and chance all allow it.</summary>
    /// <returns>Whether an ad was started. If not, the callback is never called.</returns>
    public static bool OpenAd(AdCategory category, Action<AdsResult>? callback = null)
    {
        if (GameDataSet.Instance.GetAdvertisementItemData(category) is not { } row)
        {
            return false;
        }

        if (row.levelLimit != 0 && row.levelLimit >= GameStateManager.Instance.StateMsg.UnlockedLevelChapters)
        {
            Log.Info($"level limit:{row.levelLimit}");
            return false;
        }

        var available = AdvertisementManager.Instance.IsRewardVideoAvailable(row.ItemID, row.ItemAdsType);
        if (row.gailv_android < Random01() || !available)
        {
            return false;
        }

        AdvertisementManager.Instance.Show(row.ItemID, row.ItemAdsType, callback);
        AnalyticsManager.Instance?.SendEvent(new AdsPlay(category.ToString()));
        return true;
    }

    /// <summary>The column of reward weights for the player's dollars; below the first band, the last band's.</summary>
    public static int FindAvaliableThresholdPower()
    {
        var tables = GameDataSet.Instance;
        return (tables.GetDollerThresholdItem() ?? tables.dollerThresholdDic[$"{tables.dollerThresholdDic.Count}"]).slotIndex;
    }
}
