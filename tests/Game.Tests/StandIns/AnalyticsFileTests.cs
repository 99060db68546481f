/*
 * Writes a hundred events to an analytics file with a limit of 500 and checks that all files in
 * its folder together stay within twice that, with the newest event last.
 */
using Zestra.StandIns;

namespace Zestra.StandIns.Tests;

public sealed class AnalyticsFileTests
{
    [Fact]
    public void The_record_stays_bounded_and_keeps_the_newest_events_one_a_line()
    {
        using var host = new HeadlessHost();
        var file = new AnalyticsFile(OutsideWorld.AnalyticsFile, limit: 500);

        for (var i = 1; i <= 100; i++)
        {
            // The line break inside the text has to become a space, or one event would take two
            // lines.
            file.Append(host.UtcNow, "GA", $"two\nlines:{i}", "0");
        }

        Assert.InRange(new DirectoryInfo(OutsideWorld.Folder).GetFiles().Sum(kept => kept.Length), 500, 1000);
        Assert.EndsWith("\tGA\ttwo lines:100\t0", File.ReadLines(OutsideWorld.AnalyticsFile).Last());
    }
}
