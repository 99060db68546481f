/*
 * Checks what happens to the saves when their key comes from another derivation or from none. The
 * rig tests put a factory in rig.Encryption and restart, since the new service takes effect with
 * the next start, then compare gold or files across the runs. The last test leaves the game out
 * and holds Pbkdf2Sha1 against known keys.
 */
using System.Security.Cryptography;
using System.Text;

namespace Zestra.Tests.Server;

public sealed class SaveKeyTests
{
    [Theory]
    [InlineData(true, "The save encryption cannot start: this system has no PBKDF2.")]
    [InlineData(false, "There is no key to open the saves with.")]
    public void Without_its_key_the_game_stops_with_one_line_and_leaves_the_saves_as_they_were(bool isDerived, string line)
    {
        using var rig = new ServerRig();
        rig.Server.AddGold(250);
        rig.Host.Dispose();
        // The files are read once the host is disposed, so a late write of the 250 gold cannot
        // pass for a change made by the failed start.
        var before = Files(rig.SaveFolder);

        rig.Encryption = isDerived
            ? static () => new EncryptionService(static (_, _, _) => throw new PlatformNotSupportedException("this system has no PBKDF2."))
            : static () => null;
        rig.Restart(ServerRig.FirstDay.AddDays(1), logIn: false);
        Log.Guard(rig.Login.StartTask);
        rig.Host.Step(10);
        var failure = Device.Failure;
        rig.Host.Dispose();

        Assert.Equal(line, failure?.Message);
        Assert.Equal(before, Files(rig.SaveFolder));
    }

    [Fact]
    public void Where_the_system_cannot_derive_the_key_the_saves_open_and_what_it_writes_opens_with_the_systems_key()
    {
        using var rig = new ServerRig();
        rig.Server.AddGold(250);
        var systems = Gold();

        // As the system's one-shot derivation fails under Wine set to report Windows 10.
        rig.Encryption = static () => new EncryptionService(static (password, salt, size) => EncryptionService.Pbkdf2(
            password, salt, size, static (_, _, _) => throw new CryptographicException("Unknown error 0xc1000008.")));
        rig.Restart();
        Assert.Null(Device.Failure);
        // Gold saved under the system's key is read back through the fallback, which works only if
        // both derive the same key. The rest of the test goes the other way, from a save written
        // with the fallback to the system's own derivation.
        Assert.Equal(systems, Gold());
        rig.Server.AddGold(50);
        var ours = Gold();

        rig.Encryption = static () => new EncryptionService();
        rig.Restart();
        Assert.Equal(ours, Gold());
    }

    /// <summary>The vectors of RFC 6070 but its slowest, and the saves' own settings against the system's answer.</summary>
    [Theory]
    [InlineData("password", "salt", 1, 20, "0c0420aeb2698345cf5eac70bf2d83c965ad8ee6")]
    [InlineData("password", "salt", 2, 20, "ea600e44311f192490414fa62d3027f05da0c066")]
    [InlineData("password", "salt", 4096, 20, "4b26e5f19ecd8cad1b1bff6b7839d8b12183b633")]
    [InlineData("passwordPASSWORDpassword", "saltSALTsaltSALTsaltSALTsaltSALTsalt", 4096, 25,
        "3d2eec4fe41c849b80c8d83662c0e44a8b291a964cf2f07038")]
    [InlineData("pass\0word", "sa\0lt", 4096, 16, "56fa6aa75548099dcc37d7f03425e0c3")]
    [InlineData("UnxyYPwnB2ZRJkLt86FN0ls3", "EATUu5F_NvWYzEpA", 1000, 32, null)]
    [InlineData("S9Ag8Ur1HEBG66b8CAGbXmC2", "AzqGa5s99QR_rgyF", 1000, 16, null)]
    [InlineData("a pass phrase longer than the sixty-four bytes of a block of SHA-1, which is hashed first", "", 1000, 41, null)]
    public void Our_own_derivation_gives_the_standard_answers(string password, string salt, int iterations, int size, string? key)
    {
        var (phrase, grains) = (Encoding.UTF8.GetBytes(password), Encoding.UTF8.GetBytes(salt));

        // SHA-1 yields 20 bytes a block, so 41 bytes take three blocks, with the last cut to a
        // single byte, while 16 bytes cut the first.
        var derived = Pbkdf2Sha1.Derive(phrase, grains, iterations, size);

        Assert.Equal(key ?? Convert.ToHexStringLower(
            Rfc2898DeriveBytes.Pbkdf2(phrase, grains, iterations, HashAlgorithmName.SHA1, size)), Convert.ToHexStringLower(derived));
    }

    private static long Gold() => DatabaseService.Instance.FindPlayer().CurrencyMessageData.Gold;

    /// <summary>
    /// Base64 makes the contents strings, which compare by value, so a file added, removed or
    /// altered makes two snapshots differ.
    /// </summary>
    private static Dictionary<string, string> Files(string folder) => Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .ToDictionary(path => Path.GetRelativePath(folder, path), path => Convert.ToBase64String(File.ReadAllBytes(path)));
}
