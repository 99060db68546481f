namespace Zestra.Solitaire;

/// <summary>The result of a won normal game. Leaving it, in whichever way, grants the win's reward.</summary>
[UIResPath("MessageBox/NormalSettleMessageBox")]
public sealed class NormalSettleMessageBoxModel : BindableBaseWindow
{
    public const int GoldReward = 100;
    public const int StarReward = 1;

    private PendingReward? reward;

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

    protected override void OnInitProperty(ref UIWindowProperty property) =>
        (property.windowType, property.bgMaskMode) = (UIWindowType.Popup, UIWindowBgMaskMode.Black);

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        Score = ScoreController.Instance.Score.Value;
        Time = CountTime.Instance.numberOfTime.Value;
        Moves = CardController.Instance.CountMoves;
        reward = PendingReward.Promise(this, Earning.Award(PlayerAwardsType.Coin, GoldReward), Earning.BattleStars(StarReward));
    }

    protected override void OnAfterShow(UIWindowContextData? showData) => WinStreaks.OpenBoxIfDue();

    protected override void OnStart() => BindUtility.AddSource(this, nameof(NormalSettleMessageBoxModel));

    protected override void OnClickBgMask() => Continue();

    protected override void OnAndroidBackDown() => Continue();

    protected override void OnDestroyWindow() => BindUtility.RemoveSource(this);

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
