namespace Zestra.Desktop;

/// <summary>
/// Says when the next frame is due. Frames keep the beat of the target rate while anything happens, and come seldom once
/// the picture and the player have been still for a while; the first sign of life brings the rate back.
/// </summary>
internal sealed class FramePacer
{
    private const int DefaultRate = 60;

    private static readonly TimeSpan RestAfter = TimeSpan.FromSeconds(0.25);
    private static readonly TimeSpan RestingFrame = TimeSpan.FromSeconds(0.05);

    private TimeSpan latestFrame;
    private TimeSpan latestActivity;
    private TimeSpan nextBeat;

    public bool IsResting => latestFrame - latestActivity >= RestAfter;

    public void NoteActivity() => latestActivity = latestFrame;

    public int MillisecondsUntilFrame(TimeSpan now)
    {
        var due = IsResting ? latestFrame + RestingFrame : nextBeat;
        return (int)Math.Max(0, (due - now).TotalMilliseconds);
    }

    /// <returns>The seconds since the frame before.</returns>
    public float BeginFrame(TimeSpan now, int targetRate)
    {
        var frame = TimeSpan.FromSeconds(1.0 / (targetRate > 0 ? targetRate : DefaultRate));
        var seconds = (float)(now - latestFrame).TotalSeconds;
        latestFrame = now;

        // A beat that was missed is not made up for with a burst of frames.
        nextBeat = (now - nextBeat > frame / 2 ? now : nextBeat) + frame;
        return seconds;
    }
}
