namespace Tolvane;

/// <summary>Colours as "RRGGBBAA" texts and as 0xAARRGGBB numbers.</summary>
public static class Hex2ColorHelp
{
    private const int Digits = 8;

    /// <exception cref="FormatException">The text does not begin with eight hexadecimal digits.</exception>
    public static Color HexToColor(string hex) =>
        hex.Length >= Digits && Convert.FromHexString(hex[..Digits]) is [var r, var g, var b, var a]
            ? Color.FromBytes(r, g, b, a)
            : throw new FormatException($"\"{hex}\" is not of the form RRGGBBAA.");

    public static string ColorToHex(Color color)
    {
        var bytes = color.ToSkia();
        return $"{bytes.Red:X2}{bytes.Green:X2}{bytes.Blue:X2}{bytes.Alpha:X2}";
    }

    public static int ToInt(Color color) => (int)(uint)color.ToSkia();

    public static Color ToColor(int argb) =>
        Color.FromBytes((byte)(argb >> 16), (byte)(argb >> 8), (byte)argb, (byte)(argb >> 24));
}
