namespace Quarrick.Models;

/// <summary>
/// Applies the remote-config table shortly after its scene starts.
/// Despite the names, the table is a packaged one.
/// </summary>
public sealed class FireBaseManager : Component
{
    private const string Table = "Common/RemoteConfigData";
    private const float Delay = 0.1f;

    /// <summary>Replaces the slot rows and the daily dollar thresholds, and sets the coupon values of the first row.</summary>
    public void ResetGlobalValueByRemoteConfig(RemoteConfigContainer config)
    {
        GlobalStaticVariable.remoteConfig = config;
        GameDataSet.Instance.ReloadSlotByRemoteConfig(config.slotItems);
        GameDataSet.Instance.ReloadDollarThresholdItemByRemoteConfig(config.dailyDollerThresholdItems);
        if (config.remoteConfigsItems is not [var row, ..])
        {
            Log.Error($"{Table} has no remote-config row; the coupon values stay as they are");
            return;
        }

        GlobalStaticVariable.couponExchangeLimit = row.couponlimit;
        GlobalStaticVariable.couponExchangeRedeem = row.couponRedeem;
        GlobalStaticVariable.couponExchangeStart = row.couponStart;
        GlobalStaticVariable.couponCon = row.sale_redeem;
    }

    public void TestRemoteConfigLocal()
    {
        if (DataManager.Instance.Load<RemoteConfigContainer>(Table) is { } config)
        {
            ResetGlobalValueByRemoteConfig(config);
        }
        else
        {
            Log.Error($"{Table} is missing; the design tables stay as they are");
        }
    }

    protected override void OnFirstFrame() => StartRoutine(async token =>
    {
        await Wait.Seconds(Delay, token);
        TestRemoteConfigLocal();
    });
}
