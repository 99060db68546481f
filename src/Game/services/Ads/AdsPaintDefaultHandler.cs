/*
 * Turns requests by placement into calls on one SDK unit for each kind of ad, and SDK callbacks
 * into streams the game can observe. AdsType2AdType maps a placement to its kind, which picks the
 * unit; on the way back ConvertAdUnitName2AdsPlacementType maps the unit's name to the placement
 * that stands for the kind. Callbacks fill three queues, and OnLateFrame passes at most one entry
 * of each to its stream. Closed and LoadFailed on the state stream start a delayed PreloadAd,
 * which keeps ads coming without a request from the game. The SDK must have started before
 * OnCreate, which registers the listener.
 */
using R3;

namespace Rx.Ads;

/// <summary>
/// The backend that serves ads through the SDK. All rewarded placements share one unit, whose callbacks speak for
/// <see cref="AdsPlacementType.RV_init"/>; the streams therefore go by the class of a placement, not by the placement.
/// </summary>
public sealed partial class AdsPaintDefaultHandler : AdsBase
{
    /// <summary>
    /// These names serve in both directions: they are passed to the SDK and matched against the
    /// names in its callbacks. If one differs from the SDK's own, callbacks for that unit resolve
    /// to Unknown and miss their observers.
    /// </summary>
    private const string RewardedUnit = "RewardedVideo";
    private const string InterstitialUnit = "Interstitial";
    private const string BannerUnit = "Banner";
    private const float ReloadAfterClose = 1;
    private const float ReloadAfterFailure = 3;

    /// <summary>Just short of <see cref="ReloadAfterFailure"/>, so that the gate lets that reload through.</summary>
    private const float RewardedLoadInterval = 2.99f;

    /// <summary>
    /// The callbacks add to these queues and OnLateFrame takes from them. Queue has no locking, so
    /// both must happen on the same thread.
    /// </summary>
    private readonly Queue<(AdsPlacementType, AdsState)> stateQueue = [];
    private readonly Queue<(AdsPlacementType, bool)> rvReadyQueue = [];
    private readonly Queue<(AdsPlacementType, AdsResult)> resultQueue = [];

    /// <summary>
    /// False, and not an exception, while there is no SDK. Methods that may run early test this
    /// before they touch Sdk, which throws.
    /// </summary>
    public override bool IsInited => SdkManager.getInstance()?.IsAdsReady() ?? false;

    private static SdkManager Sdk => SdkManager.getInstance() ?? throw new InvalidOperationException("The SDK has not started.");

    /// <summary>
    /// The arms are tried from the top, so a placement that counted as both interstitial and
    /// rewarded would be an interstitial. A placement in no class becomes unknown, which is never
    /// ready and which PreloadAd and ShowAd pass over.
    /// </summary>
    public static AdType AdsType2AdType(AdsPlacementType placement)
    {
        var kind = placement switch
        {
            AdsPlacementType.Banner => AdType.banner,
            _ when AdsManager.IsInter(placement) => AdType.inter,
            _ when AdsManager.IsRv(placement) => AdType.rewarded,
            _ => AdType.unknown,
        };
        Log.Info("[AdTools] AdsType2AdType " + placement + " " + kind);
        return kind;
    }

    public static string Adtype2AdName(AdType kind) => kind switch
    {
        AdType.rewarded => RewardedUnit,
        AdType.inter => InterstitialUnit,
        AdType.banner => BannerUnit,
        _ => "",
    };

    public static AdsPlacementType ConvertAdUnitName2AdsPlacementType(string unitName) => unitName switch
    {
        RewardedUnit => AdsPlacementType.RV_init,
        InterstitialUnit => AdsPlacementType.Inter_init,
        BannerUnit => AdsPlacementType.Banner,
        _ => AdsPlacementType.Unknown,
    };

    /// <summary>
    /// Goes through the unit name to find the placement that speaks for a kind: rewarded gives
    /// "RewardedVideo", which gives RV_init.
    /// </summary>
    public static AdsPlacementType GetAdsTypeFromAdType(AdType kind) => ConvertAdUnitName2AdsPlacementType(Adtype2AdName(kind));

    public string GetViewString() => "";

    public override bool IsReady(AdsPlacementType placement)
    {
        if (!IsInited)
        {
            return false;
        }

        Log.Info("[AdTools] isRewardReady " + placement + "Ask Is Ready");
        return AdsType2AdType(placement) switch
        {
            AdType.rewarded => IsRewardedReady(placement),
            AdType.inter => Sdk.IsInterstitialReady(InterstitialUnit),
            AdType.banner => Sdk.IsAdsReady(),
            _ => false,
        };
    }

    public override void PreloadAd(AdsPlacementType placement)
    {
        Log.Info("[Adtools]-----PreloadAd]" + IsInited);
        if (!IsInited)
        {
            return;
        }

        Log.Info("[Adtools]-----PreloadAd]");
        var kind = AdsType2AdType(placement);
        if (kind is not (AdType.rewarded or AdType.inter))
        {
            return;
        }

        Log.Info("[AdTools]广告事件-ReLoad=>广告重新加载" + placement);
        // Interstitials go straight to the SDK, with no interval between loads and no ready flag.
        if (kind == AdType.inter)
        {
            Sdk.LoadInterstitial(InterstitialUnit);
        }
        else if (IsOkPreloadAd(AdsPlacementType.RV_init, RewardedLoadInterval))
        {
            // Queued before the load is requested, so that this false comes out ahead of the true
            // from Ready, even if the SDK were to answer within the call.
            rvReadyQueue.Enqueue((placement, false));
            Sdk.LoadRewardVideo(RewardedUnit);
        }
    }

    /// <summary>
    /// Expects a started SDK and an ad that is ready; neither is checked here. An unknown kind
    /// shows nothing.
    /// </summary>
    public override void ShowAd(AdsPlacementType placement)
    {
        var kind = AdsType2AdType(placement);
        Log.Info("[AdTools] ShowAd=--------- adName=" + Adtype2AdName(kind));
        switch (kind)
        {
            case AdType.rewarded:
                // Sent straight to the stream and before the SDK call, so observers know of the
                // start before any callback can arrive. It carries the placement asked for, while
                // later states of the same video carry RV_init. Interstitials and banners send no
                // Started.
                stateSubject.OnNext((placement, AdsState.Started));
                Log.Info("[AdTools] ShowRewarded " + placement);
                Sdk.ShowRewardedVideo(RewardedUnit);
                break;
            case AdType.inter:
                Sdk.ShowInterstitial(InterstitialUnit);
                Log.Info("[AdTools] ShowInterstitial " + placement);
                break;
            case AdType.banner:
                Sdk.ShowBanner(BannerUnit);
                Log.Info("[AdTools] ShowBanner " + placement);
                break;
        }
    }

    /// <summary>
    /// Only the banner stays on screen until it is taken down; for other placements this does
    /// nothing.
    /// </summary>
    public override void Dispose(AdsPlacementType placement)
    {
        if (placement == AdsPlacementType.Banner)
        {
            Log.Info("[AdTools] Remove mopub Banner");
            Sdk.RemoveBanner(BannerUnit);
        }
    }

    public override Observable<AdsState> StateOb(AdsPlacementType placement) =>
        stateSubject.Where(pair => ShareUnit(pair.Placement, placement)).Select(pair => pair.State);

    public override Observable<AdsResult> ResultOb(AdsPlacementType placement) =>
        resultSubject.Where(pair => ShareUnit(pair.Placement, placement)).Select(pair => pair.Result);

    /// <summary>
    /// The placement is ignored, since one unit serves all rewarded placements and its readiness
    /// holds for each of them.
    /// </summary>
    public override Observable<bool> RvReadyOb(AdsPlacementType placement) => rvReadySubject.Select(pair => pair.IsReady);

    protected override void OnCreate()
    {
        Sdk.SetAdListener(this);
        foreach (var unit in Sdk.getAllAdUnit())
        {
            Log.Info("[AdTools] AdUnitName===" + unit.name + " --AdunitType===" + unit.type);
        }
    }

    protected override void OnFirstFrame()
    {
        ReloadAfter(AdsState.Closed, ReloadAfterClose, "[AdTools]reload after close");
        ReloadAfter(AdsState.LoadFailed, ReloadAfterFailure, "[AdTools]reload after loadfailed ");
        resultSubject.Subscribe(_ =>
            StatisticManager.SendFireBaseStatistic("earn_virtual_currency", """{"virtual_currency_name":"rv","value":"1"}"""));
        StartRoutine(async token =>
        {
            await Wait.Until(() => IsInited, token);
            Log.Info("[AdTools]InitLoad()=>AdController初始化完成,加载所有广告位");
        });
    }

    /// <summary>
    /// One entry per queue and frame keeps changes apart: three queued states take three frames.
    /// Within a frame states go first, so if Rewarded and Closed arrive together and nothing else
    /// is waiting, observers see Closed before the result.
    /// </summary>
    protected override void OnLateFrame()
    {
        ReleaseOne(stateQueue, stateSubject);
        ReleaseOne(rvReadyQueue, rvReadySubject);
        ReleaseOne(resultQueue, resultSubject);
    }

    private static void ReleaseOne<T>(Queue<T> queue, Subject<T> stream)
    {
        // The entry leaves the queue before it is delivered. If a subscriber causes another one in
        // the same queue, that one waits for a later frame.
        if (queue.TryDequeue(out var value))
        {
            stream.OnNext(value);
        }
    }

    /// <summary>
    /// Two different rewarded placements match, so an observer of any of them hears the callbacks
    /// that speak for RV_init. Outside rewarded ads only the very same placement matches.
    /// </summary>
    private static bool ShareUnit(AdsPlacementType one, AdsPlacementType other) =>
        one == other || (AdsManager.IsRv(one) && AdsManager.IsRv(other));

    private static bool IsRewardedReady(AdsPlacementType placement)
    {
        Log.Info("[AdTools] isRewardReady " + placement + "Ask Is Ready");
        var isReady = Sdk.IsRewardedVideoReady(RewardedUnit);
        Log.Info("[AdTools] isRewardReady " + placement + " " + isReady);
        return isReady;
    }

    /// <summary>
    /// A failed reload queues LoadFailed again and so comes back here, which repeats the attempt
    /// for as long as loading fails. With a load at 0 s that fails at once, the next comes at 3 s
    /// or just after, beyond the 2.99 s gate.
    /// </summary>
    private void ReloadAfter(AdsState state, float seconds, string note) => stateSubject
        .Where(pair => pair.State == state)
        .Subscribe(pair => After(seconds, () =>
        {
            Log.Info(note + pair.Placement);
            PreloadAd(pair.Placement);
        }));
}
