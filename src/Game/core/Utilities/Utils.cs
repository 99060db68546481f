/*
 * Offers stateless helpers for optional callbacks, JSON, key ordering, text and hex conversion,
 * and folder copying. The hex parsers both strip the prefix through DeleteHexPrefix first, and
 * DirectoryCopy calls itself for each subfolder.
 */
using System.Globalization;
using System.Text;

namespace Tolvane;

/// <summary>Helpers that many parts of the game share. Each file of this class holds one concern.</summary>
public static partial class Utils
{
    public static void SafeInvoke(this Action? callback) => callback?.Invoke();

    public static void SafeInvoke<T>(this Action<T>? callback, T a) => callback?.Invoke(a);

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? callback, T1 a, T2 b) => callback?.Invoke(a, b);

    public static void SafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? callback, T1 a, T2 b, T3 c) => callback?.Invoke(a, b, c);

    public static void SafeInvoke<T1, T2, T3, T4>(this Action<T1, T2, T3, T4>? callback, T1 a, T2 b, T3 c, T4 d) =>
        callback?.Invoke(a, b, c, d);

    public static string Serialize(object? value) => value.ToJson();

    /// <summary>
    /// Fills a new dictionary in sorted order and leaves the given one as it was. The order shows
    /// only when enumerating, and later removals and additions can disturb it.
    /// </summary>
    public static Dictionary<TKey, TValue> DictionarySort<TKey, TValue>(Dictionary<TKey, TValue> map, Comparison<TKey> order)
        where TKey : notnull => map.OrderBy(entry => entry.Key, Comparer<TKey>.Create(order)).ToDictionary();

    /// <summary>The low byte of each character.</summary>
    public static byte[] ToByteArray(string text) => [.. text.Select(unit => (byte)unit)];

    public static string ToString(byte[] utf8) => Encoding.UTF8.GetString(utf8);

    /// <summary>
    /// A negative number comes out as its two's complement: -1 gives "ffffffff", which ToInt reads
    /// back as -1.
    /// </summary>
    public static string ToHexString(int value) => value.ToString("x", CultureInfo.InvariantCulture);

    public static string ToHexString(uint value) => value.ToString("x", CultureInfo.InvariantCulture);

    public static int ToInt(string hex) => Convert.ToInt32(DeleteHexPrefix(hex), fromBase: 16);

    public static uint ToUInt(string hex) => Convert.ToUInt32(DeleteHexPrefix(hex), fromBase: 16);

    /// <summary>
    /// Takes out 0x wherever it occurs, not just at the start, and only with a small x.
    /// </summary>
    public static string DeleteHexPrefix(string hex) => hex.Replace("0x", "", StringComparison.Ordinal);

    public static void DirectoryCopy(string source, string destination)
    {
        var folder = new DirectoryInfo(source);
        if (!folder.Exists)
        {
            throw new DirectoryNotFoundException("Source directory does not exist or could not be found: " + source);
        }

        // Listed before the destination is created, so a new destination inside the source is not
        // taken for one of its subfolders.
        var subfolders = folder.GetDirectories();
        Directory.CreateDirectory(destination);
        foreach (var file in folder.GetFiles())
        {
            // Throws an IOException if the file already exists there, which ends the copy and
            // leaves the files copied so far.
            file.CopyTo(Path.Combine(destination, file.Name));
        }

        foreach (var subfolder in subfolders)
        {
            DirectoryCopy(subfolder.FullName, Path.Combine(destination, subfolder.Name));
        }
    }
}
