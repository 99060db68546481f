using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zestra.Workbench;

/// <summary>Serves a game in the network mode from a loopback port, until it is stopped, and tells what it hears.</summary>
internal static class PeerCommand
{
    private const int DefaultPort = 14242;
    private const int PumpMilliseconds = 5;

    public static int Run(Arguments arguments)
    {
        // The game's packaged tables and settings give the new player's documents and the key word of the envelope.
        using var tables = Headless.Launch();
        using var peer = new Peer(arguments.Number("--port", DefaultPort), arguments.Number("--version", 1));
        peer.Heard += name => Console.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {name}");
        using var quit = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        Console.WriteLine($"Listening on 127.0.0.1:{peer.Port}. Start the game with the settings");
        Console.WriteLine($$"""  { "server": { "mode": "RemoteServer", "host": "127.0.0.1", "port": {{peer.Port}} } }""");
        var clock = Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        while (!quit.IsCancellationRequested)
        {
            var now = clock.Elapsed;
            peer.Pump((float)(now - last).TotalMilliseconds);
            last = now;
            quit.Token.WaitHandle.WaitOne(PumpMilliseconds);
        }

        return 0;

        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            quit.Cancel();
        }
    }
}
