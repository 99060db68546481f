/*
 * Answers the ad SDK's callbacks by logging them, sending the analytics for each step of an ad and
 * handing the outcome to the game. States, ready flags and results only go into queues here.
 * OnLateFrame empties those into the streams, so subscribers hear of them there and not inside the
 * callback. Analytics, uploads and ResumeGame run at once, within the callback. Where event names
 * differ, the methods branch on the unit's type, and a banner sends no analytics.
 */
using static Zestra.Services.StatisticManager;

namespace Rx.Ads;

// The colons in the "adloading" events are full-width ones: the reports know them by exactly these names.
public sealed partial class AdsPaintDefaultHandler : IAdListener
{
    /// <summary>Up to this many videos every fifth is a milestone, and from then on every tenth.</summary>
    private const int EarlyVideos = 50;

    /// <summary>The placement of the last video button. It names interstitials too.</summary>
    private static string Position => GlobalStaticVariable.currentRvType.ToString();

    /// <summary>
    /// The invariant culture keeps event names the same on every device language. For interstitials
    /// the prefix is joined without a separator, so a position of Abc gives "INTERABC:START".
    /// </summary>
    private static string UpperPosition => Position.ToUpperInvariant();

    /// <summary>
    /// Queues Loaded for both full-screen kinds, but a ready flag only for rewarded videos. That
    /// flag answers the false which PreloadAd queued before it asked for the load.
    /// </summary>
    public void Ready(AdUnit? unit)
    {
        if (unit is null)
        {
            return;
        }

        Log.Info("[AdTools]广告事件-READY=>广告准备好 " + unit.type);
        QueueState(unit, AdsState.Loaded);
        if (unit.type == AdType.rewarded)
        {
            rvReadyQueue.Enqueue((PlacementOf(unit), true));
        }
    }

    /// <summary>
    /// The "SUCCEED" half of the loading figures is sent here, when an ad is on screen, and not in
    /// Ready; an ad that loads but is never shown does not count. A null unit matches neither
    /// branch and leaves just the log line.
    /// </summary>
    public void Shown(AdUnit? unit)
    {
        Log.Info("[AdTools] AD showing");
        if (unit?.type == AdType.inter)
        {
            SendAppsflyerStatistic("cus_af_ad_view_inter");
            Send_AF_Click_Watch_Inter(Position);
            SendFireBaseStatistic("fb_inter_view");
            SendGAStatistic("INTER" + UpperPosition + ":START");
            SendGAStatistic("INTER_adloading：SUCCEED");
        }
        else if (unit?.type == AdType.rewarded)
        {
            Send_AF_Click_Watch_RV(Position);
            SendGAStatistic(UpperPosition + ":START");
            SendGAStatistic("RV_TOTAL:START");
            SendGAStatistic("RV_adloading：SUCCEED");
            SendAppsflyerStatistic("cus_af_ad_view_rv");
            SendFireBaseStatistic("fb_rv_view");
            // A video counts towards the player's total once it is shown, whether or not it is
            // watched to its reward.
            CountVideo();
        }
    }

    public void Opened(AdUnit? unit)
    {
        Note("[AdTools]广告事件-Opened=>广告被打开", unit);
        if (unit?.type == AdType.inter)
        {
            SendGAStatistic("INTER" + UpperPosition + ":VIEW");
            Send_AF_Watch_Inter(Position);
        }
        else if (unit?.type == AdType.rewarded)
        {
            Send_AF_Watch_RV(Position);
            SendGAStatistic(UpperPosition + ":VIEW");
            // The upload is not awaited, so the events after it do not wait for the server.
            LoginManager.UploadWathingAds(LoadAdType.rewardVideo).Forget();
            SendGAStatistic("RV_TOTAL:VIEW");
        }
    }

    public void Clicked(AdUnit? unit)
    {
        Note("[AdTools]广告事件-Clicked=>广告被点击", unit);
        if (unit?.type == AdType.inter)
        {
            Send_AF_Click_Inter(Position);
            SendGAStatistic("INTER" + UpperPosition + ":CLICK");
            SendFireBaseStatistic("fb_inter_click");
        }
        else if (unit?.type == AdType.rewarded)
        {
            Send_AF_Click_RV(Position);
            SendGAStatistic(UpperPosition + ":CLICK");
            LoginManager.UploadClickRv(LoadAdType.rewardVideo).Forget();
            SendFireBaseStatistic("fb_rv_click");
            SendGAStatistic("RV_TOTAL:CLICK");
        }
    }

    /// <summary>
    /// The game resumes at once, while the Closed state waits in the queue for a late frame. Once
    /// released, that state also starts the reload set up in OnFirstFrame.
    /// </summary>
    public void Closed(AdUnit? unit)
    {
        if (unit is not null)
        {
            ResumeGame();
            Note("[AdTools]广告事件-CLOSED=>广告被关闭 ", unit);
            QueueState(unit, AdsState.Closed);
        }
    }

    public void Error(AdUnit? unit, int errorCode, string errorMessage)
    {
        if (unit is null)
        {
            return;
        }

        Log.Info("[AdTools]广告事件-ERROR=>错误 " + unit.type + " code " + errorCode + " msg " + errorMessage);
        // Queued for both full-screen kinds, and it is what leads to the next attempt: the
        // LoadFailed subscription calls PreloadAd three seconds after the state is released.
        QueueState(unit, AdsState.LoadFailed);
        if (unit.type == AdType.inter)
        {
            SendAppsflyerStatistic("cus_af_ad_inter_adloading");
            SendGAStatistic("INTER__adloading：FAILED");
        }
        else if (unit.type == AdType.rewarded)
        {
            // Only rewarded failures carry their code and message to analytics; for an
            // interstitial these stay in the log.
            ReportADError(errorCode, errorMessage);
            SendAppsflyerStatistic("cus_af_ad_rv_adloading");
            SendGAStatistic("RV_adloading：FAILED");
            SendGAStatistic("adloading");
        }
    }

    /// <summary>
    /// The result is queued before the type is checked, so it goes out for whatever unit the SDK
    /// rewards, under the placement its name maps to.
    /// </summary>
    public void Rewared(AdUnit? unit)
    {
        if (unit is null)
        {
            return;
        }

        Note("[AdTools]广告事件-REWARDED=>接收事件 ", unit);
        resultQueue.Enqueue((PlacementOf(unit), AdsResult.Rewarded));
        if (unit.type == AdType.rewarded)
        {
            // The shared unit cannot tell which button was pressed, so the detail is fixed: the
            // event is "RV_succeed:event:Unknown", with "RV_succeed:users:Unknown" added on the
            // first reward of a UTC day.
            SendOnce("RV_succeed", AdsPlacementType.Unknown);
        }
    }

    public void Playended(AdUnit? unit) => Note("[AdTools]广告事件-Playended=>广告被播放", unit);

    private static AdsPlacementType PlacementOf(AdUnit unit) => ConvertAdUnitName2AdsPlacementType(unit.name);

    private static void Note(string what, AdUnit? unit)
    {
        if (unit is not null)
        {
            Log.Info(what + unit.type + "---广告名字----" + unit.name + "------AdsPlacementType====" + PlacementOf(unit));
        }
    }

    /// <summary>
    /// Adds the video before it reads the total that goes into the event names. A single call can
    /// send both events: on sign day 0 with a total of 5 it sends "fb_day0_rv_5" and
    /// "fb_dayN_rvtotal_5".
    /// </summary>
    private static void CountVideo()
    {
        LocalServerService.Instance.AddTotalWatchRvCount(1);
        var player = PlayerCharacter.Instance;
        var total = player.PlayerStateMessageData.TotalRvCount;
        var details =
            new Dictionary<string, string> { ["time"] = Clock.Now.ToString(), ["dollar"] = player.DollerNum.ToString("F2") };
        if (player.AnalyticsSignDay == 0)
        {
            SendFireBaseStatisticForDic(string.Format("fb_day0_rv_{0}", total), details);
        }

        // The divisor is picked from the total itself: 45 and 50 are divisible by 5 and pass, 55
        // is now tested against 10 and fails, and 60 passes.
        if (total % (total <= EarlyVideos ? 5 : 10) == 0)
        {
            SendFireBaseStatisticForDic(string.Format("fb_dayN_rvtotal_{0}", total), details);
        }
    }

    /// <summary>
    /// Banners and unknown types are dropped here, so their callbacks never reach the state stream
    /// or cause a reload.
    /// </summary>
    private void QueueState(AdUnit unit, AdsState state)
    {
        if (unit.type is AdType.rewarded or AdType.inter)
        {
            stateQueue.Enqueue((PlacementOf(unit), state));
        }
    }
}
