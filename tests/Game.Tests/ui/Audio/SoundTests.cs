/*
 * Loads the sounds and checks that the end of each runs smoothly into its start.
 */
namespace Zestra.Tests.UI;

public sealed class SoundTests
{
    [Fact]
    public void Every_sound_loads_and_joins_its_own_start_without_a_click()
    {
        using var host = new HeadlessHost();
        Assert.Contains("Common/Audios/swap", AudioClip.Names());
        Assert.All(AudioClip.Names(), name =>
        {
            var samples = AudioClip.Load(name)!.ReadAll();
            // Extends the last two samples in a line: 100, 110 gives 120.
            var expected = (2 * samples[^1]) - samples[^2];
            Assert.InRange(samples[0] - expected, -200, 200);
        });
    }
}
