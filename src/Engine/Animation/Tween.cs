using System.Runtime.CompilerServices;

namespace Zestra.Engine;

/// <summary>
/// A change that plays out over time. It starts by itself with the next pass of the loop, on game time, and ends unfinished
/// when its target is destroyed: <c>await card.MoveTo(place, 0.3f).Eased(Ease.OutBack)</c>.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The count of rounds of a tween that never ends.</summary>
    public const int Forever = -1;

    private float elapsed;
    private int round;

    private protected Tween() => Playing.Add(this);

    /// <summary>Neither complete nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Played to its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>The seconds of one round.</summary>
    public float Duration { get; private protected set; }

    internal object? Target { get; set; }

    internal object? Id { get; set; }

    internal float Delay { get; set; }

    internal int Rounds { get; set; } = 1;

    internal bool IsRealTime { get; set; }

    internal Action? Updated { get; set; }

    internal Action? Completed { get; set; }

    /// <summary>Played by a sequence instead of by the loop.</summary>
    internal bool IsNested { get; set; }

    internal float TotalDuration => Rounds == Forever ? float.PositiveInfinity : Delay + (Duration * Rounds);

    internal virtual bool HasLostTarget => Target is Node { IsDestroyed: true } or Component { IsDestroyed: true };

    /// <summary>Stops the tween where it is, without its completion.</summary>
    public void Kill() => IsActive = false;

    /// <summary>Jumps to the end and completes. An endless tween is only stopped.</summary>
    public void Complete()
    {
        if (Rounds != Forever)
        {
            PlayTo(TotalDuration);
        }

        Kill();
    }

    /// <summary>Waits until the tween is complete or killed. If its target is destroyed, the wait is cancelled.</summary>
    public TaskAwaiter GetAwaiter() => Ended().GetAwaiter();

    /// <summary>Moves forwards to a time since the start, through the end of every round on the way.</summary>
    internal void PlayTo(float time)
    {
        IsActive &= !HasLostTarget;
        if (!IsActive || time < Delay)
        {
            return;
        }

        var isOver = time + Wait.Slack >= TotalDuration;
        var reached = isOver ? Rounds - 1 : Duration > 0 ? (int)((time - Delay) / Duration) : round + 1;
        for (; round < reached && IsActive; round++)
        {
            Show(Duration, round);
            BeginRound();
        }

        if (IsActive)
        {
            Show(isOver ? Duration : time - Delay - (round * Duration), round);
            Log.Guard(Updated);
        }

        if (isOver && IsActive)
        {
            (IsActive, IsComplete) = (false, true);
            Log.Guard(Completed);
        }
    }

    /// <summary>Lets a nested tween play again in the next round of its sequence.</summary>
    internal void Rewind()
    {
        (IsActive, IsComplete, round) = (IsActive || IsComplete, false, 0);
        BeginRound();
    }

    /// <summary>Applies the state of a moment within a round.</summary>
    private protected abstract void Show(float time, int round);

    private protected virtual void BeginRound()
    {
    }

    private void Step()
    {
        elapsed += Clock.Delta(IsRealTime);
        PlayTo(elapsed);

        // Whole pairs of rounds are forgotten, or after hours a frame would be too small to add.
        if (Rounds == Forever && round >= 2)
        {
            elapsed -= (round - (round % 2)) * Duration;
            round %= 2;
        }
    }

    private async Task Ended()
    {
        await Wait.Until(() => !IsActive);
        if (HasLostTarget && !IsComplete)
        {
            throw new OperationCanceledException();
        }
    }
}
