// The reader fills these records, and a field that a row leaves out stays null.
#nullable disable

namespace Tolvane.Korrin;

/// <summary>The table "Common/KPIConfig".</summary>
public sealed class KPIContainer
{
    public List<KPIConfig> Configs;
}

/// <summary>How one measure of play is counted, and when a mission on it is complete.</summary>
public sealed class KPIConfig
{
    public KPIType Type;
    public KPIValueOperation Operation;
    public KPICompleteFunction Function;
    public KPICategory Category;
    public KPIType RelatedType;
    public string Description;
}

/// <summary>What the rows of all mission tables have.</summary>
public abstract class MissionData
{
    public int MissionID;
    public string Description;
    public KPIType Type;
}

/// <summary>The table "Common/AvatarMissionData".</summary>
public sealed class AvatarMissionContainer
{
    public List<AvatarMissionData> AvatarMissions;
}

/// <summary>A mission that unlocks a card back.</summary>
public sealed class AvatarMissionData : MissionData
{
    public string AchievmentName;
    public int InitialValue;
    public int TargetValue;
    public int DisPlayTargetValue;
}

/// <summary>The table "Common/MissionData".</summary>
public sealed class MissionContainer
{
    public List<DailyMissionData> DailyMissions;
    public List<AchievementMissionData> AchievementMissions;
}

/// <summary>A mission for one day.</summary>
public sealed class DailyMissionData : MissionData
{
    public DailyMissionType MissionType;
    public int TargetValue;
    public int ActivityScore;
    public List<Reward> Rewards;
    public string GotoWayItemID;
}

/// <summary>A lasting mission with a target for each of its levels.</summary>
public sealed class AchievementMissionData : MissionData
{
    public string AchievmentName;
    public int MaxLevel;
    public int InitialValue;
    public ListDataColumn<long> TargetValues;
    public ListDataColumn<int> ActivityScores;
    public List<Reward> RewardIDList;
    public string GotoWayItemID;
}
