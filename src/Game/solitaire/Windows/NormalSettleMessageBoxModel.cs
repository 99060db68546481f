namespace Zestra.Solitaire;

/// <summary>The result of a won normal game. Leaving it, in whichever way, grants the win's reward.</summary>
[UIResPath("MessageBox/NormalSettleMessageBox")]
public sealed class NormalSettleMessageBoxModel : BindableBaseWindow
{
    public const int GoldReward = 100;
    public const int StarReward = 1;

    private const string RewardKey = "reward";
    private const string StreakBoxKey = "streakBox";

    private PendingReward? reward;
    private PendingReward? streakBox;

    public NormalSettleMessageBoxModel()
    {
        closeCommand = new RelayCommand(CloseView);
        continueCommand = new RelayCommand(Continue);
    }

    public int Score { get; private set => SetProperty(ref field, value); }

    /// <summary>The clock as it stood at the win.</summary>
    public string Time { get; private set => SetProperty(ref field, value); } = "";

    public int Moves { get; private set => SetProperty(ref field, value); }

    /// <summary>Back to the finished board.</summary>
    public RelayCommand closeCommand { get; }

    /// <summary>Back to the main menu.</summary>
    public RelayCommand continueCommand { get; }

    /// <summary>
    /// Counts a won game in the win streak and owes its reward and any streak box, in one step: the window only shows them.
    /// </summary>
    /// <param name="board">Whose end pays what is still owed, if the window does not.</param>
    public static UIWindowContextData Decide(Component board)
    {
        LocalServerService.Instance.ModifyWinStreak(PlayerCharacter.Instance.WinStreak + 1);
        return new UIWindowContextData
        {
            [RewardKey] = Promise(board),
            [StreakBoxKey] = WinStreaks.DueBox is { } box ? PendingReward.Promise(board, Earning.Box(box)) : null,
        };
    }

    protected override void OnInitProperty(ref UIWindowProperty property) =>
        (property.windowType, property.bgMaskMode) = (UIWindowType.Popup, UIWindowBgMaskMode.Black);

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        Score = ScoreController.Instance.Score.Value;
        Time = CountTime.Instance.numberOfTime.Value;
        Moves = CardController.Instance.CountMoves;
        reward = showData?[RewardKey] as PendingReward ?? Promise(this);
        streakBox = showData?[StreakBoxKey] as PendingReward;
    }

    protected override void OnAfterShow(UIWindowContextData? showData) => streakBox?.Grant();

    protected override void OnStart() => BindUtility.AddSource(this, nameof(NormalSettleMessageBoxModel));

    protected override void OnClickBgMask() => Continue();

    protected override void OnAndroidBackDown() => Continue();

    protected override void OnDestroyWindow() => BindUtility.RemoveSource(this);

    private static PendingReward Promise(Component owner) =>
        PendingReward.Promise(owner, Earning.Award(PlayerAwardsType.Coin, GoldReward), Earning.BattleStars(StarReward));

    private void Continue()
    {
        UIManager.Instance!.DestroyWindow<UISolitareNormalViewModel>();
        CloseView();
    }

    private void CloseView()
    {
        Close();
        reward?.Grant();
    }
}
