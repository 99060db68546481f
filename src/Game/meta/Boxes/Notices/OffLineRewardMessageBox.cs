/*
 * Pays a capped amount of gold to a returning player, either at once or after a video. Both ways
 * end in Claim, which adds the gold, empties the award, fires the flying coins and closes the box.
 * Closing without a claim adds nothing.
 */
namespace Zestra.Meta;

/// <summary>The box that welcomes a returning player. A claim pays the gold that it shows, once, and sends it flying.</summary>
public sealed class OffLineRewardMessageBox : BindableComponent
{
    public const string BindingName = nameof(OffLineRewardMessageBox);

    private const int LargestAward = 10;

    /// <summary>
    /// While this is set, Close leaves the time scale as it is.
    /// </summary>
    private bool isAding;

    public OffLineRewardMessageBox()
    {
        closeCommand = new RelayCommand(Close);
        freeCommand = new RelayCommand(Claim);
        dollerCommand = new AdRelayCommand(OnNoVideo, () => isAding = true, Claim);
    }

    public ICommand closeCommand { get; }

    public ICommand freeCommand { get; }

    /// <summary>Claims after a video.</summary>
    public AdRelayCommand dollerCommand { get; }

    public BooleanEvent GoldFlyTrigger { get; } = new();

    /// <summary>
    /// The cap applies on reading, so the label and the payment agree: 25 is shown and paid as 10.
    /// </summary>
    public int AwardValue { get => Math.Min(LargestAward, field); set => SetProperty(ref field, value); }

    public string content => "";

    public int DoubleOfflineReward => 0;

    protected override void OnFirstFrame() => BindUtility.AddSource(this, BindingName);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        BindUtility.RemoveSource(this);
    }

    private void OnNoVideo()
    {
        isAding = false;
        StatisticManager.Send_AF_Ads_Loading();
        ToastController.Instance?.Show(Localization.Text(GlobalStaticVariable.NoAd));
    }

    private void Claim()
    {
        // Pay before emptying, since both use AwardValue; a second claim then adds 0.
        LocalServerService.Instance.AddFragmen(CurrencyType.Gold, AwardValue);
        AwardValue = 0;
        GoldFlyTrigger.Invoke(true);
        Close();
    }

    private void Close()
    {
        MessageBoxManager.Instance?.Close(BindingName, resetTimeScale: !isAding, isCallback: true);
        isAding = false;
    }
}
