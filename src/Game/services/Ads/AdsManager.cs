using R3;

namespace Rx.Ads;

/// <summary>The game's one entry to ads. Readiness and all streams are those of the backend that the settings choose.</summary>
public sealed class AdsManager : AdsBase
{
    public const int ID_Default = 0;
    public const int ID_NoAd = 1;

    /// <summary>Seconds for which the ad-break notice is seen before an interstitial.</summary>
    private const float PreRoll = 0.6f;

    /// <summary>The SDK backend and the simulated one.</summary>
    public AdsBase[] m_ads = [];

    private static AdsManager? instance;

    static AdsManager() => Statics.Track(typeof(AdsManager));

    public static AdsManager? Instance => instance.Alive();

    public bool IsNoAd { get; init; } = true;

    /// <summary>Whether the SDK has reported ready, whichever backend serves.</summary>
    public override bool IsInited => m_ads[ID_Default].IsInited;

    /// <summary>The real time of the last interstitial.</summary>
    public float showInterAdTime { get; private set; }

    /// <summary>The real time of the last rewarded video.</summary>
    public float showRewardAdTime { get; private set; }

    /// <summary>For each click on a video button, whether a video was ready.</summary>
    public Subject<bool> sendOneClick { get; } = new();

    public static bool IsRv(AdsPlacementType placement)
    {
        Log.Info("[Adtools] IsRv " + placement + " " + placement);
        return placement.ToString().Contains("RV");
    }

    public static bool IsInter(AdsPlacementType placement) => placement.ToString().Contains("Inter");

    /// <summary>The backend that serves. It is the same for every placement.</summary>
    public AdsBase GetAds(AdsPlacementType placement) => m_ads[IsNoAd ? ID_NoAd : ID_Default];

    public override bool IsReady(AdsPlacementType placement) => GetAds(placement).IsReady(placement);

    public override void PreloadAd(AdsPlacementType placement) => GetAds(placement).PreloadAd(placement);

    public override void ShowAd(AdsPlacementType placement)
    {
        var backend = GetAds(placement);
        Log.Info("[AdTools] ShowAd ==== " + backend.Node.Name + " " + placement);
        if (IsInter(placement))
        {
            showInterAdTime = (float)Clock.RealTime;
        }
        else if (IsRv(placement))
        {
            showRewardAdTime = (float)Clock.RealTime;
            backend.stateSubject.OnNext((placement, AdsState.Started));
        }

        backend.ShowAd(placement);
    }

    /// <summary>Shows an interstitial and ends when it does. If none is ready, asks for one and ends at once.</summary>
    public async Task ShowInterAsync(AdsPlacementType placement)
    {
        var isReady = IsReady(placement);
        Log.Info("[Adtools]-- ShowInterAsync=" + placement + "---isInterReady=" + isReady);
        if (!isReady)
        {
            PreloadAd(placement);
            return;
        }

        StateSub(placement).OnNext((placement, AdsState.Started));
        await Wait.RealSeconds(PreRoll, Lifetime);
        ShowAd(placement);
        StatisticManager.SendGAStatistic(placement.ToString());

        // The next state ends the wait, and so does a stream that ends without one.
        var isOver = false;
        using var watch = StateOb(placement).Subscribe(_ => isOver = true, _ => isOver = true);
        await Wait.Until(() => isOver || IsDestroyed);
    }

    public override Observable<AdsState> StateOb(AdsPlacementType placement) => GetAds(placement).StateOb(placement);

    public override Observable<AdsResult> ResultOb(AdsPlacementType placement) => GetAds(placement).ResultOb(placement);

    public override Observable<bool> RvReadyOb(AdsPlacementType placement) => GetAds(placement).RvReadyOb(placement);

    /// <summary>The states of all placements, whichever is named.</summary>
    public Subject<(AdsPlacementType Placement, AdsState State)> StateSub(AdsPlacementType placement) =>
        GetAds(placement).stateSubject;

    public override void Dispose(AdsPlacementType placement) => GetAds(placement).Dispose(placement);

    public void SendClickRv(bool isReady) => sendOneClick.OnNext(isReady);

    protected override void OnCreate()
    {
        instance = this;
        Log.Info("AdsManager Awake");
    }

    protected override void OnFirstFrame() => StartRoutine(PreloadFirstVideo);

    private async Task PreloadFirstVideo(CancellationToken token)
    {
        Log.Info("[Adtools]-------before IsInited");
        await Wait.Until(() => IsInited, token);
        Log.Info("[Adtools]-------after IsInited");
        PreloadAd(AdsPlacementType.RV_init);
    }
}
