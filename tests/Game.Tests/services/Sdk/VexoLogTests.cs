/*
 * Follows logged errors to their two destinations, a text file below the persistent data path and
 * the native SDK. FakeNativeSide.Start brings up the services and records the SDK calls, while
 * disposing the host's loop plays the quit after which the file must be complete.
 */
namespace Zestra.Tests.Services;

public sealed class VexoLogTests
{
    private static string LogFile => Path.Combine(Device.PersistentDataPath, "Log", "VexoLog.txt");

    [Fact]
    public void Errors_of_any_thread_are_written_in_order_by_the_time_the_game_has_quit()
    {
        using var host = new HeadlessHost();
        var side = FakeNativeSide.Start();
        var file = LogFile;
        var other = new Thread(() => Log.Error("error 0"));

        Log.Warning("no error");
        other.Start();
        // Joining puts error 0 ahead of the other 200, which makes the expected order certain.
        other.Join();
        Enumerable.Range(1, 200).ToList().ForEach(number => Log.Error($"error {number}"));
        host.Loop.Dispose();

        var rule = new string('-', 117);
        // An entry takes five lines: rule, time and message, two empty lines, rule.
        var entries = File.ReadAllLines(file).Chunk(5).ToList();
        Assert.Equal([rule, "03/03/2025 13:00:00\terror 0", "", "", rule], entries[0]);
        Assert.Equal(
            Enumerable.Range(0, 201).Select(number => $"error {number}"),
            entries.Select(entry => entry[1].Split('\t')[1]));
        Assert.Equal(["LogError", """{"log":"error 200","track":""}"""], side.Calls[^1].Arguments);
    }

    [Fact]
    public void An_error_in_reporting_an_error_is_not_reported()
    {
        using var host = new HeadlessHost();
        var side = FakeNativeSide.Start();
        // The fake records a call before it throws, so failed reports count too. Were the failure
        // itself reported, there would be more than two calls.
        side.OnCall = _ => throw new InvalidOperationException("The SDK has gone.");

        Log.Error("first");
        Log.Error("second");

        Assert.Equal(2, side.Count("logGameAnalyticEvent"));
    }

    [Theory]
    [InlineData(51_199, true)]
    [InlineData(51_200, false)]
    public void A_long_file_is_dropped_at_the_start(int length, bool isKept)
    {
        using var host = new HeadlessHost();
        // The file must exist before the start, when its length is checked: 51,200 bytes are
        // already too many.
        AtomicFile.Write(LogFile, new byte[length]);

        FakeNativeSide.Start();

        Assert.Equal(isKept, File.Exists(LogFile));
    }
}
