namespace Zestra.Meta;

/// <summary>The seven-day sign-in calendar. Without a table of daily rewards it has no days.</summary>
public sealed class DailyRewardViewModel : BindableComponent
{
    public const string BindingName = "DailyRewardViewModel";

    private const int LastDay = 7;

    public DailyRewardViewModel() => SignCommand = new RelayCommand(Sign, () => !SignInComplete);

    /// <summary>The days before the last.</summary>
    public ObservableList<DailyRewardItemModel> SignInItemList { get; set => SetProperty(ref field, value); } = [];

    public DailyRewardItemModel? LastDayItem { get; set => SetProperty(ref field, value); }

    public ICommand CloseCommand { get; } = new RelayCommand(Close);

    public ICommand SignCommand { get; }

    public int SignDoneCount => PlayerCharacter.Instance.SignDays;

    public bool CanGetAward => DailyRewardItemModel.IsDue(PlayerCharacter.Instance.LastSignTime);

    public bool SignInComplete => TimeUtility.IsSameDay(PlayerCharacter.Instance.LastSignTime, TimeUtility.Now);

    /// <summary>Whether a day can be claimed now. Without a table, or once the last day is claimed, none can.</summary>
    public bool HasDayDue => Cells.Exists(cell => cell.IsCurrentSign);

    private List<DailyRewardItemModel> Cells => LastDayItem is null ? [.. SignInItemList] : [.. SignInItemList, LastDayItem];

    protected override void OnFirstFrame()
    {
        if (GameDataSet.Instance.dailyRewardDataDictionary is { } table)
        {
            SignInItemList.AddRange([.. table.Values.TakeWhile(row => row.Day != LastDay).Select(NewCell)]);
            LastDayItem = table.TryGetValue(LastDay, out var last) ? NewCell(last) : null;
        }

        BindUtility.AddSource(this, BindingName);
        ClientService.Instance.ReplyClaimDailyRewardEvent += OnClaimAnswered;
        Localization.Instance.LanguageChanged += OnLanguageChanged;
        ScreenManagerEx.Instance?.RegisterStateEvent(ScreenPanelsContainer.DailyRewardPanel, OnEnter, exit: null);
    }

    protected override void OnDestroy()
    {
        ClientService.Instance.ReplyClaimDailyRewardEvent -= OnClaimAnswered;
        Localization.Instance.LanguageChanged -= OnLanguageChanged;
        ScreenManagerEx.Instance?.UnregisterStateEvent(ScreenPanelsContainer.DailyRewardPanel, OnEnter, exit: null);
        Cells.ForEach(cell => cell.Clear());
        BindUtility.RemoveSource(this);
    }

    /// <summary>The calendar may be up as a screen state, which closing a message box would never leave.</summary>
    private static void Close()
    {
        if (ScreenManagerEx.Instance is { } screens && screens.GetPeekStateName() == ScreenPanelsContainer.DailyRewardPanel)
        {
            screens.PopState();
        }
        else
        {
            MessageBoxManager.Instance?.CloseCurrentMessagebox();
        }
    }

    private DailyRewardItemModel NewCell(DailyRewardData row) => new(row) { SignCommand = SignCommand };

    private void Sign()
    {
        if (Cells.FindLast(cell => cell.IsCurrentSign) is { } selectedItemModel)
        {
            selectedItemModel.GoldFlyTrigger.Invoke(true);
            ClientService.Instance.ServerService.ClaimDailyReward();
        }
    }

    private void OnClaimAnswered(DailyRewardResult result, RewardReplyMessage? reply)
    {
        if (result == DailyRewardResult.Success)
        {
            NotifyPropertyChanged(nameof(CanGetAward));
            NotifyPropertyChanged(nameof(SignDoneCount));
            NotifyPropertyChanged(nameof(SignInComplete));
            NotifyPropertyChanged(nameof(HasDayDue));
        }
    }

    // The calendar lives as long as the scene, and a new day may have begun since it was last open.
    private void OnEnter()
    {
        Cells.ForEach(cell => cell.RefreshSignState());
        NotifyPropertyChanged(nameof(CanGetAward));
        NotifyPropertyChanged(nameof(SignInComplete));
        NotifyPropertyChanged(nameof(HasDayDue));
    }

    private void OnLanguageChanged() => Cells.ForEach(cell => cell.LanguageChange());
}
