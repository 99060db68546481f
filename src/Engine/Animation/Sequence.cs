namespace Zestra.Engine;

/// <summary>
/// Tweens and actions on one timeline. They follow the sequence's clock and are killed only with it.
/// Without a target of its own, a sequence ends when the targets of all its tweens are gone.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> steps = [];
    private float latestStart;

    internal Sequence()
    {
    }

    internal override bool HasLostTarget => Target is null ? HasLostEveryStep() : base.HasLostTarget;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(latestStart = Duration, tween);

    /// <summary>Adds a tween that starts together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(latestStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        latestStart = Duration;
        Duration += MathF.Max(seconds, 0);
        return this;
    }

    public Sequence AppendCallback(Action action) => InsertCallback(Duration, action);

    public Sequence InsertCallback(float time, Action action) => Insert(time, After(0, action));

    /// <summary>Adds a tween that starts at a time of the sequence.</summary>
    /// <exception cref="ArgumentException">The tween is endless.</exception>
    public Sequence Insert(float time, Tween tween)
    {
        if (tween.Rounds == Forever)
        {
            throw new ArgumentException("An endless tween cannot be a step; loop the sequence instead.", nameof(tween));
        }

        tween.IsNested = true;
        steps.Insert(steps.FindLastIndex(step => step.Start <= time) + 1, (time, tween));
        Duration = MathF.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    private protected override void Show(float time, int round)
    {
        for (var i = 0; i < steps.Count && steps[i].Start <= time && IsActive; i++)
        {
            var (start, tween) = steps[i];
            tween.PlayTo(time >= Duration ? tween.TotalDuration : time - start);
        }
    }

    private protected override void BeginRound() => steps.ForEach(static step => step.Tween.Rewind());

    private bool HasLostEveryStep()
    {
        var lostAny = false;
        foreach (var (_, tween) in steps)
        {
            if (tween.HasLostTarget)
            {
                lostAny = true;
            }
            else if (tween.Target is not null)
            {
                return false;
            }
        }

        return lostAny;
    }
}
