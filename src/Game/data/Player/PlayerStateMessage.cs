namespace Tolvane.Korrin;

/// <summary>How far the guest mode has got.</summary>
public enum TouristState
{
    None,
    Start,
    End,
}

/// <summary>The player's dates, flags, level and counters. Those named "Toady" count today only.</summary>
public sealed class PlayerStateMessage : Message
{
    public DateTime RegistDate { get; set => Set(ref field, value); }

    public string? OfflineDate { get; set => Set(ref field, value); }

    public DateTime LastSignTime { get; set => Set(ref field, value); }

    public int PlayerLoginNum { get; set => Set(ref field, value); }

    public int SignDays { get; set => Set(ref field, value); }

    public bool FirstLogin { get; set => Set(ref field, value); }

    public bool IsRateFiveStars { get; set => Set(ref field, value); }

    public bool IsCheater { get; set => Set(ref field, value); }

    /// <summary>A redeem order may still be sent today.</summary>
    public bool IsTodayCanSendRecord { get; set => Set(ref field, value); }

    /// <summary>The rate panel was shown today.</summary>
    public bool IsShowRatePanel { get; set => Set(ref field, value); }

    public TouristState TouristState { get; set => Set(ref field, value); }

    /// <summary>The player's level.</summary>
    public int Levels { get; set => Set(ref field, value); }

    /// <summary>Experience within the level.</summary>
    public int CurrentExp { get; set => Set(ref field, value); }

    public int TotalExp { get; set => Set(ref field, value); }

    public int WinStreak { get; set => Set(ref field, value); }

    public int WinStreakBattle { get; set => Set(ref field, value); }

    /// <summary>The battle rank score.</summary>
    public int GradeScore { get; set => Set(ref field, value); }

    public int BattleWinStar { get; set => Set(ref field, value); }

    /// <summary>Rewarded videos watched today for spins.</summary>
    public int ToadyWatchRvToSlotsCount { get; set => Set(ref field, value); }

    public int TotalRvCount { get; set => Set(ref field, value); }

    public int TotalOpenBoxCount { get; set => Set(ref field, value); }

    public int ToadyOpenBoxCount { get; set => Set(ref field, value); }

    public int TotalGetBoxCount { get; set => Set(ref field, value); }

    public int ToadyGetBoxCount { get; set => Set(ref field, value); }
}
