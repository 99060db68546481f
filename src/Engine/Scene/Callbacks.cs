using System.Reflection;

namespace Zestra.Engine;

[Flags]
internal enum Phase
{
    None = 0,
    FixedStep = 1,
    Frame = 2,
    LateFrame = 4,
}

/// <summary>Calls the running components, each only in the phases that its class takes part in.</summary>
internal static class Callbacks
{
    private static readonly Dictionary<Type, Phase> PhasesByType = [];
    private static readonly List<Component> Starting = [];
    private static readonly List<Component> FixedSteps = [];
    private static readonly List<Component> Frames = [];
    private static readonly List<Component> LateFrames = [];

    static Callbacks() => Statics.Track(typeof(Callbacks));

    public static void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            Starting.Add(component);
        }

        var missing = PhasesOf(component.GetType()) & ~component.Listed;
        component.Listed |= missing;
        foreach (var phase in (ReadOnlySpan<Phase>)[Phase.FixedStep, Phase.Frame, Phase.LateFrame])
        {
            if ((missing & phase) != 0)
            {
                ListOf(phase).Add(component);
            }
        }
    }

    public static bool HasStarting => Starting.Count > 0;

    /// <summary>
    /// Whether a component changed the stage in one of its calls since this was last set to false, without asking when it
    /// wants its next frame: it may be moving a step in each frame, and needs the next one to go on.
    /// </summary>
    public static bool ChangedUnasked { get; set; }

    /// <summary>
    /// Whether a component read the clock in one of its calls since this was last set to false, without asking when it wants
    /// its next frame: it counts time, as a timer, a fade or a timeline does, and may change as time passes even though
    /// nothing changed yet. It is called again in the next frame.
    /// </summary>
    public static bool ReadTimeUnasked { get; set; }

    /// <summary>Starts the new components, and those that they make in turn.</summary>
    public static void RunFirstFrames()
    {
        for (var i = 0; i < Starting.Count; i++)
        {
            if (Starting[i] is { IsRunning: true, HasStarted: false } component)
            {
                component.HasStarted = true;
                Log.Guard(component, static started => started.OnFirstFrame());
            }
        }

        Starting.Clear();
    }

    public static void Run(Phase phase)
    {
        var list = ListOf(phase);
        Action<Component> call = phase switch
        {
            Phase.FixedStep => static component => component.OnFixedStep(),
            Phase.Frame => static component => component.OnFrame(),
            _ => static component => component.OnLateFrame(),
        };

        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (!component.IsRunning)
            {
                component.Listed &= ~phase;
                continue;
            }

            list[kept++] = component;
            if (component.HasStarted)
            {
                var (revision, requests, reads) = (Stage.Revision, Clock.Requests, Clock.Reads);
                Log.Guard(component, call);
                if (Clock.Requests == requests)
                {
                    ChangedUnasked |= Stage.Revision != revision;
                    ReadTimeUnasked |= Clock.Reads != reads;
                }
            }
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    public static void Pause(bool paused) => Tell(component => component.OnPause(paused));

    public static void Quit() => Tell(component => component.OnQuit());

    private static void Tell(Action<Component> news)
    {
        foreach (var component in Stage.FindAll<Component>(includeInactive: true).Where(component => component.IsCreated))
        {
            Log.Guard(component, news);
        }
    }

    private static List<Component> ListOf(Phase phase) => phase switch
    {
        Phase.FixedStep => FixedSteps,
        Phase.Frame => Frames,
        _ => LateFrames,
    };

    private static Phase PhasesOf(Type type)
    {
        if (!PhasesByType.TryGetValue(type, out var phases))
        {
            PhasesByType[type] = phases =
                IfOverridden(type, nameof(Component.OnFixedStep), Phase.FixedStep)
                | IfOverridden(type, nameof(Component.OnFrame), Phase.Frame)
                | IfOverridden(type, nameof(Component.OnLateFrame), Phase.LateFrame);
        }

        return phases;
    }

    private static Phase IfOverridden(Type type, string method, Phase phase) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType == typeof(Component)
            ? Phase.None
            : phase;
}
