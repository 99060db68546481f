namespace Zestra.Engine;

public abstract partial class Tween
{
    private static readonly List<Tween> Playing = [];

    static Tween() => Statics.Track(typeof(Tween));

    /// <summary>How many tweens the loop is playing.</summary>
    public static int Count => Playing.Count(tween => tween is { IsActive: true, IsNested: false });

    public static Sequence Sequence() => new();

    /// <summary>Runs an action after a time.</summary>
    public static Tween After(float seconds, Action action) => Sequence().AppendInterval(seconds).OnComplete(action);

    public static ValueTween Value(float from, float to, float seconds, Action<float> set) => To(() => from, set, to, seconds);

    /// <summary>Takes a number from what it is when the tween starts to another.</summary>
    public static ValueTween To(Func<float> get, Action<float> set, float to, float seconds) =>
        To(get, set, to, seconds, float.Lerp);

    /// <summary>Takes any value from what it is when the tween starts to another.</summary>
    public static ValueTween To<T>(Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> blend) =>
        new(seconds, () =>
        {
            var from = get();
            return progress => set(progress == 1 ? to : blend(from, to, progress));
        });

    /// <summary>Stops every tween that has this target or id.</summary>
    public static void KillAll(object targetOrId)
    {
        foreach (var tween in Playing)
        {
            if (tween.Answers(targetOrId))
            {
                tween.Kill();
            }
        }
    }

    public static bool IsPlaying(object targetOrId) => Playing.Exists(tween => tween.IsActive && tween.Answers(targetOrId));

    internal static bool AnyPlays => Playing.Exists(static tween => tween is { IsActive: true, IsNested: false });

    /// <summary>Whether a tween plays that ends by itself, unlike one that loops for ever, and time moves it on.</summary>
    internal static bool AnyEnds => Playing.Exists(static tween => tween is { IsActive: true, IsNested: false, Rounds: not Forever }
        && (tween.IsRealTime || Clock.TimeScale > 0));

    internal static void Advance()
    {
        // Tweens that are made during this pass lie beyond the count and start with the next.
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            if (Playing[i] is { IsActive: true, IsNested: false } tween)
            {
                try
                {
                    tween.Step();
                }
                catch (Exception error)
                {
                    tween.Kill();
                    Log.Exception(error);
                }
            }
        }

        Playing.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }

    private bool Answers(object key) => !IsNested && (key == Target || key.Equals(Id));
}
