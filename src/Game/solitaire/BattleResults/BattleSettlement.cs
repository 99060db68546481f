namespace Zestra.Solitaire;

/// <summary>
/// What a battle owes the player. All of it enters the save in the frame that counts the result in the win streaks, so that
/// closing the game neither loses a win nor dodges a loss; the second window hands it over in three stages.
/// </summary>
public sealed class BattleSettlement
{
    private BattleSettlement(BattleOutcome outcome)
    {
        Outcome = outcome;
        var rank = Earning.RankScore(outcome.RankPoints);
        if (!outcome.IsWin)
        {
            Spoils = Promise(rank);
            return;
        }

        Box = (BoxType)Chance.Range((int)BoxType.BronzeBox, (int)BoxType.DiamondBox + 1);
        Spoils = Promise(rank, Earning.Award(PlayerAwardsType.Coin, outcome.Gold), Earning.SlotBox(Box));
        StreakBox = WinStreaks.DueBox is { } box ? Promise(Earning.Box(box)) : null;
        Progress = Promise(Earning.Experience(BattleOutcome.WinExperience), Earning.BattleStars(outcome.Stars));
    }

    public BattleOutcome Outcome { get; }

    /// <summary>The box that a win puts into a slot.</summary>
    public BoxType Box { get; }

    /// <summary>The rank points and, for a win, the gold and the box.</summary>
    public PendingReward Spoils { get; }

    /// <summary>The box of every third win in a row.</summary>
    public PendingReward? StreakBox { get; }

    /// <summary>A win's experience and stars.</summary>
    public PendingReward? Progress { get; }

    /// <summary>Counts a result in both win streaks and owes what it is worth, in one step.</summary>
    public static BattleSettlement Decide(GameBattleResult result)
    {
        var (player, isWin) = (PlayerCharacter.Instance, result == GameBattleResult.Win);
        LocalServerService.Instance.ModifyWinStreak(isWin ? player.WinStreak + 1 : 0);
        LocalServerService.Instance.ModifyWinStreakBattle(isWin ? player.WinStreakBattle + 1 : 0);
        return new(isWin ? BattleOutcome.WinOnBoard() : BattleOutcome.LossNow());
    }

    /// <summary>The settlement that a result window's context carries, or else a new one for the result that it names.</summary>
    public static BattleSettlement Of(UIWindowContextData? context) =>
        context?.data as BattleSettlement
        ?? new(context?.name == nameof(GameBattleResult.Lose) ? BattleOutcome.LossNow() : BattleOutcome.WinOnBoard());

    public UIWindowContextData ToContext() => new(Outcome.Result.ToString(), this);

    // The battle's windows come and go while it is settled, so none of them can be the owner.
    private static PendingReward Promise(params Earning[] earnings) => PendingReward.Promise(GameLogic.Instance, earnings);
}
