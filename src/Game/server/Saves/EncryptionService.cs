using System.Security.Cryptography;
using System.Text;

namespace Tolvane.Korrin;

/// <summary>The section "encryption" of the settings. Changing a value makes existing saves unreadable.</summary>
public sealed class EncryptionSettings
{
    public const string Section = "encryption";

    public string password = "";
    public string passwordSalt = "";
    public string ivPassword = "";
    public string ivSalt = "";
    public int keySize = 32;
    public int ivSize = 16;
}

/// <summary>
/// The cipher and the digest of the save files. The save store goes on using it after its scene has gone, so it holds on
/// to its keys.
/// </summary>
public sealed class EncryptionService : Component
{
    private const int Iterations = 1000;

    private static EncryptionService? instance;

    private readonly Lock hmacInUse = new();
    private readonly Lock codecInUse = new();
    private readonly Func<string, byte[], int, byte[]> derive;
    private bool useEncryption;

    static EncryptionService() => Statics.Track(typeof(EncryptionService));

    public EncryptionService()
        : this(Pbkdf2)
    {
    }

    /// <param name="derive">Stands in for the platform's PBKDF2, so that a test can take it away.</param>
    internal EncryptionService(Func<string, byte[], int, byte[]> derive) => this.derive = derive;

    /// <summary>The component, once it has its keys. One whose start failed would write saves that nothing can read.</summary>
    public static EncryptionService? Instance =>
        Stage.Locate(ref instance, "Can not find EncryptionService instance") is { useEncryption: true } ready ? ready : null;

    public Aes Codec { get; } = Aes.Create();

#pragma warning disable CA5350 // The digest that every save file on a player's device ends with.
    public HMACSHA1 Hmac { get; } = new();
#pragma warning restore CA5350

    public static byte[] EncryptString(string content, SymmetricAlgorithm codec) =>
        codec.EncryptCbc(Encoding.UTF8.GetBytes(content), codec.IV);

    public static string DecryptString(byte[] data, SymmetricAlgorithm codec) =>
        Encoding.UTF8.GetString(codec.DecryptCbc(data, codec.IV));

    public void Init(byte[] key, byte[] iv)
    {
        Codec.Key = key;
        Codec.IV = iv;
        Hmac.Key = key;
    }

    /// <remarks>The writer, and a read ahead of the load, use the cipher on threads of their own.</remarks>
    public byte[] EncodeString(string content)
    {
        lock (codecInUse)
        {
            return useEncryption ? EncryptString(content, Codec) : Encoding.UTF8.GetBytes(content);
        }
    }

    /// <inheritdoc cref="EncodeString"/>
    public string DecodeString(byte[] data)
    {
        lock (codecInUse)
        {
            return useEncryption ? DecryptString(data, Codec) : Encoding.UTF8.GetString(data);
        }
    }

    public byte[] GetHmac(byte[] data)
    {
        lock (hmacInUse)
        {
            return Hmac.ComputeHash(data);
        }
    }

    protected override void OnCreate()
    {
        var settings = Settings.Section<EncryptionSettings>(EncryptionSettings.Section);
        if (settings is not { keySize: 16 or 24 or 32, ivSize: 16, password: not null, passwordSalt: not null }
            or not { ivPassword: not null, ivSalt: not null })
        {
            throw new StartupException(
                $"The setting \"{EncryptionSettings.Section}\" needs four texts, a keySize of 16, 24 or 32 and an ivSize of 16.");
        }

        try
        {
            Init(
                derive(settings.password, Encoding.UTF8.GetBytes(settings.passwordSalt), settings.keySize),
                derive(settings.ivPassword, Encoding.UTF8.GetBytes(settings.ivSalt), settings.ivSize));
        }
        catch (Exception error) when (error is CryptographicException or NotSupportedException)
        {
            throw new StartupException($"The save encryption cannot start: {error.Message}", error);
        }

        useEncryption = true;
        instance = this;
    }

    protected override void OnDisable()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private static byte[] Pbkdf2(string password, byte[] salt, int size) =>
        Pbkdf2(password, salt, size, static (password, salt, size) =>
            Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA1, size));

    /// <summary>The system's derivation, or where that fails, the same one in our own code.</summary>
    /// <param name="system">Stands in for the system's one-shot derivation, so that a test can make it fail.</param>
    internal static byte[] Pbkdf2(string password, byte[] salt, int size, Func<string, byte[], int, byte[]> system)
    {
        try
        {
            return system(password, salt, size);
        }
        catch (CryptographicException)
        {
            return Pbkdf2Sha1.Derive(Encoding.UTF8.GetBytes(password), salt, Iterations, size);
        }
    }
}
