/*
 * Plays an ad's life as a series of listener callbacks, with no real ad behind it. Public methods
 * are found by name through NativeObject.Call, so renaming one breaks its caller. A load waits,
 * then marks its placement as loaded; a show uses that mark up and reports each stage up to the
 * close. All callbacks go through Tell, which is silent until setAdListener has been called.
 */
namespace Zestra.StandIns;

/// <summary>
/// The SDK's ad bridge. It plays out loads and shows on the engine's real-time clock, and calls back from its own thread.
/// It has no offer wall, and draws neither banners nor native ads.
/// </summary>
internal sealed class AdsBridge(Worker thread, Rx.Ads.AdsResult result) : NativeObject
{
    private const float LoadSeconds = 0.5f;
    private const float ShowSeconds = 2;
    private const int NoNetwork = 2;
    private const int NoFill = 3;
    private const int NotLoaded = 4;

    private readonly HashSet<string> loading = [];
    /// <summary>
    /// Keyed by placement alone, so a rewarded video and an interstitial of the same name would
    /// share one load.
    /// </summary>
    private readonly HashSet<string> loaded = [];
    private INativeAdListener? listener;

    public void setAdListener(INativeAdListener adListener)
    {
        listener = adListener;
        Tell(game => game.initSuccessful());
    }

    public bool isAdsReady() => listener is not null;

    public bool isRewardedVideoReady(string placement) => loaded.Contains(placement);

    public void loadRewardVideo(string placement) => Load(nameof(AdType.rewarded), placement).Forget();

    public void showRewardedVideo(string placement) =>
        Show(nameof(AdType.rewarded), placement, rewards: result == Rx.Ads.AdsResult.Rewarded).Forget();

    public bool isInterstitialReady(string placement) => loaded.Contains(placement);

    public void loadInterstitial(string placement) => Load(nameof(AdType.inter), placement).Forget();

    public void showInterstitial(string placement) => Show(nameof(AdType.inter), placement, rewards: false).Forget();

    public void showBanner(string placement) => Tell(game => game.shown(nameof(AdType.banner), placement));

    public void loadOfferWall(string placement) =>
        Tell(game => game.error(nameof(AdType.offerwall), placement, NoFill, "no fill"));

    public bool isOfferWallReady(string placement) => false;

    public void showOfferWall(string placement) => Show(nameof(AdType.offerwall), placement, rewards: false).Forget();

    public void showNativeAd(string placement, string attributes) => Tell(game => game.shown(nameof(AdType.native), placement));

    public int getCreditedValue(string placement) => 0;

    public void removeBanner(string placement)
    {
    }

    public void removeNativeAd(string placement)
    {
    }

    public void setUserId(string userId)
    {
    }

    private async Task Load(string type, string placement)
    {
        // A second request during the wait is dropped without a callback, since the first one's
        // answer serves both.
        if (!loading.Add(placement))
        {
            return;
        }

        await Wait.RealSeconds(LoadSeconds);
        // Freed before the listener hears the outcome, so that a retry made in answer to an error
        // isn't dropped as a duplicate.
        loading.Remove(placement);
        if (Device.IsNetworkReachable)
        {
            loaded.Add(placement);
            Tell(game => game.ready(type, placement));
        }
        else
        {
            Tell(game => game.error(type, placement, NoNetwork, "no network"));
        }
    }

    private async Task Show(string type, string placement, bool rewards)
    {
        // Removing the mark makes each load good for one show; the next needs a new load, or ends
        // here with NotLoaded.
        if (!loaded.Remove(placement))
        {
            Tell(game => game.error(type, placement, NotLoaded, "not loaded"));
            return;
        }

        SimulatedVideo.Play(ShowSeconds);
        Tell(game => game.shown(type, placement));
        Tell(game => game.opened(type, placement));
        await Wait.RealSeconds(ShowSeconds);
        Tell(game => game.playended(type, placement));
        // The reward comes after the end of playback and before the close, so a listener that
        // settles up on closed already knows of it.
        if (rewards)
        {
            Tell(game => game.rewarded(type, placement));
        }

        Tell(game => game.closed(type, placement));
    }

    private void Tell(Action<INativeAdListener> callback)
    {
        if (listener is { } game)
        {
            // CatchUp blocks the caller until the callback has run on the worker. A callback must
            // therefore not reach Tell itself on that thread, which would wait for its own job to
            // end.
            thread.Post(() => callback(game));
            thread.CatchUp();
        }
    }
}
