// The rows of the tables that the game looks things up in but does not ship: every such lookup finds nothing.
#nullable disable

namespace Tolvane.Korrin;

/// <summary>A node of the level map.</summary>
public sealed class LevelData
{
    public int LevelID;
    public int LevelIndex;
    public LevelCategory levelCategory;
    public string sceneResource;
    public string hintResource;
    public bool tourist;
    public string detail;
}

/// <summary>A run of levels of one category.</summary>
public sealed class LevelModeData
{
    public LevelCategory levelCategory;
    public string title;

    /// <summary>The theme.</summary>
    public string zhuti;
    public string bg;
    public int startLevel;
    public int endLevel;
}

/// <summary>The sign-in rewards of the first week, and of those after it.</summary>
public sealed class DailyRewardContainer
{
    public List<DailyRewardData> DailyRewards;
    public List<DailyRewardData> SecondDailyRewards;
}

/// <summary>The reward for signing in on one day of the week.</summary>
public sealed class DailyRewardData
{
    public int Day;
    public string Title;
    public string Description;
    public List<Reward> Rewards;
}

/// <summary>What can be had for nothing.</summary>
public sealed class GachaBoxTypeContainer
{
    public List<FreeGachaBox> freeItems;
    public List<DayLoginReward> dayLoginRewards;
    public List<FreeGoldReward> freeGoldRewards;
}

/// <summary>Currency that can be collected again after a wait.</summary>
public sealed class FreeGoldReward
{
    public string id;
    public string name;
    public string icon;
    public int cd;
    public bool ad;
    public CurrencyType Currency;
    public int count;
}

/// <summary>A gacha box that is free after a wait.</summary>
public sealed class FreeGachaBox
{
    public int index;
    public int time;
    public string gachaBoxID;
}

/// <summary>The gift for logging in on a day.</summary>
public sealed class DayLoginReward
{
    public int day;
    public ItemReferenceData itemRef;
    public int count;
}

/// <summary>A title that the player earns by score.</summary>
public sealed class PlayerLevelData
{
    public int Level;
    public int Score;
    public string Title;
    public string IconName;
    public string BarName;
    public string BarBgName;
    public int MissionID;
    public string MissionDesc;
    public List<Reward> Rewards;
}

/// <summary>The mission that guards a title.</summary>
public sealed class PlayerMissionData : MissionData
{
    public int TargetValue;
    public int InitialValue;
}

/// <summary>The experience that a level needs.</summary>
public sealed class PlayerLevelItem
{
    public int level;
    public string detail;
    public int needEmpirical;
}

/// <summary>A group of the ladder tournament.</summary>
public sealed class LadderGroupData
{
    public LadderTournamentGroup Group;

    /// <summary>The id of the <see cref="LadderRewardData"/> for each rank.</summary>
    public ObjectDataColumn<string> RankRewardColumn;
}

/// <summary>A mission of the ladder tournament.</summary>
public sealed class LadderMissionData
{
    public string ItemID;
    public KPIType Type;
    public int TargetValue;
}

/// <summary>A reward of the ladder tournament.</summary>
public sealed class LadderRewardData
{
    public string ItemID;
    public List<Reward> Rewards;
}

/// <summary>The names of the players' portraits.</summary>
public sealed class HeadIconContainer
{
    public List<string> NameDataItems;
}
