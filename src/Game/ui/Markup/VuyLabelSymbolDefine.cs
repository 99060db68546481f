/*
 * Fixes the literal tokens of the square-bracket markup and a table of colour aliases. Keys and
 * values of the table both include their brackets, so an alias can be replaced by its value as it
 * stands. Several aliases share a colour, so the table cannot be reversed.
 */
namespace Game.UI;

/// <summary>The vocabulary of the square-bracket markup for labels.</summary>
public static class VuyLabelSymbolDefine
{
    public const string sprite_start = "[img]";
    public const string sprite_end = "[/img]";
    /// <summary>
    /// The closing tag contains this character too, so split only what lies between the tags.
    /// </summary>
    public const string sprite_separator = "/";
    public const string sprite_param_start = "<";
    public const string sprite_param_end = ">";
    public const string align_LEFT = "[left]";
    public const string align_CENTER = "[center]";
    public const string align_RIGHT = "[right]";
    public const string return_symbol = "\n";
    public const string text_outline_start = "[ol]";
    public const string text_outline_end = "[/ol]";
    /// <summary>
    /// The same brackets as for sprite parameters; only the tag before them tells which is meant.
    /// </summary>
    public const string text_outline_param_start = "<";
    public const string text_outline_param_end = ">";

    /// <summary>The colour that each alias stands for.</summary>
    public static readonly IReadOnlyDictionary<string, string> text_color_symbol_map = new Dictionary<string, string>
    {
        ["[color0]"] = "[ffffff]",
        ["[color1]"] = "[000000]",
        ["[color2]"] = "[00ff00]",
        ["[color3]"] = "[0000ff]",
        ["[color4]"] = "[ff00ff]",
        ["[color5]"] = "[ff8000]",
        ["[color6]"] = "[ff0000]",
        ["[color7]"] = "[ff00ff]",
        ["[color8]"] = "[ff00ff]",
        ["[color9]"] = "[ff00ff]",
    };
}
