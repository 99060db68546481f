namespace Zestra.Meta;

/// <summary>One day of the sign-in calendar. It follows the player's record until <see cref="Clear"/>.</summary>
public sealed class DailyRewardItemModel : BindableObject
{
    /// <summary>How many icons fly to the player when a reward is claimed.</summary>
    public const int FlyingIcons = 5;

    private static readonly string[] FollowingTheRecord =
        [nameof(CanSign), nameof(IsSignIn), nameof(IsCurrentSign), nameof(AwardValue), nameof(CurSignState)];

    private readonly PlayerStateMessage playerState = PlayerCharacter.Instance.PlayerStateMessageData;

    public DailyRewardItemModel(DailyRewardData row)
    {
        NestDailyRewardData = row;
        if (row.Rewards is [var first, ..])
        {
            NestRewardItemModel = new RewardItemModel();
            NestRewardItemModel.SetRewardItemInfo(first.ItemType, first.ItemID, first.Amount);
        }

        playerState.PropertyChanged += OnPlayerChanged;
    }

    /// <summary>Claimed, to be claimed today, or still to come.</summary>
    public enum SignState
    {
        Unlock,
        Check,
        Lock,
    }

    public DailyRewardData NestDailyRewardData { get; }

    /// <summary>The day's first reward, which is the one that is shown.</summary>
    public RewardItemModel? NestRewardItemModel { get; }

    public int Day => NestDailyRewardData.Day;

    public string Title => Localization.Text(NestDailyRewardData.Title ?? "");

    public string? Desc => NestDailyRewardData.Description;

    public string? AwardIconBgName => NestRewardItemModel?.IconBGName;

    public string? AwardIconName => NestRewardItemModel?.IconName;

    public string? AwardName => NestRewardItemModel?.Name;

    /// <summary>The number of icons in the reward's flight.</summary>
    public int AwardValue => FlyingIcons;

    /// <summary>The amount of the reward.</summary>
    public int AwardValue2 => NestRewardItemModel?.Count ?? 0;

    public UIItemFlyManager.TargetType FlyTargetType => UIItemFlyManager.TargetType.DailyRewardGold;

    public bool CanSign => IsDue(playerState.LastSignTime);

    public bool IsCurrentSign => CanSign && Day == playerState.SignDays + 1;

    public bool IsSignIn => playerState.SignDays >= Day;

    public SignState CurSignState => IsSignIn ? SignState.Unlock : IsCurrentSign ? SignState.Check : SignState.Lock;

    public AnimatorTrigger SignInEvent { get; } = new();

    public BooleanEvent GoldFlyTrigger { get; set => SetProperty(ref field, value); } = new();

    public ICommand? SignCommand { get; set => SetProperty(ref field, value); }

    public bool FlyDone { get; set => SetProperty(ref field, value); }

    /// <summary>Whether the last claim lies on an earlier day. A clock that was turned back gives no second one.</summary>
    public static bool IsDue(DateTime lastSignTime) =>
        !TimeUtility.IsSameDay(lastSignTime, TimeUtility.Now) && lastSignTime < TimeUtility.Now;

    public void LanguageChange() => NotifyPropertyChanged(nameof(Title));

    /// <summary>Says again whether the day is claimed, due or still to come, which also turns with the date.</summary>
    public void RefreshSignState() => Array.ForEach(FollowingTheRecord, property => NotifyPropertyChanged(property));

    public void Clear() => playerState.PropertyChanged -= OnPlayerChanged;

    /// <summary>Leaves the calendar once the reward has landed, unless there is a card back to look at.</summary>
    public void FlyDoneCloseMessagebox()
    {
        if (NestDailyRewardData.Rewards?.Exists(reward => reward.ItemType == ItemType.Character) != true)
        {
            ScreenManagerEx.Instance?.PopState();
        }
    }

    // A claim changes both fields, one after the other. Between the two, the next day would look due.
    private void OnPlayerChanged(object record, string? name)
    {
        if (name is nameof(PlayerStateMessage.SignDays) or nameof(PlayerStateMessage.LastSignTime))
        {
            RefreshSignState();
        }
    }
}
