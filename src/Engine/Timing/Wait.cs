using System.Runtime.CompilerServices;

namespace Zestra.Engine;

/// <summary>
/// Something to await on the main thread: <c>await Wait.Seconds(0.3f, Lifetime)</c>. A wait never ends within the frame
/// phase that began it. Once its token is cancelled it ends in a cancellation, which nothing logs.
/// </summary>
public readonly struct Wait : INotifyCompletion
{
    /// <summary>Keeps sixty frames of a sixtieth of a second from falling short of one second.</summary>
    internal const double Slack = 1e-5;

    /// <summary>
    /// How often a resting loop looks at a condition that nothing announces: a window that waits for one wakes twenty times a
    /// second, not sixty. A frame that runs for any other reason looks at it too.
    /// </summary>
    private const double ConditionRestSeconds = 0.05;

    private readonly Kind kind;
    private readonly double due;
    private readonly Func<bool>? condition;
    private readonly CancellationToken token;

    private Wait(Kind kind, double due, CancellationToken token, Func<bool>? condition = null)
    {
        this.kind = kind;
        this.due = due;
        this.token = token;
        this.condition = condition;
    }

    private enum Kind
    {
        Frames,
        GameTime,
        RealTime,
        Condition,
        EndOfFrame,

        /// <summary>A condition that asks for no frame of its own.</summary>
        Change,
    }

    public bool IsCompleted => token.IsCancellationRequested || (kind is Kind.Condition or Kind.Change && condition!());

    public static Wait Frame(CancellationToken token = default) => Frames(1, token);

    public static Wait Frames(int count, CancellationToken token = default) => new(Kind.Frames, Clock.FrameCount + count, token);

    /// <summary>Waits on game time, which stands still while the game is paused.</summary>
    public static Wait Seconds(double seconds, CancellationToken token = default) =>
        new(Kind.GameTime, Clock.GameTime + seconds - Slack, token);

    public static Wait RealSeconds(double seconds, CancellationToken token = default) =>
        new(Kind.RealTime, Clock.RealTime + seconds - Slack, token);

    /// <summary>Goes on at once if the condition holds already, and else tests it once a frame.</summary>
    public static Wait Until(Func<bool> condition, CancellationToken token = default) => new(Kind.Condition, 0, token, condition);

    /// <summary>
    /// Goes on at once if the condition holds already, and else tests it in every frame that runs for another reason: for a
    /// condition that only the game's own frames can make true, such as the state of the board. A condition that another
    /// thread makes true needs <see cref="Until"/>, which keeps a resting window looking; one that reads the clock is tested
    /// in every frame, as time may make it true.
    /// </summary>
    public static Wait When(Func<bool> condition, CancellationToken token = default) => new(Kind.Change, 0, token, condition);

    /// <summary>Waits until this frame has been laid out, and is as it will be drawn.</summary>
    public static Wait EndOfFrame(CancellationToken token = default) => new(Kind.EndOfFrame, 0, token);

    public Wait GetAwaiter() => this;

    public void GetResult() => token.ThrowIfCancellationRequested();

    public void OnCompleted(Action continuation) => Scheduler.Add(this, continuation);

    /// <summary>The real seconds from this frame until the wait may end; none for one that counts frames.</summary>
    /// <param name="readsTime">Its condition read the clock when it was last tested.</param>
    internal double RealSecondsUntilDue(bool readsTime) => token.IsCancellationRequested ? 0 : kind switch
    {
        Kind.GameTime => Clock.RealSecondsUntil(due),
        Kind.RealTime => Math.Max(0, due - Clock.RealTime),
        Kind.Condition => ConditionRestSeconds,
        Kind.Change => readsTime ? 0 : double.PositiveInfinity,
        _ => 0,
    };

    /// <summary>Whether a condition that asks for no frame of its own reads the clock, as it is now.</summary>
    internal bool ConditionReadsTime()
    {
        if (kind != Kind.Change || token.IsCancellationRequested)
        {
            return false;
        }

        var reads = Clock.Reads;
        _ = condition!();
        return Clock.Reads != reads;
    }

    internal bool IsDue(bool atEndOfFrame) => atEndOfFrame ? kind == Kind.EndOfFrame : IsCompleted || kind switch
    {
        Kind.Frames => Clock.FrameCount >= due,
        Kind.GameTime => Clock.GameTime >= due,
        Kind.RealTime => Clock.RealTime >= due,
        _ => false,
    };
}
