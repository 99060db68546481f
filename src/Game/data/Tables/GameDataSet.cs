namespace Tolvane.Korrin;

/// <summary>
/// The design tables, indexed. Every dictionary keeps the order of its table's rows. Those that may be null have no
/// table in this game, and lookups in them find nothing.
/// </summary>
public sealed partial class GameDataSet : PlainSingleton<GameDataSet>
{
    public List<string> AINameList = [];
    public Dictionary<string, CurrencyItemData> currencyItemDataDictionary = [];
    public Dictionary<string, CharacterItemData> characterItemDataDictionary = [];
    public Dictionary<CharacterType, List<CharacterItemData>> characterItemTypeDataDictionary = [];
    public Dictionary<int, CharacterItemData> characterMissionDictionary = [];
    public List<CharacterItemData> colletCharacterList = [];
    public Dictionary<string, SceneSkinData> korrinSkinItemDataDictionary = [];
    public Dictionary<KorrinSkinType, SceneSkinData> korrinSkinItemTypeDataDictionary = [];
    public Dictionary<KPIType, KPIConfig> kpiConfigDictionary = [];
    public Dictionary<int, DailyMissionData> dailyMissionDataDictionary = [];
    public Dictionary<int, AchievementMissionData> achievementMissionDataDictionary = [];
    public Dictionary<DailyMissionType, List<DailyMissionData>> dailyMissionGroupDictionary = [];
    public Dictionary<string, FragmentItemData> fragmentItemDataDictionary = [];
    public Dictionary<int, AvatarMissionData> avatarMissionDic = [];
    public Dictionary<string, ShopItemData> shopItemDataDictionary = [];
    public Dictionary<ItemType, List<ShopItemData>> shopItemTypeDataDictionary = [];
    public Dictionary<string, PackageItemData> packageItemDataDictionary = [];
    public Dictionary<string, AdvertisementItem> advertisementItemDictionary = [];
    public Dictionary<AdCategory, AdvertisementItem> advertisementItemCategoryDictionary = [];
    public Dictionary<string, NewGachaBoxRarityConfig> newGachaBoxRarityDictionary = [];
    public Dictionary<string, NewGachaBoxConfig> newGachaBoxRewardDictionary = [];
    public Dictionary<string, NewGachaBoxRarityConfig> newGachaBoxQualityTypeDictionary = [];
    public Dictionary<string, SlotItem> slotDic = [];

    /// <summary>The hard deals, by their index.</summary>
    public Dictionary<int, List<List<PokerCardInfo>>> pokerDic_Dead = [];

    /// <summary>The deals that can be won, by their index.</summary>
    public Dictionary<int, List<List<PokerCardInfo>>> pokerDic_UnDead = [];
    public Dictionary<string, DollerThresholdItem> dollerThresholdDic = [];
    public Dictionary<int, DailyDollerThresholdItem> dailyDollerThresholdDic = [];
    public Dictionary<string, EmojiItem> emojiDic = [];
    public Dictionary<int, Levels> levelsDic = [];
    public Dictionary<BoxType, Box> boxsDic = [];
    public Dictionary<int, DropBox> dropBoxDic = [];
    public Dictionary<int, RankLeveItem> rankLevelDic = [];

    public Dictionary<int, LevelData>? levelDataDictionary;
    public Dictionary<int, LevelData>? levelDataIndexKeyDictionary;
    public Dictionary<LevelCategory, LevelModeData>? levelModelDataIndexKeyDictionary;
    public Dictionary<int, FreeGachaBox>? freeGachaBoxDictionary;
    public Dictionary<int, DayLoginReward>? dayLoginRewardDictionary;
    public Dictionary<string, FreeGoldReward>? freeGoldRewardsDictionary;
    public Dictionary<int, DailyRewardData>? dailyRewardDataDictionary;
    public Dictionary<LadderTournamentGroup, LadderGroupData>? ladderGroupDataDictionary;
    public Dictionary<string, LadderMissionData>? ladderMissionDataDictionary;
    public Dictionary<string, LadderRewardData>? ladderGroupRewardDictionary;
    public Dictionary<int, PlayerLevelData>? playerLevelDictionary;
    public Dictionary<int, PlayerMissionData>? playerMissionDictionary;
    public Dictionary<int, PlayerLevelItem>? playerLevelItemDictionary;
    public List<string>? headIconList;
    public int playerMaxLevel;

    private static readonly ILogger logger = new EngineLogger(typeof(GameDataSet));

    private readonly DataManager dm = DataManager.Instance;
    private bool initialized;

    /// <summary>Loads the tables, unless that was done already.</summary>
    /// <exception cref="StartupException">A table is missing or malformed; the message names its file.</exception>
    public void Init()
    {
        if (!initialized)
        {
            LoadData();
            initialized = true;
        }
    }

    /// <summary>Replaces outcomes of the slots. Before <see cref="Init"/>, the rows stand in for the whole table.</summary>
    /// <exception cref="KeyNotFoundException">A row's id is unknown. The rows before it stay applied.</exception>
    public void ReloadSlotByRemoteConfig(List<SlotItem> rows)
    {
        if (slotDic.Count == 0)
        {
            slotDic = rows.ToDictionary(row => row.id);
            return;
        }

        foreach (var row in rows)
        {
            // Whoever still holds the old row sees the new figures too.
            var loaded = slotDic[row.id];
            loaded.num = row.num;
            loaded.weightList = row.weightList;
            slotDic[row.id] = row;
        }
    }

    /// <summary>Changes the daily dollar limits. Before <see cref="Init"/>, the rows stand in for the whole table.</summary>
    /// <exception cref="KeyNotFoundException">A row's day is unknown. The rows before it stay applied.</exception>
    public void ReloadDollarThresholdItemByRemoteConfig(List<DailyDollerThresholdItem> rows)
    {
        if (dailyDollerThresholdDic.Count == 0)
        {
            dailyDollerThresholdDic = rows.ToDictionary(row => row.day);
            return;
        }

        foreach (var row in rows)
        {
            dailyDollerThresholdDic[row.day].yuzhi = row.yuzhi;
        }
    }

    /// <summary>The sign-in rewards are the same every week, so there is nothing to reset.</summary>
    public void ResetDailyRewardData()
    {
    }

    private static string QualityKey(GachaBoxType type, QualityLevel quality) => $"{type}#{quality}";
}
