/*
 * Checks the shipped tables against each other and against the art, the texts and the template of
 * a new player. Two views of the data are used: the dictionaries that GameDataSet builds, and the
 * raw JSON rows, which are searched by key name across the files. The raw view finds a reference
 * wherever it is nested, without a list of tables to keep up to date. The constructor initialises
 * the tables for each test, and Dispose takes the host down again.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zestra.Tests.Data;

/// <summary>Holds the shipped tables together: whatever one of them names must exist.</summary>
public sealed class ShippedTablesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, before the constructor body, so the host exists by
    /// the time the tables are fetched and initialised. Keep it first.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly GameDataSet tables = GameDataSet.Instance;

    public ShippedTablesTests() => tables.Init();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_sprite_and_text_exists()
    {
        // The key names are case-sensitive, which is why "Name" and "name" are both listed further
        // down. A table that uses a new key for a sprite or text is checked only once that key is
        // added here.
        Assert.All(ValuesOf("IconName", "ItemIcon", "icon"), sprite => Assert.NotNull(Art.Find(sprite)));
        Assert.All(
            tables.characterItemDataDictionary.Values,
            row => Assert.NotNull(Art.Find($"cards/backs/{row.AssetName}/back")));
        Assert.All(tables.korrinSkinItemDataDictionary.Values, row => Assert.NotNull(Art.Find(row.AssetName)));
        Assert.All(tables.levelsDic.Values, level => Assert.NotNull(Art.Find($"avatars/ui-touxiang-{level.avatar}")));
        Assert.All(
            ValuesOf("Name", "name", "Desc", "Description", "UnlockDesc", "AchievmentName", "content"),
            key => Assert.NotNull(Localization.Instance.Get(key)));
    }

    [Fact]
    public void Every_reward_and_offer_can_be_granted()
    {
        // A reference is recognised by its shape: it has an "itemID", or an "Amount" among exactly
        // three keys. A fourth key on a row of the second kind would silently take it out of this
        // check.
        var references = Rows().Where(row => row.ContainsKey("itemID") || (row.ContainsKey("Amount") && row.Count == 3));
        Assert.All(
            references.Select(row => row.ToObject<ItemReferenceData>()!),
            item => Assert.True(CanBeGranted(item), $"{item}"));
        Assert.All(tables.newGachaBoxRewardDictionary.Values, prize => Assert.Equal(ItemType.Currency, prize.ItemRef.ItemType));
        // The prizes "0" and "1" are required in addition to those that the rows name.
        Assert.All(
            ValuesOf("gachaBoxId").Concat(["0", "1"]),
            prize => Assert.Contains(prize, tables.newGachaBoxRewardDictionary));
    }

    [Fact]
    public void Every_mission_can_be_tracked()
    {
        MissionData[] missions =
        [
            .. tables.dailyMissionDataDictionary.Values,
            .. tables.achievementMissionDataDictionary.Values,
            .. tables.avatarMissionDic.Values,
        ];

        Assert.All(missions, mission => Assert.Contains(mission.Type, tables.kpiConfigDictionary));
        // The two dictionaries must have the same keys; sorting makes the order of the rows
        // irrelevant.
        Assert.Equal(tables.avatarMissionDic.Keys.Order(), tables.characterMissionDictionary.Keys.Order());
        // Levels count from 0 here, so a MaxLevel of 3 needs positive targets at 0, 1 and 2.
        Assert.All(
            tables.achievementMissionDataDictionary.Values,
            row => Assert.All(Enumerable.Range(0, row.MaxLevel), level => Assert.True(row.TargetValues.GetValue(level) > 0)));
    }

    [Fact]
    public void The_slot_machine_and_the_boxes_pay_in_every_dollar_band()
    {
        var bands = tables.dollerThresholdDic.Values.ToList();
        // Ids must run "1", "2", "3" in order of rising yuzhi, and the dictionary must hold them
        // in that same order, so a row inserted in the middle means renumbering those after it.
        Assert.Equal(Numbered(bands.Count), bands.OrderBy(band => band.yuzhi).Select(band => band.id));
        Assert.Equal(Numbered(bands.Count), tables.dollerThresholdDic.Keys);
        Assert.Equal(Numbered(tables.slotDic.Count), tables.slotDic.Keys);
        Assert.Equal(Enum.GetValues<BoxType>(), tables.boxsDic.Keys);

        // A miss stops the reels on rows from both sides of its own number.
        Assert.NotEqual(SlotType.Miss, tables.slotDic.Values.Last().slotType);
        // A band's slotIndex picks the column in the weights of the slot rows and in the caps of
        // the boxes alike, so both lists need an entry for it.
        foreach (var column in bands.Select(band => band.slotIndex))
        {
            Assert.Equal(100, tables.slotDic.Values.Sum(row => row.weightList[column]));
            // A cap of 0 stands for a band without dollars. Any other cap must not lie below the
            // box's minimum: with a minimum of 0.2, 0.6 passes and 0.1 fails.
            Assert.All(
                tables.boxsDic.Values,
                box => Assert.True(box.dollarStepMax[column] is var cap && (cap == 0 || cap >= box.dollorMin)));
        }

        var remote = DataManager.Instance.Require<RemoteConfigContainer>("Common/RemoteConfigData");
        Assert.All(remote.remoteConfigsItems[0].noobRewardIDs, id => Assert.Contains(id, tables.slotDic));
        Assert.All(remote.slotItems, row => Assert.Contains(row.id, tables.slotDic));
        Assert.All(remote.dailyDollerThresholdItems, row => Assert.Contains(row.day, tables.dailyDollerThresholdDic));
    }

    [Fact]
    public void Levels_and_ranks_follow_each_other_without_a_gap()
    {
        var levels = tables.levelsDic.Values;
        Assert.Equal(Enumerable.Range(1, levels.Count), tables.levelsDic.Keys);
        // Each level is paired with the next: a total of 100 with 50 to go requires the next total
        // to be 150. The last level has no successor, so its nextExp is not checked.
        Assert.All(
            levels.Zip(levels.Skip(1)),
            pair => Assert.Equal(pair.First.totalExp + pair.First.nextExp, pair.Second.totalExp));

        var ranks = tables.rankLevelDic.Values;
        // Each band must start one point after the one before ends, the first at 0: an end of 499
        // requires a start of 500. SkipLast drops the start that would follow the last band.
        Assert.Equal(ranks.Select(rank => rank.scoreStart), ranks.Select(rank => rank.scoreEnd + 1).Prepend(0).SkipLast(1));
    }

    [Fact]
    public void Every_deal_is_one_whole_deck() =>
        Assert.All(tables.pokerDic_Dead.Values.Concat(tables.pokerDic_UnDead.Values), deal =>
        {
            // Maps a card to 1 to 52. Flower 4 wraps to 0, so its cards give 1 to 13, and number
            // 13 of flower 3 gives 39 + 13 = 52. A repeated or missing card breaks the sequence.
            var cards = deal.SelectMany(pile => pile).Select(card => ((card.flower % 4) * 13) + card.number);
            Assert.Equal(Enumerable.Range(1, 52), cards.Order());
        });

    [Fact]
    public void A_new_player_owns_the_skins_in_use_and_stands_on_a_level()
    {
        var template = DataManager.Instance.Require<NewUserData>("Local/NewUserData");
        var selected = template.player.SkinSelectedMessageData;

        Assert.Contains(selected.SelectedCharacter!, template.inventory.CharacterItems);
        Assert.Contains(selected.SelectedScene!, template.inventory.KorrinSkinItems);
        Assert.All(template.inventory.CharacterItems.Keys, id => Assert.Contains(id, tables.characterItemDataDictionary));
        Assert.All(template.inventory.KorrinSkinItems.Keys, id => Assert.Contains(id, tables.korrinSkinItemDataDictionary));
        Assert.Contains(template.player.PlayerStateMessageData.Levels, tables.levelsDic);
    }

    [Fact]
    public void No_table_has_a_misspelt_key()
    {
        // By default the serializer skips a key that has no matching member, which would hide a
        // typing error; this setting makes it throw.
        var strict = new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error };
        var containers = typeof(GameDataSet).Assembly.GetTypes()
            .Where(type => type.Name.EndsWith("Container", StringComparison.Ordinal)).ToList();

        Assert.All(Files(), file =>
        {
            var text = File.ReadAllText(file);
            var lists = JObject.Parse(text).Properties().Select(list => list.Name).ToHashSet();
            // A file passes if some container has exactly its top-level names as public fields and
            // also reads it strictly. Containers are found by the suffix of their class name, so a
            // new one must carry it.
            Assert.Contains(
                containers.Where(type => lists.SetEquals(type.GetFields().Select(field => field.Name))),
                type => Record.Exception(() => JsonConvert.DeserializeObject(text, type, strict)) is null);
        });
    }

    /// <summary>
    /// Only gold and diamonds count among the currencies. An unknown id yields null, which fails
    /// the pattern, and an item type that is not listed here is refused.
    /// </summary>
    private bool CanBeGranted(ItemReferenceData item) => item.ItemType switch
    {
        ItemType.Currency => tables.GetCurrencyItemData(item.ItemID)?.CurrencyType is CurrencyType.Gold or CurrencyType.Diamond,
        ItemType.Character => tables.GetCharacterItemData(item.ItemID) is not null,
        ItemType.SceneSkin => tables.GetKorrinSkinItemData(item.ItemID) is not null,
        ItemType.Package => tables.GetPackageItemData(item.ItemID) is not null,
        ItemType.Advertisement => tables.GetAdvertisementItemData(item.ItemID) is not null,
        _ => false,
    };

    private static IEnumerable<string> Numbered(int count) => Enumerable.Range(1, count).Select(number => $"{number}");

    /// <summary>The deals are left out: they are many, and name nothing.</summary>
    private static IEnumerable<string> Files() =>
        Directory.GetFiles(Assets.PathOf("Data/Common")).Where(file => Path.GetFileName(file) != "cardInfos.json");

    /// <summary>
    /// Descendants leaves out the root object itself, so only the objects nested in it count as
    /// rows, at whatever depth.
    /// </summary>
    private static IEnumerable<JObject> Rows() =>
        Files().SelectMany(file => JObject.Parse(File.ReadAllText(file)).Descendants().OfType<JObject>());

    private static List<string> ValuesOf(params string[] keys)
    {
        // A key that a row lacks gives null, which OfType drops.
        var values = Rows().SelectMany(row => keys.Select(key => (string?)row[key])).OfType<string>().ToList();
        // Assert.All passes on an empty list, so a renamed key would otherwise turn its check off
        // unnoticed.
        Assert.NotEmpty(values);
        return values;
    }
}
