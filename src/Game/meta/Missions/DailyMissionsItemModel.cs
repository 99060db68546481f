/*
 * Presents one daily mission as a bindable row. The constructor looks up the mission's table data
 * and subscribes to the message; the values shown are computed from these two on each read, and
 * OnMissionChanged announces which of them moved. InitAwardListData must be called to fill the
 * rewards, as the icon, count, detail command and fly effect depend on the first of them.
 * CompareTo gives the row its place in a sorted list.
 */
namespace Zestra.Meta;

/// <summary>The row of a daily mission. It follows the mirror's message, and is dropped together with it.</summary>
#pragma warning disable CA1036 // The order is the list's sort alone: two rows are equal only when they are one row.
public sealed class DailyMissionsItemModel : BindableObject, IMissionItemModel, IComparable
#pragma warning restore CA1036
{
    /// <summary>Keeps a sliver of the bar in sight.</summary>
    private const float LeastProgress = 0.001f;

    /// <summary>
    /// The first entry of AwardList; null before InitAwardListData, and also after it when the
    /// mission has no rewards.
    /// </summary>
    private RewardItemModel? rewardItemModel;

    public DailyMissionsItemModel(MissionMessage? message)
    {
        // A row without a message stays empty: no subscription, no detail command, counts of 0 and
        // both state flags false.
        if (message is null)
        {
            return;
        }

        NestMissionMsg = message;
        NestDailyMissionData = GameDataSet.Instance.GetDailyMissionData(message.MissionID);
        // The KPI is found through the type in the mission's data, so a mission without data has
        // none either.
        NestKPIConfig = NestDailyMissionData is { } row ? GameDataSet.Instance.GetKPIConfig(row.Type) : null;
        message.PropertyChanged += OnMissionChanged;
        // The field is read when the command runs, not here, so the command works with a reward
        // that is set later.
        ShowRewardDetailCommand = new RelayCommand(() => rewardItemModel?.ShowRewardDetailCommand?.Execute());
    }

    public MissionMessage? NestMissionMsg { get; }

    public DailyMissionData? NestDailyMissionData { get; }

    public KPIConfig? NestKPIConfig { get; }

    public string? ItemDesc => NestDailyMissionData?.Description;

    public long ItemValue => NestDailyMissionData?.TargetValue ?? 0;

    public int ActivityScore => NestDailyMissionData?.ActivityScore ?? 0;

    public long ItemCurrentValue => NestMissionMsg?.CurrentValue ?? 0;

    /// <summary>
    /// The count is capped at the target, while Progress is not: 7 of 5 reads "5/5" with a progress
    /// of 1.4.
    /// </summary>
    public string CurrentProgressFormatDesc => $"{Math.Min(ItemCurrentValue, ItemValue)}/{ItemValue}";

    /// <summary>Above 1 when the target has been passed.</summary>
    public float Progress => ItemCurrentValue > 0 && ItemValue > 0 ? (float)ItemCurrentValue / ItemValue : LeastProgress;

    public string? RewardIconName => rewardItemModel?.IconName;

    public int RewardCount => rewardItemModel?.Count ?? 0;

    /// <summary>
    /// True for claimed missions as well as for those waiting to be claimed.
    /// </summary>
    public bool IsDone => NestMissionMsg is { State: not MissionState.Uncompleted };

    /// <summary>
    /// The first sort key in CompareTo, followed by the negated IsDone. False sorts before true, so
    /// claimable (false, false) precedes open (false, true), and claimed (true, false) comes last.
    /// </summary>
    public bool IsGetAward => NestMissionMsg is { State: MissionState.Claimed };

    public string GotoMenuName => "";

    /// <summary>Null until <see cref="InitAwardListData"/>.</summary>
    public ObservableList<RewardItemModel>? AwardList { get; set => SetProperty(ref field, value); }

    public ICommand? GoToTaskMenu { get; set => SetProperty(ref field, value); }

    public ICommand? GetAwardCommand { get; set => SetProperty(ref field, value); }

    public ICommand? ShowRewardDetailCommand { get; set => SetProperty(ref field, value); }

    public void InitAwardListData()
    {
        ObservableList<RewardItemModel> awards = [];
        // Without mission data the loop has nothing to run over, and AwardList becomes an empty
        // list, not null.
        foreach (var reward in NestDailyMissionData?.Rewards ?? [])
        {
            var model = new RewardItemModel();
            model.SetRewardItemInfo(reward.ItemType, reward.ItemID, reward.Amount);
            awards.Add(model);
        }

        // Set before AwardList, whose setter notifies: a listener that then reads RewardIconName
        // or RewardCount finds the new reward.
        rewardItemModel = awards.FirstOrDefault();
        AwardList = awards;
    }

    /// <summary>
    /// Triggers the effect of the first reward alone and leaves the mission's state as it is;
    /// without a reward nothing happens.
    /// </summary>
    public void ClaimRewardFlyItem() => rewardItemModel?.FlyEvent.Invoke(true);

    /// <summary>Missions that can be claimed come first, then the open ones, then the claimed ones.</summary>
    public int CompareTo(object? obj) => obj is DailyMissionsItemModel other
        ? (IsGetAward, !IsDone).CompareTo((other.IsGetAward, !other.IsDone))
        : throw new ArgumentException("A daily mission can only be compared with another.", nameof(obj));

    private void OnMissionChanged(object message, string? name)
    {
        // A change of state also alters the row's rank under CompareTo, but no list is re-sorted
        // from here.
        if (name == nameof(MissionMessage.State))
        {
            NotifyPropertyChanged(nameof(IsDone));
            NotifyPropertyChanged(nameof(IsGetAward));
        }
        else if (name == nameof(MissionMessage.CurrentValue))
        {
            NotifyPropertyChanged(nameof(ItemCurrentValue));
            NotifyPropertyChanged(nameof(CurrentProgressFormatDesc));
            NotifyPropertyChanged(nameof(Progress));
        }
    }
}
