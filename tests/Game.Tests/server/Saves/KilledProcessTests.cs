using System.Diagnostics;
using Zestra.Workbench;

namespace Zestra.Tests.Server;

/// <summary>The save store on the real disk, in a process of its own that does nothing but write until it is killed.</summary>
public sealed class KilledProcessTests
{
    private const int Kills = 4;

    [Fact]
    public void After_a_kill_the_set_is_the_one_from_just_before_or_just_after_its_write()
    {
        using var host = new HeadlessHost();
        Stage.Add<EncryptionService>("Encryption");
        var userID = Reopen().FindPlayer().UserID;

        for (var kill = 0; kill < Kills; kill++)
        {
            var finished = WriteUntilKilled(host.Options.DataFolder, TimeSpan.FromMilliseconds(kill));
            var store = Reopen();

            long[] rounds =
            [
                store.FindPlayer().CurrencyMessageData.Gold,
                long.Parse(store.FindInventory().ReddemUserSaveItem["round"]),
                store.FindState().UnlockedLevelChapters,
            ];
            Assert.Equal(userID, store.FindPlayer().UserID);
            Assert.InRange(Assert.Single(rounds.Distinct()), finished, finished + 1);
        }

        // No file was ever torn: there was nothing to report as damaged.
        Assert.Empty(host.Errors);
    }

    private static DatabaseService Reopen()
    {
        var store = new DatabaseService(new SaveDisk());
        store.Load();
        store.Shutdown();
        return store;
    }

    /// <returns>The last round that the process had finished.</returns>
    private static long WriteUntilKilled(string folder, TimeSpan delay)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, [typeof(Headless).Assembly.Location, "saves", folder]);
        start.RedirectStandardOutput = true;
        using var writer = Process.Start(start)!;
        var first = writer.StandardOutput.ReadLine();
        Thread.Sleep(delay);
        writer.Kill();
        writer.WaitForExit();

        Assert.Equal("1", first);
        return writer.StandardOutput.ReadToEnd().Count(character => character == '\n') + 1;
    }
}
