/*
 * Settles a finished battle in three grants spread over the window's life: the spoils before it
 * shows, the streak box once it is shown, and the progress as it closes. OnBeforeShow must run
 * first, since the outcome properties read the settlement it picks up. Both commands end in Leave,
 * which destroys the battle window, may show an interstitial and then closes this one.
 */
namespace Zestra.Solitaire;

/// <summary>Hands over what a battle has won or cost. Leaving it ends the battle.</summary>
[UIResPath("MessageBox/BattleSettleMessageBox")]
public sealed class BattleSettleMessageBoxModel : DialogWindow
{
    private const int BoxSlots = 4;

    private BattleSettlement settlement = null!;
    private bool isLeaving;

    public BattleSettleMessageBoxModel()
    {
        closeCommand = new RelayCommand(() => Leave(withInterstitial: false).Forget());
        continueCommand = new RelayCommand(() => Leave(withInterstitial: true).Forget());
    }

    public GameBattleResult CurGameBattleResult => settlement.Outcome.Result;

    /// <summary>The player's rank points.</summary>
    public int AddScores => settlement.Outcome.RankPoints;

    /// <summary>
    /// Whole gold, and 0 for a loss: a score of 5230 at level 7 gives 52 + 70 = 122.
    /// </summary>
    public float RewardsGold => settlement.Outcome.Gold;

    public BoxType CurBoxType => settlement.Box;

    /// <summary>Every box slot is taken.</summary>
    public bool IsAlreadyExitBox { get; private set => SetProperty(ref field, value); }

    public bool IsQuickMatch => settlement.Outcome.IsQuickMatch;

    public bool IsGoodScore => settlement.Outcome.IsGoodScore;

    public bool IsPerfectMoves => settlement.Outcome.IsPerfectMoves;

    public RelayCommand closeCommand { get; }

    public RelayCommand continueCommand { get; }

    /// <summary>The mask does not fade in: it takes over from that of the window before.</summary>
    public override void EnterAnimation(UIWindowContextData? showData, Action onComplete) =>
        UITweenHelper.PopupOpen(bg, onComplete);

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        settlement = BattleSettlement.Of(showData);
        settlement.Spoils.Grant();
        // Counted after the spoils are granted, and only for a win, since a loss brings no box.
        IsAlreadyExitBox = settlement.Outcome.IsWin && GameStateManager.Instance.StateMsg.BoxDatas.Count >= BoxSlots;
    }

    protected override void OnAfterShow(UIWindowContextData? showData) => settlement.StreakBox?.Grant();

    protected override void OnStart() => BindUtility.AddSource(this, nameof(BattleSettleMessageBoxModel));

    protected override void Dismiss() => continueCommand.Execute();

    private async Task Leave(bool withInterstitial)
    {
        if (isLeaving || !IsSettled)
        {
            return;
        }

        // Set before the first await and never reset, so a second press during the interstitial
        // returns at once.
        isLeaving = true;
        UIManager.Instance.DestroyWindow<UISolitareBattleViewModel>();
        try
        {
            await (withInterstitial ? GameLogic.Instance.ShowInterAsync(AdsPlacementType.Inter_init) : Task.CompletedTask);
        }
        finally
        {
            // Runs even if the interstitial throws, so the progress is still granted and the
            // window does not stay open.
            CloseView();
        }
    }

    private void CloseView()
    {
        settlement.Progress?.Grant();
        Close();
    }
}
