/*
 * Checks how the language is chosen and stored, how labels, numbers and sprites follow it, and how
 * missing keys and broken tables are reported. Tests make their own host instead of sharing a
 * field, because some need a particular device language, preference folder or asset folder.
 * Components are put on the stage first; a change of Localization.Instance.Language must then
 * reach them without another step.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Tests.UI;

public sealed class LocalizationTests
{
    /// <summary>
    /// CultureTextBinder gets this property by name, through the nameof below and the Showing(this)
    /// of the column.
    /// </summary>
    public double Price => 1234.5;

    /// <summary>
    /// A stored 5 wins over the device, while 8 and -3 are not accepted and the device decides.
    /// Japanese as device language leads to English, although the enum has JPN.
    /// </summary>
    [Theory]
    [InlineData("zh-TW", null, Language.CHT)]
    [InlineData("zh-Hant-HK", null, Language.CHT)]
    [InlineData("zh", null, Language.CHS)]
    [InlineData("ja-JP", null, Language.ENU)]
    [InlineData("zh", 5, Language.DEU)]
    [InlineData("zh", 8, Language.CHS)]
    [InlineData("en", -3, Language.ENU)]
    public void The_language_is_the_stored_one_or_else_follows_the_device(string device, int? stored, Language expected)
    {
        var folder = Directory.CreateTempSubdirectory("zestra-");
        using (new HeadlessHost(new HostOptions(folder.FullName) { SystemLanguage = device }))
        {
            // The preference is written before Localization is first used, so that the choice can
            // take it into account.
            if (stored is { } value)
            {
                Prefs.SetInt(Localization.LanguagePrefsKey, value);
            }

            Assert.Equal(expected, Localization.Instance.Language);
            // The choice is written back, replacing a rejected number; the default -1 would reveal
            // that nothing was stored.
            Assert.Equal((int)expected, Prefs.GetInt(Localization.LanguagePrefsKey, -1));
        }

        folder.Delete(recursive: true);
    }

    [Fact]
    public void Labels_and_numbers_follow_a_change_of_language_and_an_unknown_key_changes_nothing()
    {
        using var host = new HeadlessHost();
        var price = new Words("Price", node =>
            node.Add(new CultureTextBinder { textSourcePath = nameof(Price), textFormatString = "{0:N1}" }));
        Stage.Add(Column(0, Paragraph("cancel"), Paragraph(price), Paragraph("no such key")).Showing(this));
        host.Step();
        // A label with an unknown key stays empty, whereas Localization.Text returns the key
        // itself.
        Assert.Equal(["Cancel", "1,234.5", ""], host.Texts);

        Localization.Instance.Language = Language.DEU;
        Assert.Equal(["Abbrechen", "1.234,5", ""], host.Texts);
        Assert.Contains(host.Logged, entry => entry.Message == "Invalid key no such key");
    }

    [Fact]
    public void A_key_that_the_tables_lack_is_shown_as_it_stands_and_reported()
    {
        using var host = new HeadlessHost();
        Assert.Equal("no such key", Localization.Text("no such key"));
        // The unknown key serves as its own format string, so the 5 still lands in "{0}".
        Assert.Equal("no such key 5", Localization.Format("no such key {0}", 5));
        Assert.Equal(2, host.Logged.Count(entry => entry.Message.StartsWith("Invalid key no such key", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_language_without_sprite_tables_of_its_own_looks_in_the_English_ones()
    {
        using var host = new HeadlessHost();
        // The name carries the language suffix while the table is the English one: French looks
        // for title-FRA there, and English finds nothing under its own suffix.
        var french = new Sprite("title-FRA", new Vector2(30, 20), _ => { });
        Assets.Register("Atlas/Title.ENU", () => new SpriteTable(french));
        Stage.Add(new Node().With(new LocalizedSpriteContainer { fileNames = ["Atlas/Title"] }));
        var picture = Stage.Add(new Node().With(new Image()).With(new ImageLocalize { spriteName = "title" }));
        host.Step();
        Assert.Null(picture.Require<Image>().Sprite);

        Localization.Instance.Language = Language.FRA;
        Assert.Equal((french, french.Size), (picture.Require<Image>().Sprite, picture.Size));
    }

    [Theory]
    [InlineData("Languages_ENU", """{ "Values": [{ "id": 1, "val""")]
    [InlineData("Languages_ENU", """{ "Values": [{ "id": "first", "value": "Cancel" }] }""")]
    [InlineData("Languages_ENU", """{ "Values": null }""")]
    [InlineData("Languages_Key", "")]
    [InlineData("Languages_Key", """{ "Keys": { "id": 1, "key": "cancel" } }""")]
    public void A_broken_language_table_stops_the_start_with_its_name_instead_of_holding_the_loading_screen(
        string table, string content)
    {
        var folder = Directory.CreateTempSubdirectory("zestra-").FullName;
        var assets = Path.Combine(folder, "assets");
        // The full asset folder is copied so that the one overwritten table is the sole difference
        // from a normal start.
        Utils.DirectoryCopy(Path.Combine(AppContext.BaseDirectory, "assets"), assets);
        File.WriteAllText(Path.Combine(assets, "Data", "Client", $"{table}.json"), content);

        using (var host = new HeadlessHost(new HostOptions(folder) { AssetFolder = assets }))
        {
            StandIns.OutsideWorld.Install();
            App.Start();
            host.PassUntil(() => Device.Failure is not null);
            Assert.StartsWith($"Data/Client/{table}.json ", Device.Failure?.Message);
        }

        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// From ENU at index 0 of three, a step of -7 must give index 2, JPN, since -7 = -3 * 3 + 2.
    /// The C# remainder alone would be -1.
    /// </summary>
    [Theory]
    [InlineData(-1, Language.JPN)]
    [InlineData(1, Language.DEU)]
    [InlineData(-7, Language.JPN)]
    public void Stepping_through_the_languages_wraps_round(int step, Language expected)
    {
        using var host = new HeadlessHost();
        var controller = Stage.Add(new Node())
            .Add(new LanguageController { languages = [Language.ENU, Language.DEU, Language.JPN] });

        Assert.Equal(expected, controller.GetNextLanguage(step));
    }
}
