using R3;

namespace Rx.Ads;

/// <summary>Shows on a video button whether a video is ready, and asks for one if it stays away.</summary>
public sealed class AdsLoading : Component
{
    private static readonly TimeSpan PollInterval = TimeSpan.FromSeconds(5);

    public AdsPlacementType adsType = AdsPlacementType.RV_init;
    public Button? videoBtn;

    /// <summary>Shown while no video is ready.</summary>
    public Node? adsLoading;

    /// <summary>Shown while a video is ready.</summary>
    public Node? play;

    public Action<bool>? stateChange;

    /// <summary>Seconds after which a video that is still missing is asked for again.</summary>
    public float loadInterval = 10;

    private readonly CompositeDisposable disposables = [];
    private bool isEnable = true;

    public ReactiveProperty<bool> isRvReady { get; } = new(false);

    /// <summary>Starts or stops driving the button. Stopped, it is disabled and shows neither mark.</summary>
    public void SetEnable(bool enable)
    {
        if (enable == isEnable)
        {
            return;
        }

        isEnable = enable;
        if (!enable)
        {
            CloseAdsBtn();
        }
        else if (IsRunning)
        {
            StartWatching();
        }
    }

    public void ShowVedioReadyState(bool ready)
    {
        isRvReady.Value = ready;
        if (isEnable)
        {
            videoBtn?.Interactable = ready;
            adsLoading?.SetActive(!ready);
            play?.SetActive(ready);
            stateChange?.Invoke(ready);
        }
    }

    public void TryReload(bool ready)
    {
        if (!ready)
        {
            Log.Info("[AdTools] TryReload " + adsType);
            AdsManager.Instance?.PreloadAd(adsType);
        }
    }

    protected override void OnEnable()
    {
        if (AdsManager.Instance is not { } ads)
        {
            return;
        }

        disposables.Add(Observable
            .Timer(TimeSpan.FromSeconds(loadInterval), Streams.RealTime)
            .Subscribe(_ => TryReload(ads.IsReady(adsType))));
        if (isEnable)
        {
            StartWatching();
        }
    }

    protected override void OnDisable() => disposables.Clear();

    private void StartWatching()
    {
        if (AdsManager.Instance is { } ads)
        {
            var polled = Observable.Interval(PollInterval, Streams.RealTime).Select(_ => ads.IsReady(adsType));
            disposables.Add(ads.RvReadyOb(adsType).Merge(polled).Prepend(ads.IsReady(adsType)).Subscribe(ShowVedioReadyState));
        }
    }

    private void CloseAdsBtn()
    {
        videoBtn?.Interactable = false;
        adsLoading?.SetActive(false);
        play?.SetActive(false);
        disposables.Clear();
    }
}
