/*
 * Wraps text in colour and style tags, and converts colours to and from hexadecimal digits. The
 * encoders pack a colour into one integer through HexTools, with red in the top byte and alpha in
 * the lowest, then print the part they need. The parsers work on the text directly, reading two
 * digits per channel from a given offset. No state is kept between calls.
 */
using System.Globalization;

namespace Game.UI;

/// <summary>Writes and reads the styles and colours of label markup.</summary>
public static class UITextTools
{
    /// <summary>The styles, each named as its tag is.</summary>
    public enum TextStyle
    {
        None,
        /// <summary>
        /// AddStyleSymbol writes the member's name into the tag, so renaming b or i changes the
        /// markup.
        /// </summary>
        b,
        i,
        u,
        s,
        sub,
        sup,
    }

    /// <summary>Labels know bold and italic; any other style leaves the text as it is.</summary>
    public static string AddStyleSymbol(string text, TextStyle style) =>
        style is TextStyle.b or TextStyle.i ? $"<{style}>{text}</{style}>" : text;

    public static string AddColorSymbol(string text, Color color) => $"<color=#{EncodeColor32(color)}>{text}</color>";

    /// <summary>Applies colours and styles, the first innermost.</summary>
    public static string AddSymbols(string text, params object[] symbols) => symbols.Aggregate(text, (soFar, next) => next switch
    {
        Color color => AddColorSymbol(soFar, color),
        TextStyle style => AddStyleSymbol(soFar, style),
        _ => soFar,
    });

    public static string EncodeColor(Color color) => EncodeColor24(color);

    /// <summary>
    /// The square-bracket form carries six digits, so the colour's alpha is lost.
    /// </summary>
    public static string EncodeColor(string text, Color color) => $"[c][{EncodeColor24(color)}]{text}[-][/c]";

    /// <summary>
    /// The shift drops alpha. It copies the sign bit when red is 0x80 or more, and DecimalToHex24
    /// masks that off: 0xFF8000FF becomes 0xFFFF8000, then FF8000.
    /// </summary>
    public static string EncodeColor24(Color color) => HexTools.DecimalToHex24(HexTools.ColorToInt(color) >> 8);

    public static string EncodeColor32(Color color) => HexTools.DecimalToHex32(HexTools.ColorToInt(color));

    public static string EncodeAlpha(float alpha) => HexTools.DecimalToHex8(HexTools.ColorToInt(Color.Black.WithAlpha(alpha)));

    public static Color ParseColor(string text, int offset) => ParseColor24(text, offset);

    /// <summary>
    /// The offset must point at the first digit, past any bracket or #, and six characters must
    /// follow or the indexer throws.
    /// </summary>
    public static Color ParseColor24(string text, int offset) =>
        new(Channel(text, offset), Channel(text, offset + 2), Channel(text, offset + 4));

    public static Color ParseColor32(string text, int offset) => ParseColor24(text, offset).WithAlpha(Channel(text, offset + 6));

    public static float ParseAlpha(string text, int offset) => Channel(text, offset);

    /// <summary>
    /// The first digit is the high half: "80" gives 8 * 16 + 0 = 128, and 128 / 255 is about 0.5.
    /// </summary>
    private static float Channel(string text, int offset) =>
        ((HexTools.HexToDecimal(text[offset]) << 4) | HexTools.HexToDecimal(text[offset + 1])) / 255f;

    /// <summary>Hexadecimal digits, and colours as 0xRRGGBBAA.</summary>
    public static class HexTools
    {
        private const string Digits = "0123456789ABCDEF";

        /// <summary>Anything but a digit counts as F.</summary>
        public static int HexToDecimal(char digit) =>
            Digits.IndexOf(char.ToUpperInvariant(digit)) is >= 0 and var value ? value : 15;

        /// <summary>
        /// Values outside one digit are clamped, so -1 gives 0 and 16 gives F.
        /// </summary>
        public static char DecimalToHexChar(int value) => Digits[Math.Clamp(value, 0, 15)];

        public static string DecimalToHex8(int value) => (value & 0xFF).ToString("X2", CultureInfo.InvariantCulture);

        public static string DecimalToHex24(int value) => (value & 0xFFFFFF).ToString("X6", CultureInfo.InvariantCulture);

        public static string DecimalToHex32(int value) => value.ToString("X8", CultureInfo.InvariantCulture);

        /// <summary>
        /// Skia packs colours as 0xAARRGGBB, and rotating by 8 bits brings alpha to the end:
        /// 0xFFFF8000 becomes 0xFF8000FF.
        /// </summary>
        public static int ColorToInt(Color color) => (int)BitOperations.RotateLeft((uint)color.ToSkia(), 8);

        public static Color IntToColor(int rgba) =>
            Color.FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
    }
}
