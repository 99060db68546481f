/*
 * Fills the indexes of the design tables from the packaged files and refuses data that would fail
 * later. Prefetch and Init both run LoadData, so one list of paths and types serves both passes:
 * the first only starts background reads, the second takes the results and indexes them. Each Load
 * hands its table to an index function, and errors from there become a StartupException that names
 * the file. The cycle checks run as part of indexing, before anyone can grant a reward from a
 * faulty table.
 */
namespace Tolvane.Korrin;

public sealed partial class GameDataSet
{
    /// <summary>While set, <see cref="LoadData"/> only begins to read the tables.</summary>
    private bool prefetching;

    /// <summary>Begins to read the tables on other threads, so that <see cref="Init"/> finds them read.</summary>
    public void Prefetch()
    {
        // The flag turns each Load into a mere request to DataManager, so no index is filled
        // during this pass.
        prefetching = true;
        LoadData();
        prefetching = false;
    }

    /// <summary>
    /// Packages come before advertisements, and each of the two runs the reward check. The first
    /// run sees packages alone, the second sees both tables and so finds cycles that cross between
    /// them.
    /// </summary>
    private void LoadData()
    {
        // The rows name their texts by key, so the language tables come first.
        if (!prefetching)
        {
            _ = Localization.Instance;
        }

        Load<AINameContainer>("Common/EnglishName", table => AINameList = [.. table.NameDataItems]);
        Load<KPIContainer>("Common/KPIConfig", table => kpiConfigDictionary = table.Configs.ToDictionary(row => row.Type));
        Load<CurrencyItemContainer>("Common/CurrencyItems", IndexCurrencies);
        Load<CharacterItemContainer>("Common/CharacterData", IndexCardBacks);
        Load<SceneSkinItemContainer>("Common/SceneSkinData", IndexTableSkins);
        Load<FragmentItemContainer>("Common/FragmentItems", table => fragmentItemDataDictionary = ById(table.FragmentItems));
        Load<PackageItemContainer>("Common/PackageItemData", IndexPackages);
        Load<AdvertisementContainer>("Common/AdvertisementData", IndexAdvertisements);
        Load<ShopItemContainer>("Common/ShopItems", IndexShop);
        Load<AvatarMissionContainer>("Common/AvatarMissionData", table => avatarMissionDic = ByMission(table.AvatarMissions));
        Load<MissionContainer>("Common/MissionData", IndexMissions);
        Load<GachaBoxDataContainer>("Common/GachaBoxData", IndexGachaBoxes);

        // What the remote configuration brought before this moment wins over the packaged tables.
        if (slotDic.Count == 0)
        {
            // ReloadSlotByRemoteConfig fills an empty slotDic with its own rows, so a count above
            // zero means there is nothing to load.
            Load<SlotContainer>("Common/SlotData", table => slotDic = table.slotItems.ToDictionary(row => row.id));
        }

        // Only the hard deals are tested, but IndexDeals sets both dictionaries. Whoever fills
        // pokerDic_Dead beforehand must therefore fill pokerDic_UnDead as well.
        if (pokerDic_Dead.Count == 0)
        {
            Load<PokerContainer>("Common/cardInfos", IndexDeals);
        }

        Load<ThresholdContainer>("Common/ThresholdData", IndexThresholds);
        Load<EmojiContainer>("Common/EmojiData", table => emojiDic = table.emojiItems.ToDictionary(row => row.id));
        Load<PlayerLevelContainer>("Common/PlayerLevel", table => levelsDic = table.levels.ToDictionary(row => row.id));
        Load<BoxRateContainer>("Common/BoxData", IndexBoxes);
        Load<RankLeveContainer>(
            "Common/RankLevlData",
            table => rankLevelDic = table.rankLevels.ToDictionary(row => row.rankLevel));
    }

    /// <summary>
    /// Using T for both passes matters: DataManager discards a prefetched result whose type differs
    /// from the one asked for, and reads the file again.
    /// </summary>
    private void Load<T>(string path, Action<T> index)
        where T : class
    {
        if (prefetching)
        {
            dm.Prefetch(path, typeof(T));
            return;
        }

        // Stays outside the try block, because Require already throws a StartupException with the
        // file's name.
        var table = dm.Require<T>(path);
        try
        {
            index(table);
        }
        catch (Exception error) when (error is ArgumentException or NullReferenceException or InvalidDataException)
        {
            // A list, a row or a key is missing, a key is there twice, or rows contain each other.
            throw new StartupException($"{DataManager.FileOf(path)} is malformed: {error.Message}", error);
        }
    }

    private void IndexCurrencies(CurrencyItemContainer table)
    {
        currencyItemDataDictionary = ById(table.CurrencyItems);
        // Extra names at most one further currency row. A null, or an id that is not in this
        // table, ends the chain.
        RefuseCycles(currencyItemDataDictionary, row => [row.Extra]);
    }

    private void IndexCardBacks(CharacterItemContainer table)
    {
        characterItemDataDictionary = ById(table.Skin);
        // Rows without a positive MissionID are left out. Two rows with 0 would otherwise be a
        // duplicate key and stop the start.
        characterMissionDictionary = table.Skin.Where(row => row.MissionID > 0).ToDictionary(row => row.MissionID);
        characterItemTypeDataDictionary = Grouped(table.Skin, row => row.type);
        colletCharacterList = table.Skin.FindAll(row => row.UnlockType == CharacterUnlockType.Collection);
    }

    private void IndexTableSkins(SceneSkinItemContainer table)
    {
        korrinSkinItemDataDictionary = ById(table.Skin);
        // Allows one row per type; a second one is reported as a malformed table.
        korrinSkinItemTypeDataDictionary = table.Skin.ToDictionary(row => row.type);
    }

    private void IndexPackages(PackageItemContainer table)
    {
        packageItemDataDictionary = ById(table.PackageItems);
        RefuseRewardCycles();
    }

    private void IndexAdvertisements(AdvertisementContainer table)
    {
        advertisementItemDictionary = table.AdvertisementItems.ToDictionary(row => row.ItemID);
        // Both the id and the category have to be unique, since each is a key to the same rows.
        advertisementItemCategoryDictionary = table.AdvertisementItems.ToDictionary(row => row.Category);
        RefuseRewardCycles();
    }

    private void IndexShop(ShopItemContainer table)
    {
        // Takes over the table's own dictionary, so the keys are those written in the file and not
        // derived from the rows.
        shopItemDataDictionary = table.ShopItems;
        shopItemTypeDataDictionary = Grouped(table.ShopItems.Values, row => row.Category);
    }

    private void IndexMissions(MissionContainer table)
    {
        dailyMissionDataDictionary = ByMission(table.DailyMissions);
        achievementMissionDataDictionary = ByMission(table.AchievementMissions);
        dailyMissionGroupDictionary = Grouped(table.DailyMissions, row => row.MissionType);
    }

    private void IndexGachaBoxes(GachaBoxDataContainer table)
    {
        newGachaBoxRarityDictionary = table.RarityItems.ToDictionary(row => row.ItemID);
        // GetGachaBoxRarityItemDataByQualityType builds its key with the same QualityKey, so the
        // two must change together.
        newGachaBoxQualityTypeDictionary = table.RarityItems.ToDictionary(row => QualityKey(row.type, row.qualityLevel));
        newGachaBoxRewardDictionary = table.GachaBoxRewardItems.ToDictionary(row => row.ItemID);
    }

    private void IndexDeals(PokerContainer table)
    {
        // Index pairs each deal with its position, so the keys run from 0 without gaps.
        pokerDic_UnDead = table.cardInfos_unlock.Index().ToDictionary();
        pokerDic_Dead = table.cardInfos.Index().ToDictionary();
    }

    private void IndexThresholds(ThresholdContainer table)
    {
        dollerThresholdDic = table.dollerThresholdItems.ToDictionary(row => row.id);
        // Limits that ReloadDollarThresholdItemByRemoteConfig brought earlier are kept; the
        // balance bands above come from the file regardless.
        if (dailyDollerThresholdDic.Count == 0)
        {
            dailyDollerThresholdDic = table.dailyDollerThresholdItems.ToDictionary(row => row.day);
        }
    }

    private void IndexBoxes(BoxRateContainer table)
    {
        boxsDic = table.box.ToDictionary(row => row.type);
        dropBoxDic = table.dropBox.ToDictionary(row => row.id);
    }

    /// <summary>Packages and ad rows both hold rewards, and a reward may be a package or an ad row again.</summary>
    private void RefuseRewardCycles()
    {
        // The item type is part of the name, so a package and an ad row with the same id stay
        // apart, as in "Package 7" and "Advertisement 7".
        var packages = packageItemDataDictionary.Values.Select(row => (Name(ItemType.Package, row.ItemID), row.Data));
        var ads = advertisementItemDictionary.Values.Select(row => (Name(ItemType.Advertisement, row.ItemID), row.RewardItems));
        // Rewards of other item types yield names that are no key here, and RefuseCycles ignores
        // those.
        RefuseCycles(
            packages.Concat(ads).ToDictionary(),
            rewards => (rewards ?? []).Select(reward => Name(reward.ItemType, reward.ItemID)));

        static string Name(ItemType type, string id) => $"{type} {id}";
    }

    /// <summary>
    /// A null or repeated ItemID throws an ArgumentException, which Load reports with the file's
    /// name.
    /// </summary>
    private static Dictionary<string, T> ById<T>(List<T> rows)
        where T : ItemData => rows.ToDictionary(row => row.ItemID);

    private static Dictionary<int, T> ByMission<T>(List<T> rows)
        where T : MissionData => rows.ToDictionary(row => row.MissionID);

    /// <summary>
    /// Groups appear in the order of their first row, and rows keep their order within a group.
    /// </summary>
    private static Dictionary<TKey, List<T>> Grouped<TKey, T>(IEnumerable<T> rows, Func<T, TKey> key)
        where TKey : notnull => rows.GroupBy(key).ToDictionary(group => group.Key, group => group.ToList());

    /// <summary>Granting a row also grants the rows that it names, which would never end if it led back to itself.</summary>
    private static void RefuseCycles<T>(Dictionary<string, T> rows, Func<T, IEnumerable<string?>> namedBy)
    {
        // Starts from each row, because a cycle may not be reachable from the first one.
        foreach (var id in rows.Keys)
        {
            Follow([id]);
        }

        // Walks depth first, with trail holding the path from the starting row to the current one.
        // If A names B and B names A, Follow([A]) goes on to [A, B], meets A again and throws with
        // "A > B > A".
        void Follow(string[] trail)
        {
            // Drops nulls and names outside the table, so the lookup by the last id of the trail
            // cannot miss.
            foreach (var next in namedBy(rows[trail[^1]]).OfType<string>().Where(rows.ContainsKey))
            {
                // Compares with the current path only, so two rows may both name a third. Because
                // the test precedes the descent, a trail never repeats an id and cannot grow
                // longer than the table.
                if (trail.Contains(next))
                {
                    throw new InvalidDataException($"a row contains itself ({string.Join(" > ", trail)} > {next}).");
                }

                Follow([.. trail, next]);
            }
        }
    }
}
