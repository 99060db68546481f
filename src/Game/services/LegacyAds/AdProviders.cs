namespace Zestra.Services;

/// <summary>How a request to the older ad layer ended.</summary>
public enum AdsResult
{
    Finished,
    Skipped,
    Failed,
    NotReady,
    NetworkNotReachable,
}

/// <summary>A source of ads for <see cref="AdvertisementManager"/>.</summary>
public interface IAdProvider
{
    event Action<AdsResult>? CloseEvent;

    bool IsReady { get; }

    void Show(string sceneId, AdsType kind);

    void ShowImmediately(string groupId, AdsType kind);

    void CloseImmediately(string sceneId);

    bool IsRewardVideoAvailable(string groupId, AdsType kind);

    void CloseBanner();
}

/// <summary>
/// Shows nothing, and reports every ad half a second later: as finished, or as skipped where the settings let
/// every simulated video be skipped.
/// </summary>
public sealed class DummyProvider : IAdProvider
{
    private const int ShowMilliseconds = 500;

    public event Action<AdsResult>? CloseEvent;

    public bool IsReady => true;

    private static AdsResult Outcome =>
        AdsSettings.Current.Result == Rx.Ads.AdsResult.Skip ? AdsResult.Skipped : AdsResult.Finished;

    public void Show(string sceneId, AdsType kind) =>
        Utils.DelayCallBack(() => CloseEvent?.Invoke(Outcome), ShowMilliseconds);

    public bool IsRewardVideoAvailable(string groupId, AdsType kind) => Utils.NetworkLinkState();

    public void ShowImmediately(string groupId, AdsType kind)
    {
    }

    public void CloseImmediately(string sceneId)
    {
    }

    public void CloseBanner()
    {
    }
}
