using System.Diagnostics;
using System.Globalization;

namespace Zestra.Workbench;

/// <summary>
/// How soon a player can play: the Release build of the game is launched in a window on a display of its own and clicked
/// at its first button, every other frame, until a button takes the click, then at Casual until the table shows, and then at
/// the card of the first column until the table takes it, once the deal is over. The game's own timeline says, frame by
/// frame, when its window appeared, when the click was taken, when the table showed and when it took the card.
/// With <c>--game FILE</c> it measures a published game, as players have it, in place of the Release build.
/// </summary>
internal static class StartFigures
{
    private const string Game = "src/Desktop/bin/Release/net10.0/ZestraSolitaire.dll";
    private const string Table = "shows UISolitareNormalViewModel";
    private const string Drag = "drag";
    private const int FirstStarts = 3;
    private const int LaterStarts = 5;
    private const int Width = 608;
    private const int Height = 1080;
    /// <summary>A frame takes a press or a release, so quicker clicks would only queue up, and come late.</summary>
    private static readonly TimeSpan ClickEvery = TimeSpan.FromMilliseconds(35);
    private static readonly TimeSpan LookEvery = TimeSpan.FromMilliseconds(2);
    private static readonly TimeSpan GivenUpAfter = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan GuideNoted = TimeSpan.FromSeconds(0.5);

    /// <summary>Where the welcome's button lies on a first start, and the menu's casual game.</summary>
    private static readonly Vector2 WelcomeButton = new(384, 880);
    private static readonly Vector2 CasualButton = new(196, 880);

    /// <summary>Where the first column's card lies, the only one in its column and so face up in every deal.</summary>
    private static readonly Vector2 FirstColumnCard = new(58, 430);

    [Figures]
    public static void Start(Bench bench)
    {
        var game = bench.Arguments.Text("--game") ?? Repository.PathOf(Game);
        if (!File.Exists(game))
        {
            Console.WriteLine($"start: {game} is missing; build src/Desktop in Release first");
            return;
        }

        using var display = VirtualDisplay.Open(Width, Height);
        if (display is null)
        {
            Console.WriteLine("start: needs Xvfb and xdotool");
            return;
        }

        var folders = new List<string>();
        try
        {
            // Each first start has a player of its own, who follows the guide; the later starts are the last one's.
            var firsts = Enumerable.Range(0, FirstStarts).Select(_ =>
            {
                folders.Add(Directory.CreateTempSubdirectory("zestra-start-").FullName);
                return Launch(game, folders[^1], display, WelcomeButton);
            }).ToList();
            var laters = Enumerable.Range(0, LaterStarts).Select(_ => Launch(game, folders[^1], display, CasualButton)).ToList();
            Report("start_first", firsts);
            Report("start", laters);
        }
        finally
        {
            folders.ForEach(folder => Directory.Delete(folder, recursive: true));
        }
    }

    private static void Report(string name, List<Moments> starts)
    {
        Bench.Report($"{name}_window_s", Median(starts.Select(start => start.Window)));
        Bench.Report($"{name}_first_click_s", Median(starts.Select(start => start.Click)));
        Bench.Report($"{name}_first_click_ratio", Median(starts.Select(start => start.Click / start.Window)));
        Bench.Report($"{name}_table_s", Median(starts.Select(start => start.Table)));
        Bench.Report($"{name}_table_ratio", Median(starts.Select(start => start.Table / start.Window)));
        Bench.Report($"{name}_table_drag_s", Median(starts.Select(start => start.Drag)));

        double Median(IEnumerable<double> values) => values.Order().ElementAt(starts.Count / 2);
    }

    /// <summary>Plays one start, up to the table: a press of the first button, of Casual, and then of a card.</summary>
    /// <returns>
    /// The seconds from launch to the window, to the first click that a button took, to the table, and to the first card that
    /// the table took.
    /// </returns>
    private static Moments Launch(string game, string data, VirtualDisplay display, Vector2 firstButton)
    {
        var timeline = Path.Combine(data, "timeline.txt");
        File.Delete(timeline);
        var launched = Stopwatch.GetTimestamp();
        // A build runs on the machine's runtime, and a published game on its own.
        var start = game.EndsWith(".dll", StringComparison.Ordinal)
            ? new ProcessStartInfo("dotnet") { ArgumentList = { game } }
            : new ProcessStartInfo(game);
        foreach (var argument in (string[])["--data-dir", data, "--window", $"{Width}x{Height}", "--seed", "1", "--timeline", timeline])
        {
            start.ArgumentList.Add(argument);
        }

        start.RedirectStandardError = true;
        using var process = Process.Start(display.Prepare(start))!;

        bool Awaits(string moment) =>
            Moment(timeline, moment) is null && Stopwatch.GetElapsedTime(launched) < GivenUpAfter && !process.HasExited;

        ReadOnlySpan<(Vector2, string)> presses = [(firstButton, "click"), (CasualButton, Table), (FirstColumnCard, Drag)];
        foreach (var (button, until) in presses)
        {
            using var clicking = display.ClickOften(Vector2.Round(button * Height / Stage.Height), ClickEvery);
            while (Awaits(until))
            {
                Thread.Sleep(LookEvery);
            }
        }

        // The guide notes that its player reached the table a little after the table shows; a game quit before that
        // would greet the later starts with the welcome again, where no press of Casual could be taken.
        Thread.Sleep(GuideNoted);
        display.Run("kill", "-TERM", process.Id.ToString(CultureInfo.InvariantCulture));
        process.WaitForExit();
        var began = launched / (double)Stopwatch.Frequency;
        double Since(string moment) => Moment(timeline, moment) - began ?? double.NaN;
        return new(Since("window"), Since("click"), Since(Table), Since(Drag));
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

    /// <summary>
    /// When, in seconds from launch, a start showed its window, took its first click, showed the table and took a card there.
    /// </summary>
    private sealed record Moments(double Window, double Click, double Table, double Drag);

    /// <summary>The clicks of <see cref="VirtualDisplay.ClickOften"/>, which stop when it is disposed of.</summary>
    private sealed class Clicking(Process clicker) : IDisposable
    {
        public void Dispose()
        {
            clicker.Kill();
            clicker.WaitForExit();
            clicker.Dispose();
        }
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

        /// <summary>Clicks at a point again and again, until disposed of.</summary>
        public Clicking ClickOften(Vector2 point, TimeSpan every)
        {
            string[] arguments =
            [
                "mousemove", Text(point.X), Text(point.Y),
                "click", "--repeat", Text(GivenUpAfter / every), "--delay", Text(every.TotalMilliseconds), "1",
            ];
            return new Clicking(Process.Start(Prepare(new ProcessStartInfo("xdotool", arguments) { RedirectStandardError = true }))!);

            static string Text(double value) => ((int)value).ToString(CultureInfo.InvariantCulture);
        }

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
