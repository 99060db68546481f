using R3;

namespace Rx.Ads;

/// <summary>Turns clicks on a button into videos, and offers the rewards that follow as a stream.</summary>
public sealed class AdsButtonObservable : Component
{
    private const int FramesBeforePaying = 2;

    private static readonly TimeSpan ClickInterval = TimeSpan.FromSeconds(1);

    public Button? adsBtn;
    public AdsPlacementType adsType;

    /// <summary>One value for each video that a click started and that was watched to its reward.</summary>
    public Observable<Unit> OnClickAdObservable() =>
        (adsBtn?.Clicks ?? Observable.Empty<Unit>())
            .ThrottleFirst(ClickInterval, Streams.RealTime)

            // A click that started no video must not wait for a reward: it would get that of another button's video.
            .Where(_ => OnAds())
            .Select(_ => RewardObservable().Catch((Exception _) => ReportCancel()))
            .Switch();

    /// <summary>Reports the click, and shows a video if one is ready.</summary>
    /// <returns>Whether one was.</returns>
    public bool OnAds()
    {
        if (AdsManager.Instance is not { } ads)
        {
            return false;
        }

        var ready = ads.IsReady(adsType);
        StatisticManager.SendOnceClick("RV_click", adsType, ready);
        if (ready)
        {
            Log.Info("[AdTools] AdButtonObservable click OnAds " + adsType);
            ads.ShowAd(adsType);
        }

        return ready;
    }

    /// <summary>The reward of the running video. The stream fails if the video closes without one.</summary>
    public Observable<Unit> RewardObservable() => AdsManager.Instance is not { } ads
        ? Observable.Empty<Unit>()
        : ads.ResultOb(adsType)
            .TakeUntil(ads.StateOb(adsType).Where(state => state == AdsState.Closed).DelayFrame(1))
            .Where(result => result == AdsResult.Rewarded)
            .Take(1)
            .Select(_ => Observable.TimerFrame(FramesBeforePaying))
            .DefaultIfEmpty(Observable.Throw<Unit>(new InvalidOperationException("The video closed without a reward.")))
            .SelectMany(outcome => outcome!);

    public void SetEnable(bool enable) => Node.Get<AdsLoading>()?.SetEnable(enable);

    private Observable<Unit> ReportCancel()
    {
        StatisticManager.SendOnce("RV_cancel", adsType);
        Log.Info("[AdTools] adsbutton Cancel");
        return Observable.Empty<Unit>();
    }
}
