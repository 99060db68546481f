using System.Security.Cryptography;
using System.Text;

namespace Tolvane;

public static partial class Utils
{
    /// <summary>Hides an id from a casual reader: TripleDES under the key's MD5, as Base64. It protects no secret.</summary>
    public static string EncryptString(string text, string key)
    {
        using var cipher = CreateCipher(key);
        return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    /// <summary>Undoes <see cref="EncryptString"/>. A text that cannot be deciphered is logged and gives "".</summary>
    public static string DecryptString(string text, string key)
    {
        try
        {
            using var cipher = CreateCipher(key);
            return Encoding.UTF8.GetString(cipher.DecryptEcb(Convert.FromBase64String(text), PaddingMode.PKCS7));
        }
        catch (Exception error) when (error is FormatException or CryptographicException or ArgumentException)
        {
            Log.Error("DecryptString failed. return empty string." + error.Message);
            return "";
        }
    }

#pragma warning disable CA5351 // The digest that the redemption page and the cloud copies are checked against.
    public static string GetMD5Hash(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
#pragma warning restore CA5351

    public static string XOR_EncryptDecrypt(string text, int key) => string.Concat(text.Select(unit => (char)(unit ^ key)));

    private static TripleDES CreateCipher(string key)
    {
        // Two-key TripleDES uses its first key again as the third. The form is that of the ids kept enciphered, which must
        // still be read.
#pragma warning disable CA5350, CA5351
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(key));
        var cipher = TripleDES.Create();
#pragma warning restore CA5350, CA5351
        cipher.Key = [.. digest, .. digest[..8]];
        return cipher;
    }
}
