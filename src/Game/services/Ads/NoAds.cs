using R3;

namespace Rx.Ads;

/// <summary>The simulated backend: an ad is always ready, gives its result after one second and closes after two.</summary>
public sealed class NoAds : AdsBase
{
    private const float ResultDelay = 1;
    private const float CloseDelay = 1;
    private const float LoadTime = 5;
    private const float ReloadDelay = 1;

    /// <summary>How every show ends.</summary>
    public AdsResult result;

    private bool isReloadPending;

    public override bool IsReady(AdsPlacementType placement) => true;

    public override void PreloadAd(AdsPlacementType placement)
    {
        rvReadySubject.OnNext((placement, false));
        After(LoadTime, () => rvReadySubject.OnNext((placement, true)));
    }

    public override void ShowAd(AdsPlacementType placement)
    {
        if (placement != AdsPlacementType.Banner)
        {
            Play(placement).Forget();
        }
    }

    protected override void OnCreate() => stateSubject
        .Where(pair => pair.State is AdsState.Closed or AdsState.LoadFailed)
        .Subscribe(pair => OnEnded(pair.Placement, pair.State));

    private async Task Play(AdsPlacementType placement)
    {
        SimulatedVideo.Play(ResultDelay + CloseDelay);
        await Wait.RealSeconds(ResultDelay, Lifetime);
        resultSubject.OnNext((placement, result));

        // Whoever has been given a result is also told of the close, even if this backend is gone by then.
        await Wait.RealSeconds(CloseDelay);
        stateSubject.OnNext((placement, AdsState.Closed));
    }

    private void OnEnded(AdsPlacementType placement, AdsState state)
    {
        ResumeGame();
        if (!AdsManager.IsRv(placement) && !AdsManager.IsInter(placement))
        {
            return;
        }

        Log.Info($"[AdsTools] {placement} {state}");
        LoginManager.UploadWathingAds(LoadAdType.rewardVideo).Forget();
        LoginManager.UploadClickRv(LoadAdType.rewardVideo).Forget();
        if (!isReloadPending)
        {
            isReloadPending = true;
            After(ReloadDelay, () => Reload(placement));
        }
    }

    private void Reload(AdsPlacementType placement)
    {
        isReloadPending = false;
        Log.Info($"[AdsTools] reload {placement}");
        PreloadAd(placement);
    }
}
