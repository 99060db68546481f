using System.Diagnostics;
using System.Globalization;

namespace Zestra.Workbench;

/// <summary>
/// How soon a player can play: the Release build of the game is launched in a window on a display of its own, and clicked
/// at its first button until a button takes the click. The game's own timeline says, frame by frame, when its window
/// appeared and when the click was taken.
/// </summary>
internal static class StartFigures
{
    private const string Game = "src/Desktop/bin/Release/net10.0/ZestraSolitaire.dll";
    private const int LaterStarts = 5;
    private const int Width = 608;
    private const int Height = 1080;
    private static readonly TimeSpan ClickEvery = TimeSpan.FromMilliseconds(30);
    private static readonly TimeSpan GivenUpAfter = TimeSpan.FromSeconds(20);

    /// <summary>Where the welcome's button lies on a first start, and the menu's casual game on a later one.</summary>
    private static readonly Vector2 WelcomeButton = new(384, 880);
    private static readonly Vector2 CasualButton = new(196, 880);

    [Figures]
    public static void Start(Bench bench)
    {
        var game = Repository.PathOf(Game);
        if (!File.Exists(game))
        {
            Console.WriteLine($"start: {Game} is missing; build src/Desktop in Release first");
            return;
        }

        using var display = VirtualDisplay.Open(Width, Height);
        if (display is null)
        {
            Console.WriteLine("start: needs Xvfb and xdotool");
            return;
        }

        var data = Directory.CreateTempSubdirectory("zestra-start-").FullName;
        try
        {
            Report("start_first", [Launch(game, data, display, WelcomeButton)]);
            Report("start", [.. Enumerable.Range(0, LaterStarts).Select(_ => Launch(game, data, display, CasualButton))]);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static void Report(string name, List<(double Window, double Click)> starts)
    {
        var median = starts.OrderBy(start => start.Click).ElementAt(starts.Count / 2);
        Bench.Report($"{name}_window_s", median.Window);
        Bench.Report($"{name}_first_click_s", median.Click);
        Bench.Report($"{name}_first_click_ratio", median.Click / median.Window);
    }

    /// <returns>The seconds from launch to the window, and to the first click that a button took.</returns>
    private static (double Window, double Click) Launch(string game, string data, VirtualDisplay display, Vector2 button)
    {
        var timeline = Path.Combine(data, "timeline.txt");
        File.Delete(timeline);
        var launched = Stopwatch.GetTimestamp();
        using var process = Process.Start(display.Prepare(new ProcessStartInfo("dotnet")
        {
            ArgumentList = { game, "--data-dir", data, "--window", $"{Width}x{Height}", "--seed", "1", "--timeline", timeline },
            RedirectStandardError = true,
        }))!;
        var point = Vector2.Round(button * Height / Stage.Height);
        while (Moment(timeline, "click") is null && Stopwatch.GetElapsedTime(launched) < GivenUpAfter && !process.HasExited)
        {
            display.Click((int)point.X, (int)point.Y);
            Thread.Sleep(ClickEvery);
        }

        display.Run("kill", "-TERM", process.Id.ToString(CultureInfo.InvariantCulture));
        process.WaitForExit();
        var start = launched / (double)Stopwatch.Frequency;
        return (Moment(timeline, "window") - start ?? double.NaN, Moment(timeline, "click") - start ?? double.NaN);
    }

    /// <summary>The monotonic clock's seconds at the first line of the timeline that notes a moment.</summary>
    private static double? Moment(string timeline, string what)
    {
        if (!File.Exists(timeline))
        {
            return null;
        }

        using var reader = new StreamReader(File.Open(timeline, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        for (var line = reader.ReadLine(); line is not null; line = reader.ReadLine())
        {
            if (line.Split(' ', 3) is [_, var clock, var moment] && moment == what)
            {
                return double.Parse(clock, CultureInfo.InvariantCulture);
            }
        }

        return null;
    }

    /// <summary>An X display in memory, just the window's size, so that the window fills it from its top left.</summary>
    private sealed class VirtualDisplay : IDisposable
    {
        private readonly Process server;
        private readonly string name;

        private VirtualDisplay(Process server, string name) => (this.server, this.name) = (server, name);

        public static VirtualDisplay? Open(int width, int height)
        {
            try
            {
                var server = Process.Start(new ProcessStartInfo("Xvfb")
                {
                    ArgumentList = { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" },
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                })!;
                var number = server.StandardOutput.ReadLine();
                var display = new VirtualDisplay(server, $":{number}");
                return number is not null && display.Run("xdotool", "getmouselocation") ? display : null;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return null;
            }
        }

        public ProcessStartInfo Prepare(ProcessStartInfo start)
        {
            start.Environment["DISPLAY"] = name;
            start.Environment.Remove("WAYLAND_DISPLAY");
            return start;
        }

        public void Click(int x, int y) =>
            Run("xdotool", "mousemove", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1");

        /// <returns>Whether the command succeeded.</returns>
        public bool Run(string command, params string[] arguments)
        {
            var start = Prepare(new ProcessStartInfo(command, arguments) { RedirectStandardError = true, RedirectStandardOutput = true });
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }

        public void Dispose()
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }
}
