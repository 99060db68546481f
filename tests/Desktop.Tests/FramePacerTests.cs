namespace Zestra.Desktop.Tests;

public sealed class FramePacerTests
{
    private readonly FramePacer pacer = new();
    private TimeSpan now;

    [Fact]
    public void Frames_keep_the_rate_while_something_moves_and_thin_out_at_rest()
    {
        Assert.InRange(FramesInASecond(moving: true), 59, 62);
        FramesInASecond(moving: false);
        Assert.InRange(FramesInASecond(moving: false), 19, 22);

        now += TimeSpan.FromMilliseconds(20);
        pacer.NoteActivity();
        Assert.Equal(0, pacer.MillisecondsUntilFrame(now));
    }

    [Fact]
    public void A_stall_is_not_followed_by_a_burst()
    {
        now += TimeSpan.FromSeconds(5);
        Assert.InRange(FramesInASecond(moving: true), 59, 62);
    }

    private int FramesInASecond(bool moving)
    {
        var frames = 0;
        for (var end = now + TimeSpan.FromSeconds(1); now < end; frames++)
        {
            now += TimeSpan.FromMilliseconds(pacer.MillisecondsUntilFrame(now));
            pacer.BeginFrame(now, 60);
            if (moving)
            {
                pacer.NoteActivity();
            }
        }

        return frames;
    }
}
