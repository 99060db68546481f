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

    private static Dictionary<string, string> Files(string folder) => Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .ToDictionary(path => Path.GetRelativePath(folder, path), path => Convert.ToBase64String(File.ReadAllBytes(path)));
}
