namespace Zestra.Solitaire;

/// <summary>The search for an opponent. Nothing is sent: after a few seconds, the avatar on show is the one.</summary>
[UIResPath("Panel/Panel_Matching")]
public sealed class Panel_Matching : BindableBaseWindow
{
    public const string BindingName = "MatchingViewModel";

    // The texts of the toggle button, each its own key in the language tables.
    public const string CancelText = "Cancel";
    public const string MatchingText = "Matching";
    public const string SuccessText = "Success";

    /// <summary>The length of a search in seconds.</summary>
    public const int totalMatching = 10;

    private const float SuccessFadeSeconds = 3;

    public HeadItem headItem = null!;

    /// <summary>The picture that fades in when an opponent has been found.</summary>
    public CanvasGroup matchSuccess = null!;

    private readonly Random random = Chance.NewGenerator();
    private int totalCountDownTime = totalMatching;

    /// <summary>The search succeeds with this many seconds left.</summary>
    private int randomMatchingTime;

    private MatchingBtnStatus matchingBtnStatus = MatchingBtnStatus.cancel;
    private bool isMatchingSucess;

    /// <summary>The ticker of the running search.</summary>
    private Routine? cancelToken;

    public Panel_Matching()
    {
        cancelCommand = new RelayCommand(Toggle);
        closeCommand = new RelayCommand(() => Close());
    }

    /// <summary>What the toggle button offers.</summary>
    private enum MatchingBtnStatus
    {
        cancel = 0,
        matching = 1,
    }

    public int CountDown { get; private set => SetProperty(ref field, value); } = totalMatching;

    public string MatchingBtnText { get; private set => SetProperty(ref field, value); } = CancelText;

    public bool IsCountDownFinish { get; private set => SetProperty(ref field, value); }

    /// <summary>The player's.</summary>
    public string level => PlayerCharacter.Instance.PlayerLevels.ToString();

    /// <summary>Stops the search, or starts it again.</summary>
    public RelayCommand cancelCommand { get; }

    public RelayCommand closeCommand { get; }

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    protected override void OnStart()
    {
        randomMatchingTime = random.Next(totalMatching);
        BindUtility.AddSource(this, BindingName);
        StartSearch();
        matchSuccess.Node.SetActive(false);
    }

    protected override void OnAndroidBackDown() => Close();

    protected override void OnDestroyWindow() => BindUtility.RemoveSource(this);

    private void StartSearch()
    {
        if (CheckNetwork())
        {
            IsCountDownFinish = false;
            CountDown = totalCountDownTime = totalMatching;
            cancelToken = this.Every(1, Tick);
        }
    }

    private void StopSearch(string buttonText)
    {
        cancelToken?.Stop();
        headItem.CancelMatching();
        MatchingBtnText = buttonText;
    }

    /// <summary>Stops the search and says why, unless the network is reachable.</summary>
    private bool CheckNetwork()
    {
        if (Device.IsNetworkReachable)
        {
            return true;
        }

        UIManager.Instance.ShowWindow<Panel_NetworkNotGood>().Forget();
        StopSearch(MatchingText);
        totalCountDownTime = totalMatching;
        return false;
    }

    private void Tick()
    {
        CountDown = --totalCountDownTime;
        if (CheckNetwork() && totalCountDownTime == randomMatchingTime)
        {
            EndSearch(SuccessText);
            isMatchingSucess = true;
            StartRoutine(EnterBattle);
        }
    }

    private void EndSearch(string buttonText)
    {
        StopSearch(buttonText);
        IsCountDownFinish = true;
        matchingBtnStatus = MatchingBtnStatus.matching;
    }

    private void Toggle()
    {
        if (isMatchingSucess)
        {
            return;
        }

        var isOnline = CheckNetwork();
        if (matchingBtnStatus == MatchingBtnStatus.cancel)
        {
            EndSearch(MatchingText);
        }
        else if (isOnline)
        {
            MatchingBtnText = CancelText;
            matchingBtnStatus = MatchingBtnStatus.cancel;
            StartSearch();
            headItem.StartMatching();
        }
    }

    /// <summary>A routine, so that closing the window during the fade opens no battle.</summary>
    private async Task EnterBattle(CancellationToken token)
    {
        matchSuccess.Node.SetActive(true);
        matchSuccess.Alpha = 0;
        var fade = matchSuccess.FadeTo(1, SuccessFadeSeconds).Eased(Ease.OutCubic);
        await Wait.Until(() => fade.IsComplete, token);

        var names = GameDataSet.Instance.AINameList;
        await UIManager.Instance.ShowWindow<UISolitareBattleViewModel>(
            UISolitareBattleViewModel.Against(headItem.GetHeadSprite(), names[random.Next(names.Count)], headItem.GetAiLevels()));
        Close();
    }
}
