using System.Runtime.InteropServices;
using Zestra.Scenes;

namespace Zestra.Desktop;

/// <summary>Starts the game in a window, or says in one line why it cannot.</summary>
internal static class Program
{
    private const int Failed = 1;
    private const int WrongUsage = 2;

    /// <param name="start">What the window shows first: the game, unless a developer's tool asks for another scene.</param>
    /// <returns>The exit code.</returns>
    public static int Run(string[] args, Terminal terminal, Action? start = null)
    {
        CommandLine? command = null;
        try
        {
            command = CommandLine.Parse(args);
            if (command.Help)
            {
                terminal.Output.WriteLine(CommandLine.Usage);
            }
            else
            {
                Play(command, start ?? App.Start);
            }

            return 0;
        }
        catch (Exception error) when (error is StartupException or IOException or UnauthorizedAccessException)
        {
            terminal.Refuse($"{GameWindow.Title}: {error.Message.ReplaceLineEndings(" ")}");
            return command is null ? WrongUsage : Failed;
        }
        catch (Exception fault)
        {
            // An exception that nobody catches ends the process on the spot, without the quit that saves the game.
            terminal.Errors.WriteLine(fault);
            return Failed;
        }
    }

    private static int Main(string[] args) => Run(args, Terminal.OfThisProcess);

    private static void Play(CommandLine command, Action start)
    {
        Heaps.KeepNativeSmall();
        using var quit = new CancellationTokenSource();
        using var interrupt = QuitOn(PosixSignal.SIGINT, quit);
        using var terminate = QuitOn(PosixSignal.SIGTERM, quit);
        using var hangUp = QuitOn(PosixSignal.SIGHUP, quit);

        var options = command.ToHostOptions();
        using var claim = DataFolder.Claim(options.DataFolder);
        Heaps.HoldOffCollectionsUntilRest();
        var icon = WarmUp.Begin(options);
        using var timeline = command.Timeline is { } path ? new Timeline(path) : null;
        using var window = new GameWindow(command.Window);
        new DesktopHost(options with { SystemLanguage = GameWindow.SystemLanguage }, window, timeline)
            .Run(icon, start, quit.Token);
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, CancellationTokenSource quit) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // The process must live on until the game has saved.
            context.Cancel = true;
            quit.Cancel();
        });
}
