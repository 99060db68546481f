/*
 * Keeps the player's progress in one message object and gives it out through properties. Each
 * getter reads from that message, and each setter hands SetProperty the current value, the new
 * one, the assignment and a number that belongs to that property alone. Operations such as
 * AddBoxDatas change the dictionaries in place and so go past these setters. GetMessageBuffer
 * turns the same message into the buffer for the client.
 */
namespace Tolvane.Korrin;

/// <summary>
/// The server's state document: levels, missions, reward boxes and the tutorial. No operation saves or pushes by itself.
/// </summary>
public sealed partial class State : MarkableObject
{
    /// <summary>
    /// The tutorial's two values are held outside it, so ToBuffer has no way to include them.
    /// </summary>
    private readonly StateMessageEx message = new();

    /// <summary>The tutorial's step. Like its flags it is saved, but never pushed.</summary>
    public int TutorialState { get; set; }

    public uint TutorialFlag { get; set; }

    /// <summary>
    /// The getter hands out the dictionary that the message holds, so adding or removing an entry
    /// changes the message directly. Only assigning a whole dictionary goes through SetProperty.
    /// </summary>
    public Dictionary<int, LevelChapterState> LevelChapterStates
    {
        get => message.LevelChapterStates;
        set => SetProperty(message.LevelChapterStates, value, changed => message.LevelChapterStates = changed, 0);
    }

    /// <summary>
    /// Keyed by LevelID. ModifyLevelState adds a missing level, and leaves one that is at Finish as
    /// it is.
    /// </summary>
    public Dictionary<int, LevelState> LevelStates
    {
        get => message.LevelStates;
        set => SetProperty(message.LevelStates, value, changed => message.LevelStates = changed, 1);
    }

    public Dictionary<int, MissionMessage> AvatarMissions
    {
        get => message.AvatarMissions;
        set => SetProperty(message.AvatarMissions, value, changed => message.AvatarMissions = changed, 2);
    }

    public Dictionary<string, AdvertisementItemState> AdItemStates
    {
        get => message.AdItemStates;
        set => SetProperty(message.AdItemStates, value, changed => message.AdItemStates = changed, 3);
    }

    public Dictionary<int, MissionMessage> DailyMissions
    {
        get => message.DailyMissions;
        set => SetProperty(message.DailyMissions, value, changed => message.DailyMissions = changed, 4);
    }

    public Dictionary<int, LevelMissionMessage> AchievementMissions
    {
        get => message.AchievementMissions;
        set => SetProperty(message.AchievementMissions, value, changed => message.AchievementMissions = changed, 5);
    }

    public Dictionary<int, MissionMessage> PlayerLevelMissions
    {
        get => message.PlayerLevelMissions;
        set => SetProperty(message.PlayerLevelMissions, value, changed => message.PlayerLevelMissions = changed, 6);
    }

    public Dictionary<string, GachaWeightItem> GachaWeightItems
    {
        get => message.GachaWeightItems;
        set => SetProperty(message.GachaWeightItems, value, changed => message.GachaWeightItems = changed, 7);
    }

    /// <summary>
    /// Keyed by the box's index, so AddBattleGachaBox with an index already in use replaces that
    /// box.
    /// </summary>
    public Dictionary<int, BattleGachaBoxItem> BattleGachaBoxItems
    {
        get => message.BattleGachaBoxItems;
        set => SetProperty(message.BattleGachaBoxItems, value, changed => message.BattleGachaBoxItems = changed, 8);
    }

    public Dictionary<string, FreeGlodRewardItem> FreeGlodRewardItems
    {
        get => message.FreeGlodRewardItems;
        set => SetProperty(message.FreeGlodRewardItems, value, changed => message.FreeGlodRewardItems = changed, 9);
    }

    public Dictionary<int, RankItemData> RankDataItems
    {
        get => message.RankDataItems;
        set => SetProperty(message.RankDataItems, value, changed => message.RankDataItems = changed, 10);
    }

    /// <summary>
    /// AddBoxDatas fills the lowest free key from 0 to 3 and writes the same number to the box's
    /// Pos. With 0 and 2 taken, the next box goes to 1.
    /// </summary>
    public Dictionary<int, BoxAwardsData> BoxDatas
    {
        get => message.BoxDatas;
        set => SetProperty(message.BoxDatas, value, changed => message.BoxDatas = changed, 11);
    }

    public int UnlockedLevelChapters
    {
        get => message.UnlockedLevelChapters;
        set => SetProperty(message.UnlockedLevelChapters, value, changed => message.UnlockedLevelChapters = changed, 12);
    }

    /// <summary>
    /// The numbers given to SetProperty run from 0 to 13 without a repeat, so another property
    /// needs one that is not taken.
    /// </summary>
    public int ChallengeLevelChapters
    {
        get => message.ChallengeLevelChapters;
        set => SetProperty(message.ChallengeLevelChapters, value, changed => message.ChallengeLevelChapters = changed, 13);
    }

    /// <summary>The changes since the call before, for the client's mirror.</summary>
    public BitBuffer GetMessageBuffer() => message.ToBuffer();
}
