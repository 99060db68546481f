using System.Text.RegularExpressions;

namespace Zestra.Workbench;

/// <summary>
/// Tells whether a text on a screen comes from the current language's table: as it stands there, or with its
/// placeholders filled by numbers, names or other texts of the table. What has no letter (a number, a time, an amount),
/// what no table can hold (the player's and the opponents' names, the names of the languages, order codes) and what the
/// player types pass too, and so do the developers' own windows.
/// </summary>
internal sealed partial class Wording
{
    private readonly HashSet<string> known;
    private readonly Regex[] patterns;

    private Wording(IEnumerable<string> values, IEnumerable<string> names)
    {
        var texts = values.Select(Unmarked).ToList();
        known = [.. texts, .. names];

        // A placeholder takes a run without letters, a path of the player's folder, or one of the known texts as a whole.
        var filling = string.Join("|", known.Where(text => text.Length > 0 && !Placeholder().IsMatch(text))
            .OrderByDescending(text => text.Length).Select(Regex.Escape).Prepend(FolderPath).Prepend(@"\P{L}+"));
        patterns = [.. texts.Where(text => Placeholder().IsMatch(text)).Distinct().Select(text => new Regex(
            $"^{string.Join($"(?:{filling})", Placeholder().Split(text).Select(Regex.Escape))}$", RegexOptions.Singleline))];
    }

    /// <summary>The texts of the language in use now.</summary>
    public static Wording Current()
    {
        var table = DataManager.Instance.Load<TranslationValueContainer>($"Client/Languages_{Localization.Instance.Language}");
        var names = GameDataSet.Instance.AINameList.Concat(SampleTables.LevelNames).Concat(SettingsView.LanguageNames)
            .Append(PlayerCharacter.Instance.PlayerName ?? "").Append(StoreSettings.Current.Title);

        // The slot machine's rules break their lines where the table says "/n".
        return new Wording(table?.Values.Select(row => row.value.Replace("/n", "\n")) ?? [], names);
    }

    /// <summary>The texts on the screen that come from no table and are no number, name or typing.</summary>
    public IEnumerable<string> Strays(HeadlessHost host) =>
        host.Visible<Text>()
            .Where(text => text.IsRich && !IsForDevelopers(text.Node) && !IsAccountedFor(Unmarked(text.Value)))
            .Select(text => $"\"{text.Value}\" is in no table of the language {text.Node.Path}");

    /// <summary>Whether a key is one of the sample tables' own, which the language tables do not hold.</summary>
    public static bool IsSample(string key) => SampleTables.LevelNames.Contains(key);

    /// <summary>The developers' panel, and their windows, which lie on an overlay of their own.</summary>
    private static bool IsForDevelopers(Node node) =>
        node.GetInParents<Panel_Test>() is not null || node.GetInParents<Canvas>() is { SortingOrder: int.MaxValue };

    /// <summary>The text without markup, and with "x" as the sign of a multiple, as in x10, taken for no letter.</summary>
    private static string Unmarked(string text) => Multiple().Replace(Markup().Replace(text, ""), "×").Trim();

    /// <summary>A folder or file of the player's: its letters are no words of the game's.</summary>
    private const string FolderPath = @"(?:[A-Za-z]:)?[/\\]\S*[^\s.。]";

    /// <summary>Whether a text comes from the tables, also where it joins several of their sentences, as a notice does.</summary>
    private bool IsAccountedFor(string text) =>
        IsSentenceAccountedFor(text) || (SentenceEnd().Split(text) is { Length: > 1 } sentences
            && sentences.Select(sentence => sentence.Trim()).Where(sentence => sentence.Length > 0).All(IsSentenceAccountedFor));

    private bool IsSentenceAccountedFor(string text) =>
        !text.Any(char.IsLetter) || known.Contains(text) || OrderCode().IsMatch(text)
        || patterns.Any(pattern => pattern.IsMatch(text));

    /// <summary>Where a sentence ends and the next may begin: after a full stop and a space, or after a full stop of East Asia.</summary>
    [GeneratedRegex(@"(?<=[.!?])\s+(?=\p{Lu})|(?<=[。！？])")]
    private static partial Regex SentenceEnd();

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"</?(b|i|color|size|quad)\b[^>]*>")]
    private static partial Regex Markup();

    [GeneratedRegex(@"(?<=\d)x\b|\bx(?=\d)")]
    private static partial Regex Multiple();

    [GeneratedRegex(@"^[A-Z0-9]+(-[A-Z0-9]+)+$")]
    private static partial Regex OrderCode();
}
