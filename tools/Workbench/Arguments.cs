using System.Globalization;

namespace Zestra.Workbench;

/// <summary>The words that follow a command's name.</summary>
internal sealed class Arguments(string[] words)
{
    /// <summary>The first word, unless it is an option.</summary>
    public string? Path => words.Length > 0 && !words[0].StartsWith("--", StringComparison.Ordinal) ? words[0] : null;

    /// <summary>The words after the first.</summary>
    public string[] Rest => words.Length > 0 ? words[1..] : [];

    public bool Has(string option) => words.Contains(option);

    public string? Text(string option) => words.SkipWhile(word => word != option).ElementAtOrDefault(1);

    public int Number(string option, int fallback) =>
        Text(option) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;
}
