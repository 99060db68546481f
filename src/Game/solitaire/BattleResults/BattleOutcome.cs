namespace Zestra.Solitaire;

/// <summary>How a battle ended for the player. The result windows' contexts are named after the members.</summary>
public enum GameBattleResult
{
    Win = 0,
    Lose = 1,
}

/// <summary>How a battle went, and what that is worth.</summary>
/// <param name="Score">The live score.</param>
/// <param name="Minutes">The time played.</param>
/// <param name="Streak">The battles won in a row, this one included.</param>
public sealed record BattleOutcome(GameBattleResult Result, int Score, float Minutes, int Moves, int Level, int Streak)
{
    public const int Stake = 50;
    public const int QuickMinutes = 3;

    /// <summary>A star is earned by more than this.</summary>
    public const int GoodScore = 5000;

    /// <summary>A star is earned by fewer than this.</summary>
    public const int PerfectMoves = 100;

    public const int WinExperience = 1;

    private const int ScorePerGold = 100;
    private const int GoldPerLevel = 10;

    /// <summary>The player's rank score before the battle. A loss takes the stake, but no more than this.</summary>
    public int RankHeld { get; init; } = Stake;

    public bool IsWin => Result == GameBattleResult.Win;

    public int RankPoints => IsWin ? Stake * Math.Max(1, Streak) : -Math.Min(Stake, RankHeld);

    public int OpponentRankPoints => IsWin ? -Stake : Stake;

    public int Gold => IsWin ? (Score / ScorePerGold) + (Level * GoldPerLevel) : 0;

    public bool IsQuickMatch => IsWin && Minutes <= QuickMinutes;

    public bool IsGoodScore => IsWin && Score > GoodScore;

    public bool IsPerfectMoves => IsWin && Moves < PerfectMoves;

    public int Stars => new[] { IsQuickMatch, IsGoodScore, IsPerfectMoves }.Count(earned => earned);

    /// <summary>A loss of the player as the player stands now.</summary>
    public static BattleOutcome LossNow() =>
        new(GameBattleResult.Lose, 0, 0, 0, 0, 0) { RankHeld = PlayerCharacter.Instance.GradeScore };

    /// <summary>The win on the open board, which the streaks already count.</summary>
    public static BattleOutcome WinOnBoard() => new(
        GameBattleResult.Win,
        ScoreController.Instance.Score.Value,
        CountTime.Instance.minute,
        CardController.Instance.CountMoves,
        PlayerCharacter.Instance.PlayerLevels,
        PlayerCharacter.Instance.WinStreakBattle);
}
