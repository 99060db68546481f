namespace Tolvane.DataBinding;

/// <summary>Makes the button on its node show a rewarded video, and tells the bound command how that went.</summary>
public sealed class ADButtonBinder() : WidgetBinder<Button>("Button")
{
    /// <summary>A burst of clicks acts once, this much real time after its last click.</summary>
    public const float QuietSeconds = 1;

    [PropertyNamePopup] public string path = "";
    public AdsPlacementType adsPlacementType = AdsPlacementType.Unknown;

    private double lastClickTime;

    /// <summary>
    /// Raised when <see cref="IsBusy"/> changes, so that the view can answer a press long before the video does.
    /// </summary>
    public event Action<bool>? BusyChanged;

    public AdRelayCommand? Command { get; set; }

    /// <summary>From a click until the command has been told its outcome.</summary>
    public bool IsBusy
    {
        get;
        private set
        {
            field = value;
            BusyChanged?.Invoke(value);
        }
    }

    protected override void BindWidget()
    {
        BindBorrowed(path, nameof(Command));
        Target.Clicked += OnClick;
    }

    protected override void ReleaseWidget()
    {
        Target.Clicked -= OnClick;
        BusyChanged = null;
    }

    private void OnClick()
    {
        lastClickTime = Clock.RealTime;
        if (!IsBusy)
        {
            Serve().Forget();
        }
    }

    private async Task Serve()
    {
        IsBusy = true;
        try
        {
            await Wait.Until(() => Clock.RealTime - lastClickTime >= QuietSeconds && !RewardedVideo.IsShowing, Lifetime);
            if (Command is not { } command)
            {
                return;
            }

            if (AdsManager.Instance is not { } ads || !ads.IsReady(adsPlacementType))
            {
                command.adNotReadyAction.SafeInvoke();
            }
            else if (command.CanPlayAd())
            {
                await RewardedVideo.Play(ads, adsPlacementType, command);
            }
        }
        finally
        {
            IsBusy = false;
        }
    }
}
