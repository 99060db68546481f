namespace Zestra.Engine;

/// <summary>Holds the pending waits and resumes them in the order in which they began.</summary>
internal static class Scheduler
{
    /// <summary>The waits, each with whether its condition read the clock when it was last tested.</summary>
    private static readonly List<(Wait Wait, Action? Resume, bool ReadsTime)> Pending = [];

    static Scheduler() => Statics.Track(typeof(Scheduler));

    public static int Count => Pending.Count;

    /// <summary>The real seconds from this frame until the first wait may end.</summary>
    public static double RealSecondsUntilDue()
    {
        var soonest = double.PositiveInfinity;
        foreach (var (wait, _, readsTime) in Pending)
        {
            soonest = Math.Min(soonest, wait.RealSecondsUntilDue(readsTime));
        }

        return soonest;
    }

    public static void Add(Wait wait, Action resume) => Pending.Add((wait, resume, wait.ConditionReadsTime()));

    public static void Resume(bool atEndOfFrame)
    {
        // Waits that begin during this pass lie beyond the count and keep until the next.
        for (int i = 0, count = Pending.Count; i < count; i++)
        {
            var (wait, resume, readsTime) = Pending[i];
            Pending[i] = default;
            try
            {
                var reads = Clock.Reads;
                if (wait.IsDue(atEndOfFrame))
                {
                    resume!();
                }
                else
                {
                    Pending[i] = (wait, resume, atEndOfFrame ? readsTime : Clock.Reads != reads);
                }
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }

        Pending.RemoveAll(static entry => entry.Resume is null);
    }
}
