namespace Tolvane.Korrin;

/// <summary>The stars earned on a level.</summary>
public enum LevelStarNumber
{
    None,
    One,
    Two,
    Three,
}

/// <summary>How far the player has got with a level.</summary>
public enum LevelUnlockState
{
    Lock,
    Unlock,
    Finish,
    Skip,
}

/// <summary>The state of an ad item's countdown.</summary>
public enum AdsItemSate
{
    CountDown,
    CountDownComplete,
    Finish,
}

/// <summary>The player's record on one level.</summary>
public sealed class LevelState : Message
{
    public int LevelID { get; set => Set(ref field, value); }

    public LevelStarNumber BestStarLevel { get; set => Set(ref field, value); }

    public LevelStarNumber LastStarLevel { get; set => Set(ref field, value); }

    public int BestScore { get; set => Set(ref field, value); }

    public LevelUnlockState UnlockState { get; set => Set(ref field, value); }
}

/// <summary>The player's record on one chapter.</summary>
public sealed class LevelChapterState : Message
{
    public int LevelChapterID { get; set => Set(ref field, value); }

    public int LevelChapterStarNumber { get; set => Set(ref field, value); }

    public bool IsUnlock { get; set => Set(ref field, value); }

    public bool IsNew { get; set => Set(ref field, value); }
}

/// <summary>The videos watched for an ad item, and its countdown.</summary>
public sealed class AdvertisementItemState : Message
{
    public string? ItemID { get; set => Set(ref field, value); }

    public int ViewCount { get; set => Set(ref field, value); }

    public DateTime StartTime { get; set => Set(ref field, value); }

    public AdsItemSate ItemState { get; set => Set(ref field, value); }
}
