/*
 * Checks the shipped language tables against the key table, and their characters against the
 * packaged fonts. Table loads the texts of one language by id, and PlaceholdersIn reduces a text
 * to a string that can be compared across languages.
 */
using System.Text;
using System.Text.RegularExpressions;
using Zestra.Meta;

namespace Zestra.Tests.UI;

public sealed partial class LanguageTableTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public static TheoryData<Language> Languages => [.. Enum.GetValues<Language>()];

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_key_has_one_text_with_the_same_placeholders_as_in_English(Language language)
    {
        var keys = DataManager.Instance.Load<TranslationKeyContainer>("Client/Languages_Key")!.Keys;
        var (texts, english) = (Table(language), Table(Language.ENU));

        Assert.NotEmpty(keys);
        Assert.Distinct(keys.Select(row => row.key));
        // Equal id lists come first because the lookups by row.id below throw for a missing id. A
        // repeated id in the key table fails here too, as dictionary keys are unique.
        Assert.Equal(keys.Select(row => row.id).Order(), texts.Keys.Order());
        Assert.Empty(keys.Where(row => string.IsNullOrWhiteSpace(texts[row.id])).Select(row => row.key));
        Assert.Empty(keys.Where(row => PlaceholdersIn(texts[row.id]) != PlaceholdersIn(english[row.id])).Select(row => row.key));

        // Throws for a brace without its partner.
        Assert.All(texts.Values, text => CompositeFormat.Parse(text));
    }

    [Fact]
    public void Every_character_of_every_text_is_drawn_by_the_packaged_fonts_in_every_weight_and_regional_form()
    {
        var characters = Enum.GetValues<Language>().SelectMany(language => Table(language).Values)
            .Concat(SettingsView.LanguageNames)
            .SelectMany(text => text.EnumerateRunes())
            .Where(character => !Rune.IsWhiteSpace(character) && character.Value != Text.WordJoiner).Distinct().ToList();

        foreach (var form in (string[])["zh-Hans", "zh-Hant", "ja", "en"])
        {
            Fonts.Language = form;
            foreach (var weight in Enum.GetValues<FontWeight>())
            {
                // The query is lazy and runs in the assertion below, while Fonts.Language and
                // weight still have the values of this round.
                var lacking = characters.Where(character => !Fonts.IsPackaged(character, weight));
                Assert.True(!lacking.Any(), $"{weight} {form} lacks {string.Concat(lacking)}: run tools/subset-cjk-font");
            }
        }
    }

    private static Dictionary<int, string> Table(Language language) =>
        DataManager.Instance.Load<TranslationValueContainer>($"Client/Languages_{language}")!.Values
            .ToDictionary(row => row.id, row => row.value);

    /// <summary>
    /// Sorting lets a translation reorder its placeholders: "{0} of {1}" and "{1} von {0}" both
    /// give "{0}{1}". Repeats and format parts still count, so "{0}" differs from "{0:N1}".
    /// </summary>
    private static string PlaceholdersIn(string text) =>
        string.Concat(Placeholder().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal));

    /// <summary>
    /// Matches a braced placeholder, or an opening or closing markup tag with its attributes.
    /// </summary>
    [GeneratedRegex(@"\{[^}]*\}|</?\w+[^>]*>")]
    private static partial Regex Placeholder();
}
