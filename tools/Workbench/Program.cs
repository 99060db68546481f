/*
 * Looks up the first argument in a table of commands and passes the remaining arguments to that
 * command's delegate, whose result becomes the exit code of the process. With no match, it writes
 * the usage of the whole table to standard error and returns 2.
 */
namespace Zestra.Workbench;

/// <summary>The developers' command line.</summary>
internal static class Program
{
    private static readonly Command[] Commands =
    [
        new("screens", "OUT [--only NAME] [--language DEU]", "writes a picture of every screen", Gallery.Run),
        new("bench", "[--only NAME] [--game FILE]", "measures frames and starts; build in Release", Bench.Run),
        new("soak", "[--seed N] [--minutes M] [--picture FILE]", "plays impatiently and checks the game", SoakCommand.Run),
        new("deals", "[--seed N | --verify [--from N --count N]]", "makes the deals, or plays them all", DealsCommand.Run),
        new("sounds", "[OUT]", "synthesises the sounds, by default into assets/sounds", SoundsCommand.Run),
        new("saves", "FOLDER", "saves a player again and again, until it is killed", SavesCommand.Run),
        new("play", "NAME [the game's options]", "opens a window that no screen leads to, over the menu", PlayCommand.Run),
        new("package", "OUT [TARGET]...", "makes an archive of the game for each system, by default for all", PackageCommand.Run),
        new("peer", "[--port N] [--version N]", "serves the network mode on a loopback port", PeerCommand.Run),
    ];

    private static int Main(string[] args)
    {
        // The comparison is exact, so "Bench" does not find "bench". Without arguments the sought
        // name is null, which equals no entry and leads to the usage text.
        var command = Array.Find(Commands, candidate => candidate.Name == args.FirstOrDefault());
        if (command is not null)
        {
            // A match proves that there is a first argument, so the range cannot fail; "play
            // gacha" passes on just "gacha".
            return command.Run(new Arguments(args[1..]));
        }

        Console.Error.WriteLine("usage: Workbench COMMAND");
        foreach (var known in Commands)
        {
            // Pads name and usage to 52 columns so that the purposes line up.
            Console.Error.WriteLine($"  {$"{known.Name} {known.Usage}",-52}{known.Purpose}");
        }

        return 2;
    }

    private sealed record Command(string Name, string Usage, string Purpose, Func<Arguments, int> Run);
}
