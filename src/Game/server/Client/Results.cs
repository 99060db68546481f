namespace Tolvane.Korrin;

// The numbers of all these travel on the wire, and so are fixed.

/// <summary>A fault that a server reports on its own, outside any reply.</summary>
public enum ServerError
{
    None = 0,
}

/// <summary>The outcome of creating or changing an account.</summary>
public enum AccountResult
{
    Success = 0,
}

/// <summary>The outcome of a login, logout or reconnection.</summary>
public enum LoginResult
{
    Success = 0,
    InvalidLoginToken = 1,
}

/// <summary>The outcome of a purchase.</summary>
public enum InventoryResult
{
    Success = 0,
    InvalidItemType = 2,
    InvalidItemID = 3,
    AlreadyBought = 7,

    /// <summary>Too few diamonds.</summary>
    NotEnoughRuble = 8,

    /// <summary>Too little of any other currency.</summary>
    NotEnoughGold = 9,
    PurchaseFailed = 11,
}

/// <summary>The outcome of selecting a skin.</summary>
public enum SelectionResult
{
    Success = 0,
    InvalidInstanceID = 1,
    AlreadySelected = 5,
}

/// <summary>The outcome of starting or ending a level.</summary>
public enum LevelResult
{
    Success = 0,
    InvalidLevelID = 1,
}

/// <summary>The outcome of a revival.</summary>
public enum ReviveResult
{
    Success = 0,
}

/// <summary>The outcome of reporting a watched ad.</summary>
public enum ViewAdResult
{
    Success = 0,
}

/// <summary>The outcome of opening a gacha box.</summary>
public enum GachaboxResult
{
    Success = 0,

    /// <summary>There is no such box, or nothing can be drawn from it.</summary>
    InvalidGachabox = 1,
    NotEnoughMoney = 14,
}

/// <summary>The outcome of claiming a mission or storing tutorial progress.</summary>
public enum MissionResult
{
    Success = 0,
    InvalidMissionID = 1,
    UncompletedMission = 2,
    AlreadyClaimed = 3,
}

/// <summary>The outcome of claiming the day's sign-in reward.</summary>
public enum DailyRewardResult
{
    Success = 0,
    AlreadyClaimed = 1,
}

/// <summary>The outcome of a change to a balance or record. <see cref="Add"/> is a success that created the record.</summary>
public enum ModifyResult
{
    Success = 0,
    Fail = 1,
    Add = 2,
}

/// <summary>The outcome of a change to the prize plate. Unlike most results, its zero is a failure.</summary>
public enum ZestraPlateResult
{
    Fail = 0,
    Success = 1,
}

/// <summary>What happened to the day's reward.</summary>
public enum DayRewardResult
{
    Success = 0,
    Reset = 1,
}

/// <summary>Which of the player's name and icon were changed. Unlike most results, its zero is a failure.</summary>
public enum ModifyPlayerResult
{
    Fail = 0,
    Name = 1,
    Icon = 2,
    All = 3,
}

/// <summary>The outcome of a change to the game state that an account holds.</summary>
public enum GameStateResult
{
    Success = 0,
}

/// <summary>The outcome of reading a mail.</summary>
public enum MailResult
{
    Success = 0,
}

/// <summary>The outcome of writing to the support.</summary>
public enum ServiceMailResult
{
    Success = 0,
}

/// <summary>The outcome of an upload to, or a download from, the cloud storage.</summary>
public enum CloudStorageResult
{
    Success = 0,
}
