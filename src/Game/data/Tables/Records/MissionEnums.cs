namespace Tolvane.Korrin;

/// <summary>The measures of play that missions count.</summary>
public enum KPIType
{
    None,
    Score,
    GoalZone,
    TimeTicks,
    CollectRed,
    CollectYellow,
    CollectBlue,
    CollectGreen,
    CollectMulticolour,
    CollectColorBall,
    CollectDiamond,
    CollectObstacleItem,
    CollectDashItem,
    FinishTheLevel,
    CumulativeScore,
    CumulativeGoalZone,
    CumulativeCollectRed,
    CumulativeCollectYellow,
    CumulativeCollectBlue,
    CumulativeCollectGreen,
    CumulativeCollectMulticolour,
    CumulativeCollectColorBall,
    CumulativeCollectDiamond,
    CumulativeCollectObstacleItem,
    CumulativeCollectDashItem,
    FinishLevelAmount,
    WatchVideoAdAmount,
    StartGameAmount,
    GacahboxAmount,
    FinishSpeedLevelAmount,
    FinishClassicLevelAmount,
    CumulativeEndlessScore,
}

/// <summary>How a reported value changes a mission's count.</summary>
public enum KPIValueOperation
{
    Add,
    Overwrite,
    OverTop,
    EqualOverwrite,
}

/// <summary>How a mission's count is held against its target.</summary>
public enum KPICompleteFunction
{
    Never,
    Less,
    LessEqual,
    Greater,
    GreaterEqual,
    Equal,
    NotEqual,
    Always,
}

/// <summary>What a measure belongs to.</summary>
public enum KPICategory
{
    Game,
    Level,
    Character,
}

/// <summary>The groups from which a day's missions are drawn.</summary>
public enum DailyMissionType
{
    Game,
    Level,
    Collect,
}

/// <summary>The modes of the level map.</summary>
public enum LevelCategory
{
    Model01,
    Model02,
    Model03,
    Model04,
    Model05,
}

/// <summary>The groups of the ladder tournament.</summary>
public enum LadderTournamentGroup
{
    Bronze,
    Silver,
    Gold,
}
