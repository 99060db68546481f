/*
 * Checks how the desktop program starts: what it makes of a command line, when it refuses to run,
 * and how a refusal reaches the player. Refusals are provoked through Program.Run with a Terminal
 * whose error stream is captured; AssertRefused covers the case where no message box may open.
 * Exit code 2 answers a wrong option, 1 a settings file or data folder that cannot be used. xUnit
 * makes a new instance for each test, so the temporary folder belongs to one test and Dispose
 * deletes it with its contents. The wrapping of long refusals and the bounds of the log are tested
 * on Terminal and LogFile directly.
 */
namespace Zestra.Desktop.Tests;

public sealed class StartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zestra-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Options_reach_the_host()
    {
        var settings = Path.Combine(folder, "mine.json");
        File.WriteAllText(settings, "{}");
        // The value -7 starts with a single dash and must still be taken as the seed, while a word
        // with two dashes, as in "--data-dir --developer" below, counts as the next option.
        var command = CommandLine.Parse(
            ["--seed", "-7", "--window", "540x960", "--developer", "--data-dir", folder, "--settings", settings, "--timeline", "t"]);

        Assert.Equal(((540, 960), "t"), (command.Window, command.Timeline));
        // Settings holds the text of the file, "{}", and not its path. The comparison needs
        // HostOptions to be equal by value.
        Assert.Equal(new HostOptions(folder) { Seed = -7, Developer = true, Settings = "{}" }, command.ToHostOptions());
    }

    /// <summary>
    /// Each line is split at its spaces into arguments. 99999999999 is a whole number, but beyond
    /// the 2,147,483,647 that an int can hold; the sizes fail for a missing height, for zero and
    /// for being too large.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "Unknown option \"--fullscreen\"")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--data-dir --developer", "--data-dir needs a value")]
    [InlineData("--seed 99999999999", "whole number")]
    [InlineData("--window 540", "needs a size")]
    [InlineData("--window 0x0", "needs a size")]
    [InlineData("--window 99999x99999", "needs a size")]
    public void A_wrong_option_is_explained(string line, string complaint) => AssertRefused(2, complaint, line.Split(' '));

    [Fact]
    public void Unreadable_settings_stop_the_start_before_anything_is_written()
    {
        AssertRefused(1, "cannot be read", "--data-dir", folder, "--settings", Path.Combine(folder, "missing.json"));
        // A folder in place of a file makes .NET throw another exception than a missing file does,
        // yet both must end in the same refusal.
        AssertRefused(1, "cannot be read", "--data-dir", folder, "--settings", folder);
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void A_file_in_the_place_of_the_data_folder_is_left_alone()
    {
        var file = Path.Combine(folder, "letter.txt");
        File.WriteAllText(file, "Dear reader");
        AssertRefused(1, "cannot be written to", "--data-dir", file);
        Assert.Equal("Dear reader", File.ReadAllText(file));
    }

    [Fact]
    public void A_second_copy_is_refused_only_while_the_first_runs()
    {
        using (DataFolder.Claim(folder))
        {
            AssertRefused(1, "already running", "--data-dir", folder);
        }

        // The claim must succeed again once the using block has released it; an exception here
        // fails the test.
        DataFolder.Claim(folder).Dispose();
    }

    [Fact]
    public void A_player_who_started_the_game_from_an_icon_reads_the_refusal_in_a_message_box()
    {
        var errors = new StringWriter();
        var boxes = new List<string>();
        var icon = new Terminal(TextWriter.Null, errors) { ErrorsAreRead = false, ShowMessageBox = boxes.Add };
        using (DataFolder.Claim(folder))
        {
            Assert.Equal(1, Program.Run(["--data-dir", folder], icon));
        }

        Assert.Equal(2, Program.Run(["--seed", "many"], icon));
        // Each refusal goes to the error stream as one line and to a box with line breaks, so the
        // two lists match once the breaks are turned back into spaces.
        Assert.Equal(errors.ToString().TrimEnd().Split(Environment.NewLine), boxes.Select(box => box.Replace('\n', ' ')));
        Assert.Collection(
            boxes,
            line => Assert.StartsWith("Zestra Solitaire: The game is already running", line),
            line => Assert.Contains("--seed needs a whole number", line));
    }

    [Theory]
    [InlineData(true, "Zestra Solitaire: Your last progress could not be saved in /home/player/.local/share/ZestraSolitaire/player, "
        + "because the game may not write to that folder. It is lost; what was saved before it is kept.")]
    [InlineData(false, "Zestra Solitaire: 无法将你最近的进度保存到 /home/player/.local/share/ZestraSolitaire/player，因为游戏无权写入"
        + "该文件夹。这些进度已丢失；之前保存的内容仍然保留。这些进度已丢失；之前保存的内容仍然保留。")]
    public void A_long_refusal_is_wrapped_in_its_box_without_losing_a_word(bool isSpaced, string line)
    {
        var boxes = new List<string>();
        new Terminal(TextWriter.Null, TextWriter.Null) { ErrorsAreRead = false, ShowMessageBox = boxes.Add }.Refuse(line);

        var lines = Assert.Single(boxes).Split('\n');
        Assert.InRange(lines.Length, 3, 5);
        // Characters above U+2E80 count as two columns, so a line of Chinese holds about half as
        // many characters as one of English.
        Assert.All(lines, part => Assert.InRange(part.Sum(c => c > '\u2E80' ? 2 : 1), 1, Terminal.BoxWidth));
        // A line must not begin with a Chinese comma, full stop or semicolon, so a break has to
        // fall elsewhere.
        Assert.DoesNotContain(lines, part => part.StartsWith('，') || part.StartsWith('。') || part.StartsWith('；'));
        Assert.Equal(line.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        if (isSpaced)
        {
            // In spaced text a break may replace a space but not split a word. The Chinese text is
            // broken between characters, where joining with spaces would add some.
            Assert.Equal(line, string.Join(' ', lines));
        }
    }

    [Fact]
    public void The_log_keeps_the_latest_faults_within_its_bounds()
    {
        var path = Path.Combine(folder, "game.log");
        var log = new LogFile(path, limit: 1000);
        for (var i = 0; i < 200; i++)
        {
            // Faults 0 to 99 differ, then "fault 100" comes a hundred times. It may be kept once,
            // or the last two lines would both be "fault 100".
            log.Write(new LogEntry(LogKind.Error, $"fault {Math.Min(i, 100)}"));
            log.Write(new LogEntry(LogKind.Info, "chatter"));
        }

        // The older lines are in the ".old" file, so it is read first. A line of "chatter" would
        // have no second part and fail at the index.
        var kept = File.ReadAllLines(path + ".old").Concat(File.ReadAllLines(path)).Select(line => line.Split("Error: ")[1]);
        Assert.Equal(["fault 99", "fault 100"], kept.TakeLast(2));
        // Two files of at most 1000 bytes each give the bound of 2000.
        Assert.InRange(Directory.GetFiles(folder).Sum(file => new FileInfo(file).Length), 1, 2000);
    }

    private static void AssertRefused(int exitCode, string complaint, params string[] args)
    {
        var errors = new StringWriter();
        var terminal = new Terminal(TextWriter.Null, errors) { ShowMessageBox = line => Assert.Fail($"A box showed \"{line}\".") };
        Assert.Equal(exitCode, Program.Run(args, terminal));
        // Assert.Single also demands that the refusal is one line, without a stack trace after it.
        Assert.Contains(complaint, Assert.Single(errors.ToString().TrimEnd().Split('\n')));
    }
}
