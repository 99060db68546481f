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

    /// <summary>
    /// The column of reward weights for the player's dollars: that of the band from row i's threshold up to row i + 1's,
    /// the rows being numbered from 1. At or above the last threshold, and outside every band, the last row's.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The threshold table is empty.</exception>
    public static int FindAvaliableThresholdPower()
    {
        var bands = GameDataSet.Instance.dollerThresholdDic;
        var balance = PlayerCharacter.Instance.DollerNum;
        var last = bands[$"{bands.Count}"];
        if (Cents.Reach(balance, last.yuzhi))
        {
            return last.slotIndex;
        }

        var result = last.slotIndex;
        for (var i = 1; i < bands.Count; i++)
        {
            if (Cents.Reach(balance, bands[$"{i}"].yuzhi) && !Cents.Reach(balance, bands[$"{i + 1}"].yuzhi))
            {
                result = bands[$"{i}"].slotIndex;
            }
        }

        return result;
    }
}
