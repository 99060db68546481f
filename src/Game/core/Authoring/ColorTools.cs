/*
 * Forwards each call with its arguments unchanged to UITextTools or its nested HexTools, and holds
 * no conversion logic or state of its own. A change to a format or to how bad input is handled
 * therefore belongs there, and shows here at once. The parse methods pass an offset of 0 unless
 * the caller gives one.
 */
namespace Game;

/// <summary>
/// Colours as numbers and hexadecimal texts, red first and alpha last. <see cref="Hex2ColorHelp"/> puts alpha first.
/// </summary>
public static class ColorTools
{
    public static int ColorToInt(Color color) => UITextTools.HexTools.ColorToInt(color);

    public static Color IntToColor(int rgba) => UITextTools.HexTools.IntToColor(rgba);

    public static string EncodeColor32(Color color) => UITextTools.EncodeColor32(color);

    public static string EncodeColor24(Color color) => UITextTools.EncodeColor24(color);

    public static string DecimalToHex32(int value) => UITextTools.HexTools.DecimalToHex32(value);

    public static string DecimalToHex24(int value) => UITextTools.HexTools.DecimalToHex24(value);

    public static int HexToDecimal(char digit) => UITextTools.HexTools.HexToDecimal(digit);

    public static Color ParseColor32(string text, int offset = 0) => UITextTools.ParseColor32(text, offset);

    public static Color ParseColor24(string text, int offset = 0) => UITextTools.ParseColor24(text, offset);
}
