namespace Zestra.Desktop;

/// <summary>
/// Says when the next frame is due. Frames keep the beat of the target rate while anything moves or the picture changes;
/// at rest the next comes when the game says that something is due, or with the next sign of life, and not before. A game
/// in a hurry has its next frame as soon as the one before is shown.
/// </summary>
internal sealed class FramePacer
{
    private const int DefaultRate = 60;

    /// <summary>A wait at least this long is a rest, long enough for chores that take about a frame.</summary>
    private static readonly TimeSpan RestAfter = TimeSpan.FromSeconds(0.25);

    private TimeSpan latestFrame;
    private TimeSpan nextBeat;
    private TimeSpan due;
    private TimeSpan plannedRest;

    /// <summary>Whether the next frame comes before the beat because it is hurried, or shows what is ready.</summary>
    private bool isOffBeat;

    /// <summary>Whether the loop is to sleep a while after the latest frame.</summary>
    public bool IsResting => due - latestFrame >= RestAfter;

    /// <summary>Of the time up to the latest frame, how much the loop slept because nothing was due.</summary>
    public float Rested { get; private set; }

    /// <summary>Input, or work from another thread: the next frame comes on the beat.</summary>
    public void NoteActivity() => due = Min(due, nextBeat);

    /// <summary>
    /// What the latest frame left to other threads is ready: the frame that shows it comes at once, as the frame before
    /// showed nothing new, and not on the next beat.
    /// </summary>
    public void NoteReady() => (due, isOffBeat) = (latestFrame, true);

    /// <summary>The window was put away: the time until it is back is a stall, and not a rest.</summary>
    public void Interrupt() => plannedRest = TimeSpan.Zero;

    /// <summary>Milliseconds to sleep before the next frame; -1 while only a sign of life can bring one.</summary>
    public int MillisecondsUntilFrame(TimeSpan now) =>
        due == TimeSpan.MaxValue ? -1 : (int)Math.Ceiling(Math.Max(0, (due - now).TotalMilliseconds));

    /// <returns>The seconds since the frame before.</returns>
    public float BeginFrame(TimeSpan now, int targetRate)
    {
        var frame = TimeSpan.FromSeconds(1.0 / (targetRate > 0 ? targetRate : DefaultRate));
        var seconds = now - latestFrame;
        Rested = (float)Min(seconds, plannedRest).TotalSeconds;
        latestFrame = now;

        // A beat that was missed is not made up for with a burst of frames, and one that a hurried frame came before still
        // stands. A frame of the beat may wake a moment early, and is then the beat's frame.
        if (now - nextBeat > (isOffBeat ? TimeSpan.Zero : -frame / 2))
        {
            nextBeat = (now - nextBeat > frame / 2 ? now : nextBeat) + frame;
        }

        (due, isOffBeat) = (nextBeat, false);
        plannedRest = TimeSpan.Zero;
        return (float)seconds.TotalSeconds;
    }

    /// <summary>Plans the next frame once this one is shown.</summary>
    /// <param name="secondsUntilDue">When the game needs its next frame; see <c>GameLoop.SecondsUntilDue</c>.</param>
    /// <param name="changed">
    /// The frame changed the picture, and something may be moving that the game does not know of: see
    /// <c>GameLoop.MayMoveUnasked</c>.
    /// </param>
    /// <param name="hurried">The game wants its next frame now, off the beat; see <c>GameLoop.IsInAHurry</c>.</param>
    public void EndFrame(double secondsUntilDue, bool changed, bool hurried = false)
    {
        if (hurried)
        {
            (due, isOffBeat) = (latestFrame, true);
            return;
        }

        if (changed || secondsUntilDue <= 0)
        {
            return;
        }

        plannedRest = secondsUntilDue >= (TimeSpan.MaxValue - latestFrame).TotalSeconds
            ? TimeSpan.MaxValue - latestFrame
            : TimeSpan.FromSeconds(secondsUntilDue);
        due = Max(nextBeat, latestFrame + plannedRest);
    }

    private static TimeSpan Min(TimeSpan one, TimeSpan other) => one < other ? one : other;

    private static TimeSpan Max(TimeSpan one, TimeSpan other) => one > other ? one : other;
}
