using R3;

namespace Rx.Ads;

/// <summary>What the ad manager and its backends have in common: the operations, three streams and the load gate.</summary>
public class AdsBase : Component
{
    private readonly Dictionary<AdsPlacementType, double> rvLoadTimeDic = [];

    public Subject<(AdsPlacementType Placement, AdsResult Result)> resultSubject { get; } = new();

    public Subject<(AdsPlacementType Placement, AdsState State)> stateSubject { get; } = new();

    public Subject<(AdsPlacementType Placement, bool IsReady)> rvReadySubject { get; } = new();

    public virtual bool IsInited => true;

    /// <summary>Grants one load for a key in each <paramref name="loadInterval"/> seconds of real time.</summary>
    public virtual bool IsOkPreloadAd(AdsPlacementType placement, float loadInterval)
    {
        if (rvLoadTimeDic.TryGetValue(placement, out var granted) && Clock.RealTime - granted <= loadInterval)
        {
            return false;
        }

        rvLoadTimeDic[placement] = Clock.RealTime;
        return true;
    }

    public virtual bool IsReady(AdsPlacementType placement) => false;

    public virtual void ShowAd(AdsPlacementType placement)
    {
    }

    public virtual void ShowNativeAd(AdsPlacementType placement, Node target)
    {
    }

    public virtual void PreloadAd(AdsPlacementType placement)
    {
    }

    public virtual Observable<bool> RvReadyOb(AdsPlacementType placement) =>
        rvReadySubject.Where(pair => pair.Placement == placement).Select(pair => pair.IsReady);

    public virtual Observable<AdsState> StateOb(AdsPlacementType placement) =>
        stateSubject.Where(pair => pair.Placement == placement).Select(pair => pair.State);

    /// <summary>A reward counts only if it arrives before the placement's close, or in the same frame.</summary>
    public virtual Observable<AdsResult> ResultOb(AdsPlacementType placement) =>
        resultSubject.Where(pair => pair.Placement == placement).Select(pair => pair.Result);

    public virtual void Dispose(AdsPlacementType placement)
    {
    }

    public virtual bool IsOutCapOkShow(AdsPlacementType placement) => true;

    /// <summary>Gives the game back its time and its sound after an ad.</summary>
    protected static void ResumeGame()
    {
        Clock.TimeScale = 1;
        GameAudioManager.Instance?.ADOpenAllAudio();
    }

    /// <summary>Does something after a span of real time, unless this component is destroyed first.</summary>
    protected void After(float seconds, Action action) => StartRoutine(async token =>
    {
        await Wait.RealSeconds(seconds, token);
        action();
    });
}
