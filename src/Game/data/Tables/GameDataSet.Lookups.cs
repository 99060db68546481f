/*
 * Answers queries on the indexed design tables, mostly by key. Most getters go through Find, which
 * returns null and logs a warning on a miss, so callers must handle null. A few getters miss
 * silently, and the ladder getters log through FindLadderRow instead. The lookups by day and by
 * score fall back to the last row, which makes row order significant. Before Init the packaged
 * tables are not indexed yet, so lookups by key usually find nothing and the fallbacks may have no
 * row to return.
 */
namespace Tolvane.Korrin;

public sealed partial class GameDataSet
{
    public CurrencyItemData? GetCurrencyItemData(string? itemID) =>
        Find(currencyItemDataDictionary, itemID, "Invalid itemID {0}");

    public ShopItemData? GetShopItemData(string? id) => Find(shopItemDataDictionary, id, "Invalid ShopItem ID {0}");

    /// <summary>
    /// Hands out the index's own list, so a caller that sorts or edits it changes the result for
    /// everyone.
    /// </summary>
    public List<ShopItemData>? GetShopItemsData(ItemType type) => Find(shopItemTypeDataDictionary, type, "Invalid ItemType {0}");

    public CharacterItemData? GetCharacterItemData(string? itemID) =>
        Find(characterItemDataDictionary, itemID, "Invalid knife itemID {0}");

    /// <summary>
    /// Finds only rows with a positive MissionID, since IndexCardBacks leaves out the others.
    /// </summary>
    public CharacterItemData? GetCharacterByMissionId(int missionID) =>
        Find(characterMissionDictionary, missionID, "Invalid character mission {0}");

    public SceneSkinData? GetKorrinSkinItemData(string? itemID) =>
        Find(korrinSkinItemDataDictionary, itemID, "Invalid korrin skin itemID {0}");

    public SceneSkinData? GetKorrinSkinItemByType(KorrinSkinType type) =>
        Find(korrinSkinItemTypeDataDictionary, type, "Invalid korrin skin type {0}");

    public FragmentItemData? GetFragmentItemData(string? itemID) =>
        Find(fragmentItemDataDictionary, itemID, "Invalid itemID {0}");

    public PackageItemData? GetPackageItemData(string? itemID) => Find(packageItemDataDictionary, itemID, "Invalid itemID {0}");

    /// <summary>
    /// Finds the same row objects as the overload by id, through a second index on the category.
    /// </summary>
    public AdvertisementItem? GetAdvertisementItemData(AdCategory category) =>
        Find(advertisementItemCategoryDictionary, category, "Invalid AdCategory {0}");

    public AdvertisementItem? GetAdvertisementItemData(string? itemID) =>
        Find(advertisementItemDictionary, itemID, "Invalid itemID {0}");

    public KPIConfig? GetKPIConfig(KPIType type) => Find(kpiConfigDictionary, type, "Invalid kpi type {0}");

    public AvatarMissionData? GetAvatarMissionData(int missionID) => Find(avatarMissionDic, missionID, "Invalid product ID {0}");

    public DailyMissionData? GetDailyMissionData(int missionID) =>
        Find(dailyMissionDataDictionary, missionID, "Invalid mission ID {0}");

    public AchievementMissionData? GetAchievementMissionData(int missionID) =>
        Find(achievementMissionDataDictionary, missionID, "Invalid mission ID {0}");

    public NewGachaBoxRarityConfig? GetGachaBoxRarityItemData(string? itemID) =>
        Find(newGachaBoxRarityDictionary, itemID, "Invalid itemID {0}");

    public NewGachaBoxConfig? GetGachaBoxItemData(string? itemID) =>
        Find(newGachaBoxRewardDictionary, itemID, "Invalid itemID {0}");

    public SlotItem? GetSlotByID(string? id) => Find(slotDic, id, "Invalid slot mission {0}");

    public EmojiItem? GetEmojiItem(string? id) => Find(emojiDic, id, "Invalid emoij id {0}");

    /// <summary>
    /// The table may be null, here and in several getters below. Find treats that like an unknown
    /// key: a warning and null.
    /// </summary>
    public LevelData? GetLevelData(int levelID) => Find(levelDataDictionary, levelID, "Invalid level ID {0}");

    public LevelData? GetLevelDataWithIndex(int index) => Find(levelDataIndexKeyDictionary, index, "Invalid index level {0}");

    public LevelModeData? GetLevelModelDataWithIndex(LevelCategory category) =>
        Find(levelModelDataIndexKeyDictionary, category, "Invalid model level {0}");

    public PlayerLevelItem? GetPlayerLevelItem(int level) => Find(playerLevelItemDictionary, level, "Invalid level {0}");

    public DailyRewardData? GetDailyRewardData(int day) => Find(dailyRewardDataDictionary, day, "Invalid day {0}");

    public FreeGachaBox? GetFreeGachaBox(int index) => Find(freeGachaBoxDictionary, index, "Invalid index {0}");

    public DayLoginReward? GetDayLoginReward(int day) => Find(dayLoginRewardDictionary, day, "Invalid day {0}");

    public FreeGoldReward? GetFreeGoldReward(string? id) => Find(freeGoldRewardsDictionary, id, "Invalid id {0}");

    /// <summary>
    /// The real key joins type and quality into one string. The warning is given the type alone, so
    /// it does not show which quality was missing.
    /// </summary>
    public NewGachaBoxRarityConfig? GetGachaBoxRarityItemDataByQualityType(GachaBoxType type, QualityLevel quality) =>
        Find(newGachaBoxQualityTypeDictionary, QualityKey(type, quality), "Invalid type {0}", shownKey: type);

    /// <summary>
    /// An unknown type gives null without a log entry, and not an empty list.
    /// </summary>
    public List<CharacterItemData>? GetCharacterType(CharacterType type) =>
        characterItemTypeDataDictionary.GetValueOrDefault(type);

    /// <summary>
    /// A missing table and an unknown level both give null, with no warning.
    /// </summary>
    public PlayerLevelData? GetPlayerLevelData(int level) => playerLevelDictionary?.GetValueOrDefault(level);

    public PlayerMissionData? GetPlayerMissionData(int missionID) => playerMissionDictionary?.GetValueOrDefault(missionID);

    public LadderGroupData? GetLadderGroupData(LadderTournamentGroup group) =>
        ladderGroupDataDictionary?.GetValueOrDefault(group);

    /// <summary>
    /// Returns null on a miss, like Find, but logs it as information and not as a warning.
    /// </summary>
    public LadderRewardData? GetLadderRewardData(string id) => FindLadderRow(ladderGroupRewardDictionary, id);

    public LadderMissionData? GetLadderMissionData(string id) => FindLadderRow(ladderMissionDataDictionary, id);

    /// <summary>Always null: the game has no arrows.</summary>
    public object? GetArrowData(string id) => null;

    /// <summary>The band of the player's dollar balance, or null below the first band.</summary>
    public DollerThresholdItem? GetDollerThresholdItem() =>
        dollerThresholdDic.Values.TakeWhile(band => Cents.Reach(PlayerCharacter.Instance.DollerNum, band.yuzhi)).LastOrDefault();

    /// <summary>The dollar limit of a day of play. The last one holds for all the days after it.</summary>
    public DailyDollerThresholdItem GetDollerThresholdItem(int day) =>
        dailyDollerThresholdDic.GetValueOrDefault(day) ?? dailyDollerThresholdDic.Values.Last();

    /// <summary>
    /// Both ends of a band belong to it, and the first matching row wins. With bands 0 to 99 and
    /// 100 to 199, a score of 100 falls in the second. A score that no band covers, be it too high,
    /// too low or in a gap, gets the last row. The table must not be empty, or Last throws.
    /// </summary>
    public RankLeveItem GetRankLevelItemByScore(int score) =>
        rankLevelDic.Values.FirstOrDefault(band => band.scoreStart <= score && score <= band.scoreEnd)
        ?? rankLevelDic.Values.Last();

    /// <summary>A random place on the leaderboard, clear of its last rows, whatever the item.</summary>
    public int GetPlayerRankIndex(string itemID) => Chance.Range(1, GlobalStaticVariable.RankCount - 1);

    /// <summary>
    /// Shared by the getters that warn. The warning is a format text whose {0} receives shownKey,
    /// or the key itself if none is given.
    /// </summary>
    private static TRow? Find<TKey, TRow>(Dictionary<TKey, TRow>? table, TKey? key, string warning, object? shownKey = null)
        where TKey : notnull
        where TRow : class
    {
        // The key is tested first because a dictionary throws on a null key. A null id thus ends
        // as an ordinary miss. For number and enum keys that test always passes, and 0 is looked
        // up like any other value.
        if (table is not null && key is not null && table.TryGetValue(key, out var row))
        {
            return row;
        }

        logger.Warn(warning, shownKey ?? key);
        return null;
    }

    /// <summary>
    /// Without a table the id is not looked at and the result is null. With one, the id must not be
    /// null, since the dictionary would throw.
    /// </summary>
    private static TRow? FindLadderRow<TRow>(Dictionary<string, TRow>? table, string id)
        where TRow : class
    {
        var row = table?.GetValueOrDefault(id);
        if (row is null)
        {
            Log.Info("Invalid item id " + id);
        }

        return row;
    }
}
