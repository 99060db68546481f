namespace Zestra.Meta;

/// <summary>
/// Offers the day's sign-in gold as it is, or doubled for a video. The server does the doubling. Asking for the video is
/// what earns it: once the ad layer answers, however the video ended, the gold is claimed doubled.
/// </summary>
public sealed class DailyDoubleRewardViewModel : BindableComponent
{
    public const string BindingName = "DailyDoubleRewardViewModel";

    /// <summary>Long enough for the video's loading box, which is still on top when the video ends, to have gone.</summary>
    private const int CloseDelayMilliseconds = 100;

    private static DailyDoubleRewardViewModel? instance;

    static DailyDoubleRewardViewModel() => Statics.Track(typeof(DailyDoubleRewardViewModel));

    public DailyDoubleRewardViewModel()
    {
        fetchRewardGoldCommand = new RelayCommand(ClaimPlain);
        fetchDoubleRewardGoldCommand = new RelayCommand(() => Utils.OpenAd(AdCategory.DailyRewardGold, _ => ClaimDoubled()));
    }

    public static DailyDoubleRewardViewModel? Instance =>
        Stage.Locate(ref instance, "Can not find DailyDoubleRewardViewModel instance");

    public int RewardGold { get; set => SetProperty(ref field, value); }

    public int DoubleRewardGold { get; set => SetProperty(ref field, value); }

    /// <summary>The number of coins in a flight.</summary>
    public int AwardValue => DailyRewardItemModel.FlyingIcons;

    /// <summary>Starts the flight of the plain gold.</summary>
    public BooleanEvent GoldFlyTrigger03 { get; set => SetProperty(ref field, value); } = new();

    /// <summary>Starts the flight of the doubled gold.</summary>
    public BooleanEvent GoldFlyTrigger04 { get; set => SetProperty(ref field, value); } = new();

    public ICommand fetchRewardGoldCommand { get; }

    public ICommand fetchDoubleRewardGoldCommand { get; }

    /// <summary>Makes way for the offer and sets its amounts. The caller then opens the box.</summary>
    public void Show(int gold)
    {
        CloseBox();
        RewardGold = gold;
        DoubleRewardGold = gold * 2;
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame() => BindUtility.AddSource(this, BindingName);

    protected override void OnDisable() => instance = null;

    protected override void OnDestroy() => BindUtility.RemoveSource(this);

    private static void CloseBox() => MessageBoxManager.Instance?.CloseCurrentMessagebox();

    private static void Claim(BooleanEvent flight, bool isDoubled)
    {
        flight.Invoke(true);
        GlobalStaticVariable.isDoubleRewardDaily = isDoubled;
        ClientService.Instance.ServerService.ClaimDailyReward();
    }

    private void ClaimPlain()
    {
        Claim(GoldFlyTrigger03, isDoubled: false);
        CloseBox();
    }

    private void ClaimDoubled()
    {
        Claim(GoldFlyTrigger04, isDoubled: true);
        Utils.DelayCallBack(CloseBox, CloseDelayMilliseconds);
    }
}
