/*
 * Checks how preferences are written and read back, which settings stop a start, and which links
 * are opened. Each test has a temporary data folder of its own, and the hosts it starts share that
 * folder through the same options, so one host can read what another left. Hosts are disposed
 * within the test, before Dispose deletes the folder.
 */
namespace Zestra.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly HostOptions options = new(Directory.CreateTempSubdirectory("zestra-").FullName);

    public void Dispose() => Directory.Delete(options.DataFolder, recursive: true);

    [Fact]
    public void Preferences_that_are_back_at_what_was_written_are_not_written_again()
    {
        using var host = new HeadlessHost(options);
        var file = Path.Combine(options.DataFolder, "preferences.json");
        Prefs.SetInt("mark", 1);
        Prefs.Save();
        Prefs.Flush();
        // With the file gone, its existence later tells whether a save wrote anything. Deleting
        // the key and setting it to 1 again leaves the content as last written, so no file may
        // appear until the value becomes 2.
        File.Delete(file);

        Prefs.DeleteKey("mark");
        Prefs.SetInt("mark", 1);
        Prefs.Save();
        Prefs.Flush();
        Assert.False(File.Exists(file));

        Prefs.SetInt("mark", 2);
        Prefs.Save();
        Prefs.Flush();
        Assert.True(File.Exists(file));
    }

    [Fact]
    public void Preferences_that_could_not_be_written_are_written_with_the_next_save_and_a_quit_waits_for_them()
    {
        using var host = new HeadlessHost(options);
        var file = Path.Combine(options.DataFolder, "preferences.json");
        // A directory under the file's name makes the write fail.
        Directory.CreateDirectory(file);
        Prefs.SetInt("mark", 1);
        Prefs.Save();
        Prefs.Flush();
        Assert.Contains(host.Errors, error => error.Message.StartsWith("The preferences could not be saved", StringComparison.Ordinal));

        Directory.Delete(file);
        // Nothing has changed since the failed save, so this one must remember that the value 1 is
        // still unwritten.
        Prefs.Save();
        Prefs.SetInt("other", 2);
        Prefs.Save();
        // No Flush comes before this, so disposing the loop has to finish the pending write for
        // both keys to be in the file.
        host.Loop.Dispose();
        Assert.Equal("""{"mark":1,"other":2}""", File.ReadAllText(file).Replace(" ", "", StringComparison.Ordinal).ReplaceLineEndings(""));
    }

    [Fact]
    public void Preferences_outlast_a_run_and_a_damaged_file_is_set_aside()
    {
        using (new HeadlessHost(options))
        {
            // Neither Save nor Flush is called; closing the host must store the value.
            Prefs.SetInt("volume", 3);
        }

        using (new HeadlessHost(options))
        {
            Assert.Equal(3, Prefs.GetInt("volume"));
        }

        var file = Path.Combine(options.DataFolder, "preferences.json");
        File.WriteAllText(file, "{\"volume\": ");
        using (new HeadlessHost(options))
        {
            Assert.Equal(7, Prefs.GetInt("volume", 7));
            Assert.Equal("{\"volume\": ", File.ReadAllText(file + ".damaged"));
        }
    }

    /// <summary>
    /// The last case closes its first object early, so a valid object is followed by leftover text,
    /// and that must be refused too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("""{ "a": { "b": 1 } }, "c": { "d": 2 } }""")]
    public void Settings_that_are_not_one_whole_object_stop_the_start(string settings) =>
        Assert.Throws<StartupException>(() => new HeadlessHost(options with { Settings = settings }));

    [Theory]
    [InlineData("https://example.org/a", true)]
    [InlineData("mailto:help@example.org?subject=Hi", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_links_reach_the_desktop(string address, bool opens)
    {
        using var host = new HeadlessHost(options);
        Device.OpenLink(address);
        Assert.Equal(opens ? 1 : 0, host.OpenedLinks.Count);
    }
}
