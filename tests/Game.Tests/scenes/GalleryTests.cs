using System.Diagnostics;
using Zestra.Workbench;

namespace Zestra.Tests.Scenes;

/// <summary>
/// Every screen of the gallery, in every language: not one binding that leads nowhere, text from outside the language's
/// table, text too large for its box, or error in the log. Each language runs in a process of its own, all at once.
/// </summary>
public sealed class GalleryTests(GalleryTests.Tours tours) : IClassFixture<GalleryTests.Tours>
{
    public static TheoryData<Language> Languages => [.. Enum.GetValues<Language>()];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_screen_shows_its_own_words_and_nothing_amiss(Language language)
    {
        var (exitCode, pictures, faults) = tours.Of(language);

        Assert.True(pictures > 0, "The gallery took no picture.");
        Assert.Empty(faults.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Equal(0, exitCode);
    }

    /// <summary>The gallery's runs, started together as soon as the first language is asked for.</summary>
    public sealed class Tours : IDisposable
    {
        private readonly string folder = Directory.CreateTempSubdirectory("zestra-gallery-").FullName;
        private readonly Dictionary<Language, Task<(int ExitCode, int Pictures, string Faults)>> runs;

        public Tours() => runs = Enum.GetValues<Language>().ToDictionary(language => language, Start);

        public (int ExitCode, int Pictures, string Faults) Of(Language language) => runs[language].GetAwaiter().GetResult();

        public void Dispose()
        {
            Task.WaitAll([.. runs.Values]);
            Directory.Delete(folder, recursive: true);
        }

        private async Task<(int, int, string)> Start(Language language)
        {
            var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
            var pictures = Path.Combine(folder, $"{language}");
            var start = new ProcessStartInfo(
                dotnet, [typeof(Headless).Assembly.Location, "screens", pictures, "--language", $"{language}"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var gallery = Process.Start(start)!;
            var (written, faults) = (gallery.StandardOutput.ReadToEndAsync(), gallery.StandardError.ReadToEndAsync());
            await gallery.WaitForExitAsync();
            var drawn = (await written).Split('\n').Count(line => line.EndsWith(".png", StringComparison.Ordinal));
            return (gallery.ExitCode, drawn, await faults);
        }
    }
}
