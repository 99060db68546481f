/*
 * Holds one game state in two shapes with the same property names: plain dictionaries that can be
 * assigned whole, and observable ones whose entries can be watched. The two counters pass through
 * the inherited Set in both classes. The dictionaries have plain accessors, so replacing one is
 * not reported through Set. A property added to one class needs its counterpart in the other if
 * the two are to stay twins.
 */
namespace Tolvane.Korrin;

/// <summary>The state document as the server sends it.</summary>
public sealed class StateMessageEx : Message
{
    /// <summary>The index of the highest unlocked level.</summary>
    public int UnlockedLevelChapters { get; set => Set(ref field, value); }

    public int ChallengeLevelChapters { get; set => Set(ref field, value); }

    /// <summary>
    /// Starts empty rather than null, as do the dictionaries below, so a document that leaves it
    /// out still gives one that can be walked.
    /// </summary>
    public Dictionary<int, LevelChapterState> LevelChapterStates { get; set; } = [];

    public Dictionary<int, LevelState> LevelStates { get; set; } = [];

    public Dictionary<int, MissionMessage> AvatarMissions { get; set; } = [];

    public Dictionary<string, AdvertisementItemState> AdItemStates { get; set; } = [];

    public Dictionary<int, MissionMessage> DailyMissions { get; set; } = [];

    public Dictionary<int, LevelMissionMessage> AchievementMissions { get; set; } = [];

    public Dictionary<int, MissionMessage> PlayerLevelMissions { get; set; } = [];

    public Dictionary<string, GachaWeightItem> GachaWeightItems { get; set; } = [];

    public Dictionary<int, BattleGachaBoxItem> BattleGachaBoxItems { get; set; } = [];

    public Dictionary<string, FreeGlodRewardItem> FreeGlodRewardItems { get; set; } = [];

    public Dictionary<int, RankItemData> RankDataItems { get; set; } = [];

    public Dictionary<int, BoxAwardsData> BoxDatas { get; set; } = [];
}

/// <summary>The client's twin of <see cref="StateMessageEx"/>, whose dictionaries announce each change.</summary>
public sealed class StateMessage : Message
{
    public int UnlockedLevelChapters { get; set => Set(ref field, value); }

    public int ChallengeLevelChapters { get; set => Set(ref field, value); }

    /// <summary>
    /// Without a setter this instance lasts as long as its message, so listeners stay attached and
    /// new state has to be written into it entry by entry.
    /// </summary>
    public ObservableDictionary<int, LevelChapterState> LevelChapterStates { get; } = [];

    public ObservableDictionary<int, LevelState> LevelStates { get; } = [];

    public ObservableDictionary<int, MissionMessage> AvatarMissions { get; } = [];

    public ObservableDictionary<string, AdvertisementItemState> AdItemStates { get; } = [];

    public ObservableDictionary<int, MissionMessage> DailyMissions { get; } = [];

    public ObservableDictionary<int, LevelMissionMessage> AchievementMissions { get; } = [];

    public ObservableDictionary<int, MissionMessage> PlayerLevelMissions { get; } = [];

    public ObservableDictionary<string, GachaWeightItem> GachaWeightItems { get; } = [];

    /// <summary>
    /// This dictionary and the three below it can be replaced. Listeners on the old instance hear
    /// nothing from the new one.
    /// </summary>
    public ObservableDictionary<int, BattleGachaBoxItem> BattleGachaBoxItems { get; set; } = [];

    public ObservableDictionary<string, FreeGlodRewardItem> FreeGlodRewardItems { get; set; } = [];

    public ObservableDictionary<int, RankItemData> RankDataItems { get; set; } = [];

    public ObservableDictionary<int, BoxAwardsData> BoxDatas { get; set; } = [];
}
