using System.Security.Cryptography;
using Newtonsoft.Json;

namespace Tolvane.Korrin;

/// <summary>The format of a save file: compact JSON, encrypted, followed by a digest of the encrypted bytes.</summary>
public static class SaveHelper
{
    public const int HMAC_LENGTH = 20;

    public static void Save(object obj, string path, EncryptionService encryptionService, JsonConverter enumConverter) =>
        SaveDataEx(obj, path, encryptionService, enumConverter);

    /// <summary>The document in a file, or null and an error in the log if the file is damaged.</summary>
    public static T? Load<T>(string path, EncryptionService encryptionService)
        where T : class => LoadDataEx<T>(path, encryptionService);

    public static void SaveDataEx(object obj, string path, EncryptionService encryptionService, JsonConverter enumConverter) =>
        AtomicFile.Write(path, Seal(obj.ToJson(Formatting.None, enumConverter), encryptionService));

    /// <inheritdoc cref="Load"/>
    public static T? LoadDataEx<T>(string path, EncryptionService encryptionService)
        where T : class => ReadSealed(path, encryptionService.GetHmac, encryptionService.DecodeString, text => text.FromJson<T>());

    /// <summary>The JSON text in a file, or null and an error in the log if the file is damaged.</summary>
    internal static string? LoadText(string path, EncryptionService encryptionService) =>
        ReadSealed(path, encryptionService.GetHmac, encryptionService.DecodeString, text => text);

    /// <summary>Reads a file that was written under other keys.</summary>
    public static T? LoadDataLegacy<T>(string path, SymmetricAlgorithm codec, HMAC hmac)
        where T : class =>
        ReadSealed(path, hmac.ComputeHash, payload => EncryptionService.DecryptString(payload, codec), text => text.FromJson<T>());

    /// <summary>Writes the older format, which is indented and has no digest.</summary>
    public static void SaveData(object obj, string path, EncryptionService encryptionService, JsonConverter enumConverter) =>
        AtomicFile.Write(path, encryptionService.EncodeString(obj.ToJson(Formatting.Indented, enumConverter)));

    /// <summary>Reads what <see cref="SaveData"/> wrote.</summary>
    public static T? LoadData<T>(string path, EncryptionService encryptionService)
        where T : class => Read(path, content => encryptionService.DecodeString(content).FromJson<T>());

    /// <summary>The content of a save file for a JSON text.</summary>
    internal static byte[] Seal(string json, EncryptionService encryptionService)
    {
        var payload = encryptionService.EncodeString(json);
        return [.. payload, .. encryptionService.GetHmac(payload)];
    }

    /// <summary>Whether a file is there and matches its digest.</summary>
    internal static bool IsIntact(string path, EncryptionService encryptionService) =>
        File.Exists(path)
        && ReadAllBytes(path) is { Length: >= HMAC_LENGTH } content
        && VerifiedPayload(content, encryptionService.GetHmac) is not null;

    /// <summary>Whether a file is long enough to end with a digest, and ends with another than its own.</summary>
    internal static bool FailsDigest(string path, EncryptionService encryptionService)
    {
        try
        {
            return ReadAllBytes(path) is { Length: >= HMAC_LENGTH } content
                && VerifiedPayload(content, encryptionService.GetHmac) is null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static T? ReadSealed<T>(string path, Func<byte[], byte[]> digestOf, Func<byte[], string> decode, Func<string, T?> parse)
        where T : class => Read(path, content =>
        {
            if (VerifiedPayload(content, digestOf) is { } payload)
            {
                return parse(decode(payload));
            }

            Log.Error($"File {path} verification failed");
            return null;
        });

    private static byte[]? VerifiedPayload(byte[] content, Func<byte[], byte[]> digestOf)
    {
        if (content.Length < HMAC_LENGTH)
        {
            throw new InvalidDataException("The file is shorter than its digest.");
        }

        var payload = content[..^HMAC_LENGTH];
        return CryptographicOperations.FixedTimeEquals(digestOf(payload), content.AsSpan(payload.Length)) ? payload : null;
    }

    private static T? Read<T>(string path, Func<byte[], T?> parse)
        where T : class
    {
        try
        {
            return parse(ReadAllBytes(path));
        }
        catch (Exception error)
        {
            Log.Exception(error);
            Log.Error($"File {path} corrupted");
            return null;
        }
    }

    private static byte[] ReadAllBytes(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var content = new byte[file.Length];
        file.ReadExactly(content);
        return content;
    }
}
