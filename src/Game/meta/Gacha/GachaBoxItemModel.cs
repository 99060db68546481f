/*
 * Holds the state of one gacha card for a bound view. The end of each clip comes back through
 * CardAnimationCallBack and moves the card on: after the start clip it may be turned,
 * SelectCommand then names the turning clip, and the end of that clip shows the content and tells
 * the owner through selected. ShowDetailAction can also be called from outside, which skips both
 * the turning and that report.
 */
namespace Zestra.Meta;

/// <summary>One face-down card of an opened gacha box. "FanPai" is its turning over.</summary>
public sealed class GachaBoxItemModel : BindableObject
{
    public const string StartClip = "Start";
    public const string TurnClip = "FanPai";
    public const string CloseClip = "Close";
    public const int IconsInFlight = 10;

    /// <summary>
    /// The two delays follow each other: the reward type is set 0.1 s after the showing, and a
    /// currency flies after 0.1 + 0.5 = 0.6 s.
    /// </summary>
    private const float RewardDelay = 0.1f;
    private const float FlightDelay = 0.5f;

    private readonly Action<GachaBoxItemModel> selected;
    private readonly RewardType rewardType;
    /// <summary>
    /// True only from the end of the start clip until the card is turned or shown.
    /// </summary>
    private bool canBeTurned;

    /// <param name="selected">Hears that the player has turned the card over.</param>
    public GachaBoxItemModel(NewGachaBoxConfig reward, Action<GachaBoxItemModel> selected)
    {
        (NestData, this.selected) = (reward, selected);
        SelectCommand = new RelayCommand(Turn, () => canBeTurned);
        CardAnimationCallBack = OnAnimationEnded;
        // Equipment, and a currency without a design row, keep a null name and icon and the reward
        // type None.
        if (!IsEquipment && GameDataSet.Instance.GetCurrencyItemData(reward.ItemRef.ItemID) is { } currency)
        {
            (RewardName, RewardIconName) = (currency.Name, currency.IconName);
            rewardType = currency.CurrencyType switch
            {
                CurrencyType.Gold => RewardType.Gold,
                CurrencyType.Diamond => RewardType.Diamond,
                _ => RewardType.None,
            };
        }
    }

    public enum RewardType
    {
        None = 0,
        Gold = 1,
        Diamond = 2,
    }

    public enum NumType
    {
        None = 0,
        Equipment = 1,
        Currency = 2,
    }

    public NewGachaBoxConfig NestData { get; }

    public string ItemID => NestData.ItemID;

    public int Count => NestData.Count;

    public int ConvertSoulCount => NestData.ReturnSoulCount;

    /// <summary>
    /// Every item type but currency counts as equipment here.
    /// </summary>
    public bool IsEquipment => NestData.ItemRef.ItemType != ItemType.Currency;

    public string? RewardName { get; }

    public string? RewardIconName { get; }

    public int FlyCount => IconsInFlight;

    public UIItemFlyManager.TargetType FlyItemType => UIItemFlyManager.TargetType.GoldReward;

    public string? FxColor { get; private set => SetProperty(ref field, value); }

    public bool ShowDetail { get; private set => SetProperty(ref field, value); }

    public RewardType CurRewardType { get; private set => SetProperty(ref field, value); }

    public NumType CurNumType { get; private set => SetProperty(ref field, value); }

    public string CardAnimationName { get; set => SetProperty(ref field, value); } = StartClip;

    public bool IsShowContent { get; private set => SetProperty(ref field, value); }

    public bool IsShowBackEffect { get; private set => SetProperty(ref field, value); }

    /// <summary>For the view to note that the flying reward has landed.</summary>
    public bool FlyDown { get; set => SetProperty(ref field, value); }

    public Action<string> CardAnimationCallBack { get; }

    /// <summary>Sends the reward flying.</summary>
    public BooleanEvent TriggerEvent { get; } = new();

    public AnimatorTrigger ShowTrigger { get; } = new();

    public AnimatorTrigger ShowDetailTrigger { get; } = new();

    public AnimatorTrigger ConvertToSoul { get; } = new();

    public ICommand SelectCommand { get; }

    /// <summary>Empty unless its owner gives the card one: the turning itself is <see cref="SelectCommand"/>.</summary>
    public ICommand? FanPaiCommand { get; set => SetProperty(ref field, value); }

    /// <summary>Shows what the card holds, once.</summary>
    public void ShowDetailAction()
    {
        // Revealing all cards and the end of the turning clip can both come here for the same
        // card; the second call must not celebrate again.
        if (ShowDetail)
        {
            return;
        }

        (canBeTurned, IsShowBackEffect, ShowDetail) = (false, false, true);
        (FxColor, CurNumType) = ("White", IsEquipment ? NumType.Equipment : NumType.Currency);
        Celebrate().Forget();
    }

    /// <summary>
    /// Clearing canBeTurned at once keeps a second press from starting the turn again while the
    /// clip runs.
    /// </summary>
    private void Turn() => (canBeTurned, CardAnimationName, IsShowBackEffect) = (false, TurnClip, false);

    private void OnAnimationEnded(string clip)
    {
        // A card that was revealed while its start clip was still running must not become turnable
        // when the clip ends.
        if (clip == StartClip && !ShowDetail)
        {
            canBeTurned = IsShowBackEffect = true;
        }
        else if (clip == TurnClip)
        {
            IsShowContent = true;
            ShowDetailAction();
            // Comes after ShowDetailAction, because the owner looks at ShowDetail on the listed
            // cards to tell whether this was the last.
            selected(this);
        }
    }

    private async Task Celebrate()
    {
        await Wait.Seconds(RewardDelay);
        CurRewardType = rewardType;
        if (!IsEquipment)
        {
            await Wait.Seconds(FlightDelay);
            TriggerEvent.Invoke(true);
        }
    }
}
