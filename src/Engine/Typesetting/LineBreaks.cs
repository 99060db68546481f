using System.Text;

namespace Zestra.Engine;

/// <summary>
/// Where a line may end between two characters that no space parts: text without spaces, such as Chinese or Japanese,
/// breaks between any two of its characters but for the marks that cling to their neighbour. Labels and the desktop's
/// message boxes break by these same rules.
/// </summary>
public static class LineBreaks
{
    /// <summary>Closing brackets and quotes, stops, the prolonged sound mark, iteration marks and small kana.</summary>
    private const string NeverStartsALine =
        "，。、．！？：；）〕］｝〉》」』】〙〗〟’”｠»ー…‥・ゝゞヽヾ々〻ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ,.!?:;)]}%";

    /// <summary>Opening brackets and quotes.</summary>
    private const string NeverEndsALine = "（〔［｛〈《「『【〘〖〝‘“｟«([{";

    private const int FirstIdeograph = 0x2E80;

    public static bool MayBreakBetween(Rune before, Rune after) =>
        (before.Value is '-' or >= FirstIdeograph || after.Value >= FirstIdeograph)
        && MayStartALine(after) && !IsAmong(before, NeverEndsALine);

    /// <summary>Whether a line may begin with the character, as one that follows a space.</summary>
    public static bool MayStartALine(Rune character) => !IsAmong(character, NeverStartsALine);

    private static bool IsAmong(Rune character, string marks) => character.IsBmp && marks.Contains((char)character.Value);
}
