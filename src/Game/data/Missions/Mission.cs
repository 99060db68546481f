/*
 * Turns game statistics into mission progress. ReceiveEvent writes a matching statistic into the
 * stored message and stops there: the caller then reads Completed or CurrentLevelCompleted and,
 * when one is true, calls OnComplete or OnCurrentComplete, which set the state and raise the
 * event. Mission tests the count against one fixed target, LevelMission against both the current
 * level's target and the last one. Both tests go through Meets to Comparisons.Holds.
 */
namespace Tolvane.Korrin;

/// <summary>A running mission, which turns game statistics into progress.</summary>
public interface IObjective
{
    /// <summary>The mission's stored message.</summary>
    object Tag { get; }

    bool Completed { get; }

    void ReceiveEvent(KPIType type, int value);

    void OnComplete();
}

/// <summary>An objective that is completed level by level.</summary>
public interface ILevelObjective
{
    void OnCurrentComplete();

    bool CurrentLevelCompleted { get; }
}

/// <summary>What both kinds of mission share: counting one statistic into the stored message, and testing the count.</summary>
public abstract class Objective(
    IMissionMessage message, KPIType counted, KPIValueOperation valueOperation, KPICompleteFunction completeFunction) : IObjective
{
    public event Action? MissionCompleted;

    public object Tag => message;

    public int MissionID
    {
        get => message.MissionID;
        set => message.MissionID = value;
    }

    public MissionState State
    {
        get => message.State;
        set => message.State = value;
    }

    /// <summary>
    /// Reads and writes go straight to the stored message, so no second copy of the count can drift
    /// from it.
    /// </summary>
    public int CurrentValue
    {
        get => message.CurrentValue;
        set => message.CurrentValue = value;
    }

    public abstract bool Completed { get; }

    /// <summary>The target being worked towards now.</summary>
    protected abstract long NextTarget { get; }

    protected abstract ILogger Logger { get; }

    public void ReceiveEvent(KPIType type, int value)
    {
        if (type != counted)
        {
            return;
        }

        // The three overwriting cases share one body, and a value that fails its condition leaves
        // the count alone. With 5 stored, OverTop takes 7 but ignores 5 and 3; EqualOverwrite
        // takes only a value equal to NextTarget.
        switch (valueOperation)
        {
            case KPIValueOperation.Add:
                CurrentValue += value;
                break;
            case KPIValueOperation.Overwrite:
            case KPIValueOperation.OverTop when value > CurrentValue:
            case KPIValueOperation.EqualOverwrite when value == NextTarget:
                CurrentValue = value;
                break;
        }
    }

    public void OnComplete()
    {
        // The state is set before the event is raised, so handlers already see Completed.
        MarkCompleted();
        MissionCompleted?.Invoke();
        Logger.Info("Mission {0} completed", MissionID);
    }

    protected void MarkCompleted()
    {
        // A state other than Uncompleted is only logged; the change below happens all the same.
        if (State != MissionState.Uncompleted)
        {
            Logger.Warn("Invalid mission state {0}", State);
        }

        State = MissionState.Completed;
    }

    /// <summary>
    /// An undefined function logs an error at each test and counts as not met, so such a mission
    /// never reports itself completed.
    /// </summary>
    protected bool Meets(long target) =>
        Enum.IsDefined(completeFunction) ? completeFunction.Holds(CurrentValue, target) : ReportUnsupported();

    private bool ReportUnsupported()
    {
        Logger.Error("Unsupported function {0}", completeFunction);
        return false;
    }
}

/// <summary>A mission with one target.</summary>
public sealed class Mission(
    IMissionMessage message,
    KPIType type,
    KPIValueOperation valueOperation,
    KPICompleteFunction completeFunction,
    int targetValue)
    : Objective(message, type, valueOperation, completeFunction)
{
    private static readonly ILogger logger = new EngineLogger(typeof(Mission));

    public override bool Completed => Meets(targetValue);

    protected override long NextTarget => targetValue;

    protected override ILogger Logger => logger;
}

/// <summary>An achievement with a target for each level. It is completed with the last of them.</summary>
public sealed class LevelMission(
    IMissionMessage message,
    KPIType type,
    KPIValueOperation valueOperation,
    KPICompleteFunction completeFunction,
    long maxTargetValue,
    long currentTargetValue)
    : Objective(message, type, valueOperation, completeFunction), ILevelObjective
{
    private static readonly ILogger logger = new EngineLogger(typeof(LevelMission));

    public event Action? CurrentLevelMissionCompleted;

    /// <summary>
    /// Moving this to the next level's target also moves NextTarget, which EqualOverwrite compares
    /// with.
    /// </summary>
    public long CurrentTargetValue { get; set; } = currentTargetValue;

    public override bool Completed => Meets(maxTargetValue);

    /// <summary>
    /// The state check keeps a level from being reported again until State leaves Completed. With
    /// GreaterEqual, a level target of 10 and a last target of 50, a count of 12 makes this true
    /// while Completed stays false.
    /// </summary>
    public bool CurrentLevelCompleted => State != MissionState.Completed && Meets(CurrentTargetValue);

    protected override long NextTarget => CurrentTargetValue;

    protected override ILogger Logger => logger;

    public void OnCurrentComplete()
    {
        MarkCompleted();
        CurrentLevelMissionCompleted?.Invoke();
    }
}

/// <summary>Carries out the comparison that a <see cref="KPICompleteFunction"/> names.</summary>
public static class Comparisons
{
    /// <summary>
    /// At a value equal to the target, LessEqual, GreaterEqual and Equal hold, while Less, Greater
    /// and NotEqual do not. The last arm gives true for Always and false for an undefined function.
    /// </summary>
    public static bool Holds(this KPICompleteFunction function, long value, long target) => function switch
    {
        KPICompleteFunction.Less => value < target,
        KPICompleteFunction.LessEqual => value <= target,
        KPICompleteFunction.Greater => value > target,
        KPICompleteFunction.GreaterEqual => value >= target,
        KPICompleteFunction.Equal => value == target,
        KPICompleteFunction.NotEqual => value != target,
        _ => function == KPICompleteFunction.Always,
    };
}
