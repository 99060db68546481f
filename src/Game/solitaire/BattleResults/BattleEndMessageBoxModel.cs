namespace Zestra.Solitaire;

/// <summary>Announces who has won a battle and the rank points of both sides. The settlement follows it.</summary>
[UIResPath("MessageBox/BattleEndMessageBox")]
public sealed class BattleEndMessageBoxModel : BindableBaseWindow
{
    /// <summary>A battle can end in the middle of a move, whose click must not take the result away unread.</summary>
    private const float MaskGraceSeconds = 0.7f;

    private BattleSettlement settlement = null!;
    private double shownAt;

    public BattleEndMessageBoxModel() => closeCommand = new RelayCommand(() => Settle().Forget());

    public GameBattleResult CurGameBattleResult { get; private set => SetProperty(ref field, value); }

    /// <summary>The player's rank points.</summary>
    public int BluePlayerAddScore { get; private set => SetProperty(ref field, value); }

    /// <summary>The opponent's rank points.</summary>
    public int RedPlayerAddScore { get; private set => SetProperty(ref field, value); }

    public RelayCommand closeCommand { get; }

    protected override void OnInitProperty(ref UIWindowProperty property) =>
        (property.windowType, property.bgMaskMode) = (UIWindowType.Popup, UIWindowBgMaskMode.Black);

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        settlement = BattleSettlement.Of(showData);
        CurGameBattleResult = settlement.Outcome.Result;
        BluePlayerAddScore = settlement.Outcome.RankPoints;
        RedPlayerAddScore = settlement.Outcome.OpponentRankPoints;
        CountTime.Instance.isOver = true;
        shownAt = Clock.RealTime;
    }

    protected override void OnStart() => BindUtility.AddSource(this, nameof(BattleEndMessageBoxModel));

    protected override void OnClickBgMask()
    {
        if (Clock.RealTime - shownAt >= MaskGraceSeconds)
        {
            closeCommand.Execute();
        }
    }

    protected override void OnDestroyWindow() => BindUtility.RemoveSource(this);

    /// <summary>This window stays until the next is up, so that the table's way out is never uncovered between them.</summary>
    private async Task Settle()
    {
        await UIManager.Instance.ShowWindow<BattleSettleMessageBoxModel>(settlement.ToContext());
        Close();
    }
}
