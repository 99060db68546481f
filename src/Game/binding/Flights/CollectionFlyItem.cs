namespace Tolvane.DataBinding;

/// <summary>The view of an item that flies along a curve to its place. Positions are in world units.</summary>
public sealed class CollectionFlyItem : Component
{
    public float duration;

    /// <summary>The seconds after which the next item of a queue may start.</summary>
    public float flyNextTime;

    /// <summary>The range of the random sideways swing at the start.</summary>
    public Vector2 handleInRange = new(-1, 1);

    /// <summary>How far the curve rises at the start.</summary>
    public float constValue = 1;

    /// <summary>Against its name: if set, the flight runs on game time, and otherwise on real time.</summary>
    public bool ignoreTimeScale;

    public bool useScale;

    /// <summary>The scale over the flight's progress from 0 to 1.</summary>
    public Curve? scaleCurve;

    private Timer timer;
    private Timer nextTimer;
    private Vector3? startPosition;
    private Vector3 targetPosition;
    private Vector3 currentHandleIn;
    private FlyStateType flyState;

    public enum FlyStateType
    {
        None,
        Flying,
    }

    /// <summary>Whether it has flown long enough for the next item to start.</summary>
    public bool FlyDown { get; set; }

    /// <summary>Flies to a target. Every flight starts where the first one did.</summary>
    public void DoFly(Vector3 target)
    {
        (timer, nextTimer) = (new Timer(duration), new Timer(flyNextTime));
        startPosition ??= Node.Position;
        targetPosition = target;
        currentHandleIn = new Vector3(Chance.Range(handleInRange.X, handleInRange.Y), constValue, 0);
        flyState = FlyStateType.Flying;
        FlyDown = false;
        Scale(0);
    }

    protected override void OnFrame()
    {
        if (flyState != FlyStateType.Flying || startPosition is not { } start)
        {
            return;
        }

        var seconds = Clock.Delta(realTime: !ignoreTimeScale);
        timer.Update(seconds);
        nextTimer.Update(seconds);
        var progress = timer.IsEnd ? 1 : timer.NormalizedTime;
        Node.Position = BezierCurvy.Bezier(start + currentHandleIn, start, targetPosition, targetPosition, progress);
        Scale(progress);

        // The timers stop with the landing, so a queue would otherwise wait for ever on a short flight.
        FlyDown |= nextTimer.IsEnd || timer.IsEnd;
        flyState = timer.IsEnd ? FlyStateType.None : flyState;
    }

    private void Scale(float progress)
    {
        if (useScale && scaleCurve is not null)
        {
            Node.LocalScale = new Vector3(scaleCurve.Evaluate(progress));
        }
    }
}
