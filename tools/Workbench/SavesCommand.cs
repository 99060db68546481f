namespace Zestra.Workbench;

/// <summary>
/// A process to kill in the middle of a write. It saves round after round, with the round's number in each of the three
/// documents, and prints a number once its round is on the disk.
/// </summary>
internal static class SavesCommand
{
    /// <summary>So that it ends by itself if nobody is left to kill it.</summary>
    private const int MostRounds = 10_000;

    public static int Run(Arguments arguments)
    {
        if (arguments.Path is not { } folder)
        {
            Console.Error.WriteLine("saves: name a data folder; the player in it is overwritten");
            return 2;
        }

        using var host = new HeadlessHost(new HostOptions(folder));
        Stage.Add<EncryptionService>("Encryption");
        var store = DatabaseService.Instance;
        store.Load();
        for (var round = 1; round <= MostRounds; round++)
        {
            store.FindPlayer().CurrencyMessageData.Gold = round;
            store.FindInventory().ReddemUserSaveItem["round"] = $"{round}";
            store.FindState().UnlockedLevelChapters = round;
            store.UpdateAll();
            Console.WriteLine(round);
        }

        store.Shutdown();
        return 0;
    }
}
