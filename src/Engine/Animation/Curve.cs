namespace Zestra.Engine;

/// <summary>A value over time, given by keys. Before the first key and after the last it holds still.</summary>
public sealed class Curve
{
    private readonly Ease ease;
    private readonly (float Time, float Value)[] keys;

    /// <param name="ease">How the value travels from each key to the next.</param>
    public Curve(Ease ease, params (float Time, float Value)[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.ease = ease;
        this.keys = [.. keys.OrderBy(key => key.Time)];
    }

    /// <summary>The time of the last key.</summary>
    public float Length => keys[^1].Time;

    public static Curve Constant(float value) => Linear((0, value));

    public static Curve Linear(params (float Time, float Value)[] keys) => new(Ease.Linear, keys);

    /// <summary>Comes to rest at every key.</summary>
    public static Curve Smooth(params (float Time, float Value)[] keys) => new(Ease.InOutSine, keys);

    public float Evaluate(float time)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
            {
                return float.Lerp(from.Value, to.Value, ease.At(Maths.InverseLerp(from.Time, to.Time, time)));
            }
        }

        return keys[^1].Value;
    }
}
