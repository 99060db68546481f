/*
 * Opens an ad for a position by offering the position's ad ids to the registered networks in list
 * order until one takes it. OpenAds picks the path by kind: interstitials and banners are settled
 * at once through TryShow, while a rewarded video runs as a routine that waits for each network's
 * AdTask. A countdown runs beside that routine; when it ends, OnTimeOut sets isRewardVideoTimeOut,
 * which releases the wait and ends the walk. SetUpWaterfall must have run first, since the
 * countdown reaches OnTimeOut only through the event bus.
 */
namespace Tolvane.Platform;

/// <summary>How far a network has come with a rewarded video.</summary>
public enum RewardVidelState
{
    Load,
    Fail,
    None,
}

/// <summary>A network's attempt at a rewarded video, which it settles in a later frame.</summary>
public sealed class AdTask
{
    public RewardVidelState rewardVidelState = RewardVidelState.None;
}

/// <summary>One ad network of the waterfall.</summary>
public interface IAdPlatformProvider
{
    void Init();

    void Release();

    /// <returns>Whether the network shows the interstitial or banner.</returns>
    bool TryShow(string adId, AdsType kind);

    AdTask ShowRewardVideo(string adId);
}

// The waterfall offers a position's ad ids to their networks in turn. The game registers no network.
public sealed partial class WBServiceProvider
{
    private const int RewardTimeOutMilliseconds = 10_000;
    private const int OpenFailed = 1;

    private EventManager? bus;
    private bool isRewardVideoTimeOut;
    private bool rewardLoadSuccess;
    private Routine? countDownTween;
    private string rewardVideoAdPosition = "";

    public Dictionary<AdIdType, IAdPlatformProvider> adPlatformProvidersDic { get; } = [];

    public void OpenAds(string position, AdsType kind)
    {
        // A position without data or ids gives an empty list, not null, so the paths below run to
        // their no-network ending: an interstitial reports OpenFailed, a rewarded video closes the
        // loading box.
        var entries = GameDataSet.Instance.GetAdvertisementItemData(position)?.androidAdIds ?? [];
        switch (kind)
        {
            case AdsType.InterstitialAds:
                OpenInterstitial(position, entries);
                break;
            case AdsType.RewardedVideo:
                StartRoutine(token => OpenRewardVideo(position, entries, token));
                break;
            case AdsType.BannerAds:
                TryShow(entries, kind, "show banner type:{0},id:{1},order{2}");
                break;
        }
    }

    private static void CloseLoadingBox()
    {
        if (ScreenManagerEx.Instance?.IsPanelOpened(AdvertisementManager.LoadingBox) == true)
        {
            MessageBoxManager.Instance?.Close(AdvertisementManager.LoadingBox, true, true);
        }
    }

    private void SetUpWaterfall()
    {
        foreach (var network in adPlatformProvidersDic.Values)
        {
            network.Init();
        }

        bus = EventManager.Instance;
        bus?.AddListener<OnAdTimeOut>(OnTimeOut);
    }

    private void ReleaseWaterfall()
    {
        foreach (var network in adPlatformProvidersDic.Values)
        {
            network.Release();
        }

        // Uses the bus kept by SetUpWaterfall, so the listener leaves the same manager that it
        // joined.
        bus.Alive()?.RemoveListener<OnAdTimeOut>(OnTimeOut);
    }

    /// <summary>Logs each entry as it is reached, and passes over those whose network is not registered.</summary>
    private IEnumerable<(IAdPlatformProvider Network, string AdId)> Walk(List<AdvertisementOrderItem> entries, string note)
    {
        foreach (var entry in entries)
        {
            Log.Info(string.Format(note, entry.ad_source, entry.ad_id, entry.ad_order));
            if (adPlatformProvidersDic.TryGetValue(entry.ad_source, out var network))
            {
                yield return (network, entry.ad_id);
            }
        }
    }

    /// <summary>
    /// Walk is lazy and Any stops at the first true, so entries after the one that shows are
    /// neither asked nor logged. With three entries of which the second shows, the third is not
    /// reached.
    /// </summary>
    private bool TryShow(List<AdvertisementOrderItem> entries, AdsType kind, string note) =>
        Walk(entries, note).Any(offer => offer.Network.TryShow(offer.AdId, kind));

    private void OpenInterstitial(string position, List<AdvertisementOrderItem> entries)
    {
        if (TryShow(entries, AdsType.InterstitialAds, "show inter type:{0},id:{1},order{2}"))
        {
            GameAudioManager.Instance?.ADMuteAllAudio();
        }
        else
        {
            AdsOpenResultEvent?.Invoke(new AdsOpenResult(position, OpenFailed, 0));
        }
    }

    private async Task OpenRewardVideo(string position, List<AdvertisementOrderItem> entries, CancellationToken token)
    {
        rewardVideoAdPosition = position;
        isRewardVideoTimeOut = rewardLoadSuccess = false;
        // After a successful load the countdown keeps running, so one left from an earlier video
        // could otherwise time out this one.
        countDownTween?.Stop();
        // One limit covers the whole walk: if the first network fails after 4 seconds, the rest
        // share the remaining 6.
        countDownTween = Utils.DelayCallBack(() => bus.Alive()?.TriggerEvent(new OnAdTimeOut()), RewardTimeOutMilliseconds);
        foreach (var (network, adId) in Walk(entries, "show reward video type:{0},id:{1},order{2}"))
        {
            var attempt = network.ShowRewardVideo(adId);
            // The timeout has to end this wait too, since a network that does not settle leaves
            // its state at None.
            await Wait.Until(() => attempt.rewardVidelState != RewardVidelState.None || isRewardVideoTimeOut, token);
            rewardLoadSuccess = attempt.rewardVidelState == RewardVidelState.Load;
            // On success the countdown goes on, and OnTimeOut ignores it because rewardLoadSuccess
            // is set. After a timeout, OnTimeOut has already closed the box and reported the
            // result.
            if (rewardLoadSuccess || isRewardVideoTimeOut)
            {
                return;
            }
        }

        // Reached when the networks offered have all failed or none was registered. Stopping the
        // countdown keeps OnTimeOut from running for a request that is over.
        countDownTween?.Stop();
        CloseLoadingBox();
    }

    private void OnTimeOut(OnAdTimeOut timeOut)
    {
        if (rewardLoadSuccess)
        {
            return;
        }

        isRewardVideoTimeOut = true;
        CloseLoadingBox();
        GameAudioManager.Instance?.ADOpenAllAudio();
        AdsOpenResultEvent?.Invoke(new AdsOpenResult(rewardVideoAdPosition, OpenFailed, 0));
    }
}
