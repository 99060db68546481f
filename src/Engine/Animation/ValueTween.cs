namespace Zestra.Engine;

/// <summary>A tween of one value. It slows towards its end unless it is given another ease.</summary>
public sealed class ValueTween : Tween
{
    private readonly Func<Action<float>> begin;
    private Action<float>? apply;
    private Ease ease = Ease.OutQuad;
    private Curve? curve;
    private bool swings;

    /// <param name="begin">Called when the tween starts, to note where from. It returns what applies a progress.</param>
    internal ValueTween(float seconds, Func<Action<float>> begin)
    {
        Duration = MathF.Max(seconds, 0);
        this.begin = begin;
    }

    public ValueTween Eased(Ease shape)
    {
        (ease, curve) = (shape, null);
        return this;
    }

    /// <param name="shape">The progress over a time from 0 to 1.</param>
    public ValueTween Eased(Curve shape)
    {
        curve = shape;
        return this;
    }

    /// <summary>Plays there and back again; each way counts as a round.</summary>
    public ValueTween Swinging(int rounds = Forever)
    {
        swings = true;
        return this.Looped(rounds);
    }

    private protected override void Show(float time, int round)
    {
        var fraction = Duration > 0 ? Maths.Clamp01(time / Duration) : 1;
        if (swings && round % 2 == 1)
        {
            fraction = 1 - fraction;
        }

        apply ??= begin();
        apply(curve?.Evaluate(fraction) ?? ease.At(fraction));
    }
}
