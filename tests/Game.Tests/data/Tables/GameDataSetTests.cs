/*
 * Checks how the game's tables are loaded, validated, overridden by remote rows and looked up.
 * DataManager reads and caches single files, and GameDataSet.Init builds its dictionaries from
 * them and throws a StartupException that names a bad table. Both are reached through static
 * instances, so each test first creates a host or a headless game and disposes it at the end.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Data;

public sealed class GameDataSetTests
{
    /// <summary>
    /// Null leaves the file out and "" leaves it empty. The later rows are valid JSON with bad
    /// content: a missing list, a repeated id, a box without its values, two currencies that name
    /// each other as Extra, and a package and an advertisement that contain themselves.
    /// </summary>
    [Theory]
    [InlineData("EmojiData", null)]
    [InlineData("EmojiData", "")]
    [InlineData("EmojiData", """{ "emojiItems": [""")]
    [InlineData("EmojiData", "{}")]
    [InlineData("EmojiData", """{ "emojiItems": [{ "id": "a" }, { "id": "a" }] }""")]
    [InlineData("BoxData", """{ "box": [{ "type": "PaperBox" }], "dropBox": [] }""")]
    [InlineData("CurrencyItems", """{ "CurrencyItems": [{ "ItemID": "a", "Extra": "b" }, { "ItemID": "b", "Extra": "a" }] }""")]
    [InlineData(
        "PackageItemData",
        """{ "PackageItems": [{ "ItemID": "a", "Data": [{ "ItemType": "Package", "ItemID": "a" }] }] }""")]
    [InlineData(
        "AdvertisementData",
        """{ "AdvertisementItems": [{ "ItemID": "a", "RewardItems": [{ "ItemType": "Advertisement", "ItemID": "a" }] }] }""")]
    public void A_missing_or_malformed_table_stops_the_start_and_is_named_even_when_read_ahead(string table, string? content)
    {
        var folder = Directory.CreateTempSubdirectory("zestra-").FullName;
        var assets = Path.Combine(folder, "assets");
        var tables = Path.Combine(assets, "Data", "Common");
        // The shipped tables are copied whole so that the replaced file is the only thing wrong,
        // and the shipped folder stays untouched.
        Utils.DirectoryCopy(Path.Combine(AppContext.BaseDirectory, "assets", "Data"), Path.Combine(assets, "Data"));
        File.Delete(Path.Combine(tables, $"{table}.json"));
        if (content is not null)
        {
            File.WriteAllText(Path.Combine(tables, $"{table}.json"), content);
        }

        foreach (var readAhead in (bool[])[false, true])
        {
            // Each pass gets its own host, so the second starts without what the first has loaded.
            // It is disposed at the end of the pass, before the folder is deleted.
            using var host = new HeadlessHost(new HostOptions(folder) { AssetFolder = assets });
            if (readAhead)
            {
                // Reading ahead must not throw by itself, even on a missing file: the failure has
                // to come out of Init, where the assertion waits for it.
                GameDataSet.Instance.Prefetch();
            }

            Assert.Contains($"Data/Common/{table}.json", Assert.Throws<StartupException>(GameDataSet.Instance.Init).Message);
        }

        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_whole_start_fails_with_the_name_of_a_bad_table()
    {
        using var game = Headless.Launch();
        // The content is handed over in memory between launch and the end of the startup; a later
        // call would come after the tables are built.
        DataManager.Instance.PreLoad("Common/BoxData", typeof(BoxRateContainer), "{}"u8.ToArray());
        Assert.Contains("Data/Common/BoxData.json", Assert.Throws<StartupException>(game.FinishStartup).Message);
    }

    [Fact]
    public void A_file_is_read_once_and_keeps_the_type_that_it_was_first_read_as()
    {
        using var host = new HeadlessHost();
        var data = DataManager.Instance;
        var boxes = data.Load<BoxRateContainer>("Common/BoxData");

        Assert.Null(data.Load<SlotContainer>("Common/BoxData"));
        Assert.Same(boxes, data.Load<BoxRateContainer>("Common/BoxData"));
        Assert.Null(data.Load<SlotContainer>("Common/Nothing"));
        Assert.Null(data.Load<SlotContainer>("Common/Nothing"));
        // Three loads returned null but only two entries were logged: asking again for the missing
        // file adds none.
        Assert.Equal([LogKind.Error, LogKind.Warning], host.Logged.Select(entry => entry.Kind));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Remote_rows_replace_the_whole_table_before_the_start_and_single_rows_after_it(bool early)
    {
        using var host = new HeadlessHost();
        var tables = GameDataSet.Instance;
        if (!early)
        {
            tables.Init();
        }

        tables.ReloadSlotByRemoteConfig([new SlotItem { id = "2", num = 77 }]);
        tables.ReloadDollarThresholdItemByRemoteConfig([new DailyDollerThresholdItem { day = 7, yuzhi = 5 }]);
        // When Init has already run, this second call must not undo the remote rows.
        tables.Init();

        // Early, the single remote row is the whole table and stands at index 0. Late, it replaces
        // the row with id "2", at index 1, and the others remain.
        Assert.Equal(77, tables.slotDic.Values.ElementAt(early ? 0 : 1).num);
        Assert.Equal(early, tables.slotDic.Count == 1);
        // Day 9 is answered by the row of day 7, which in the early case is the only one.
        Assert.Equal(5, tables.GetDollerThresholdItem(day: 9).yuzhi);
    }

    /// <summary>
    /// 499 and 500 are the two sides of a band's edge; int.MaxValue shows that a huge score still
    /// gets a rank.
    /// </summary>
    [Theory]
    [InlineData(499, 1)]
    [InlineData(500, 2)]
    [InlineData(int.MaxValue, 6)]
    public void A_score_falls_in_its_band_or_else_in_the_last(int score, int rank)
    {
        using var host = new HeadlessHost();
        GameDataSet.Instance.Init();
        Assert.Equal(rank, GameDataSet.Instance.GetRankLevelItemByScore(score).rankLevel);
    }
}
