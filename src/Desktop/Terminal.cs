using System.Text;

namespace Zestra.Desktop;

/// <summary>
/// Where the game speaks before its window opens: its standard streams. A player who started it from an icon reads no
/// terminal, so a refusal then also comes up in a message box of the desktop.
/// </summary>
internal sealed record Terminal(TextWriter Output, TextWriter Errors)
{
    /// <summary>Whether a person reads the error stream: not when it leads to a file, a pipe or nowhere.</summary>
    public bool ErrorsAreRead { get; init; } = true;

    public Action<string> ShowMessageBox { get; init; } = GameWindow.ShowMessageBox;

    public static Terminal OfThisProcess => new(Console.Out, Console.Error) { ErrorsAreRead = !Console.IsErrorRedirected };

    /// <summary>How many narrow characters a line of a message box holds; a character of Chinese or Japanese takes two.</summary>
    public const int BoxWidth = 60;

    /// <summary>Says in one line why the game cannot start or go on; in a box, over as many lines as it needs.</summary>
    public void Refuse(string line)
    {
        Errors.WriteLine(line);
        if (!ErrorsAreRead)
        {
            ShowMessageBox(Wrapped(line));
        }
    }

    /// <summary>
    /// A line broken for a box of the desktop, which some systems show as one line however long it is: after spaces, and
    /// between the characters of scripts that leave none where their marks allow.
    /// </summary>
    public static string Wrapped(string line, int width = BoxWidth)
    {
        var lines = new List<string>();
        var current = new StringBuilder();
        var used = 0;
        foreach (var piece in Pieces(line))
        {
            var size = piece.Sum(WidthOf);
            if (used > 0 && used + size > width + (piece.EndsWith(' ') ? 1 : 0))
            {
                lines.Add(current.ToString().TrimEnd());
                (current, used) = (new StringBuilder(), 0);
            }

            current.Append(piece);
            used += size;
        }

        lines.Add(current.ToString().TrimEnd());
        return string.Join('\n', lines);
    }

    /// <summary>The pieces between the places where a line may break, by the rules that labels break by.</summary>
    private static IEnumerable<string> Pieces(string line)
    {
        var piece = new StringBuilder();
        var characters = line.EnumerateRunes().ToList();
        for (var index = 0; index < characters.Count; index++)
        {
            var character = characters[index];
            var next = index + 1 < characters.Count ? characters[index + 1] : new Rune(' ');
            piece.Append(character);
            var mayBreak = character.Value == ' '
                ? LineBreaks.MayStartALine(next)
                : LineBreaks.MayBreakBetween(character, next);
            if (mayBreak && next.Value != ' ')
            {
                yield return piece.ToString();
                piece.Clear();
            }
        }

        if (piece.Length > 0)
        {
            yield return piece.ToString();
        }
    }

    private static int WidthOf(char character) => IsWide(character) ? 2 : 1;

    /// <summary>The characters of Chinese, Japanese and Korean, and the wide forms of their punctuation.</summary>
    private static bool IsWide(char character) =>
        character is (>= '\u2E80' and <= '\uA4CF') or (>= '\uAC00' and <= '\uD7A3') or (>= '\uF900' and <= '\uFAFF')
            or (>= '\uFF00' and <= '\uFF60');
}
