/*
 * Routes ad requests to the current provider and hands the result to the one stored callback. Show
 * answers at once when the network or the provider is not ready; otherwise it stores the callback
 * and starts the ad. The provider's CloseEvent later leads to OnCloseEvent, which answers the
 * caller, closes the loading box if one was opened, and selects the next provider.
 */
namespace Zestra.Services;

/// <summary>
/// The older ad facade, behind the ad gate.
/// It takes its providers in turn; only the simulated one is installed.
/// </summary>
public sealed class AdvertisementManager
{
    /// <summary>The message box that covers the game while a video is fetched.</summary>
    internal const string LoadingBox = "LoadingViewModelPanel";

    public bool enableDebug;

    private static AdvertisementManager? instance;

    private readonly List<IAdProvider> providerList = [new DummyProvider()];
    private int currentProviderIndex;
    private Action<AdsResult>? callback;
    private bool hasOpenedLoadingBox;

    static AdvertisementManager() => Statics.Track(typeof(AdvertisementManager));

    private AdvertisementManager()
    {
        // The handler goes on every provider up front, because selecting one later changes only
        // the index.
        providerList.ForEach(provider => provider.CloseEvent += OnCloseEvent);
        UseProvider(0);
    }

    public enum AdProviderType
    {
        YoMob,
    }

    public static AdvertisementManager Instance => instance ??= new();

    public bool IsReady => currentProvider.IsReady;

    public AdProviderType CurrentProviderType => (AdProviderType)currentProviderIndex;

    private IAdProvider currentProvider => providerList[currentProviderIndex];

    /// <summary>Shows an ad and reports how it ended. A second show before the first has closed takes over its answer.</summary>
    public void Show(string sceneId, AdsType kind, Action<AdsResult>? callback)
    {
        if (!Device.IsNetworkReachable)
        {
            callback?.Invoke(AdsResult.NetworkNotReachable);
            return;
        }

        if (!IsReady)
        {
            callback?.Invoke(AdsResult.NotReady);
            return;
        }

        if (kind == AdsType.RewardedVideo)
        {
            hasOpenedLoadingBox = true;
            MessageBoxManager.Instance?.Open(LoadingBox, null);
        }

        // Stored before the provider is called, so that a provider raising CloseEvent within Show
        // would still find it.
        this.callback = callback;
        currentProvider.Show(sceneId, kind);
    }

    public void ShowImmediately(string groupId, AdsType kind)
    {
        if (Device.IsNetworkReachable && IsReady)
        {
            currentProvider.ShowImmediately(groupId, kind);
        }
    }

    public void CloseImmediately(string sceneId) => currentProvider.CloseImmediately(sceneId);

    public void CloseBanner() => currentProvider.CloseBanner();

    public bool IsRewardVideoAvailable(string groupId, AdsType kind) => currentProvider.IsRewardVideoAvailable(groupId, kind);

    private void OnCloseEvent(AdsResult result)
    {
        // Both fields are copied and cleared before the callback runs, so a callback that calls
        // Show again does not have its new request wiped here.
        var waiting = callback;
        var mustCloseBox = hasOpenedLoadingBox;
        callback = null;
        hasOpenedLoadingBox = false;
        // Guarded so that a failing callback neither leaves the box open nor stops the change of
        // provider.
        Log.Guard(() => waiting?.Invoke(result));
        if (mustCloseBox)
        {
            MessageBoxManager.Instance?.Close(LoadingBox, true, true);
        }

        // The remainder wraps the index round: with one provider, (0 + 1) % 1 is 0, so the same
        // one stays selected.
        UseProvider((currentProviderIndex + 1) % providerList.Count);
    }

    private void UseProvider(int index)
    {
        currentProviderIndex = index;
        // Still false while the constructor runs, so the first selection is not logged.
        if (enableDebug)
        {
            Log.Info(string.Format("Current provider {0}", CurrentProviderType));
        }
    }
}
