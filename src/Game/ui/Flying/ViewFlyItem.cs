/*
 * Moves a node from a start to a target along a Bezier curve, one step a frame, then reports the
 * landing and puts the node away. StartFly and the shorter StartFlying both lead to the overload
 * that takes a handle, which stores the flight and sets enableFlying; until then OnFrame does
 * nothing. When the timer ends, Complete runs the callback before Retire disposes of the node.
 */
namespace Game.UI;

/// <summary>Takes back an object that has served.</summary>
public interface IInstanceContainer
{
    void Recycle(Node instance);
}

/// <summary>An object of the scene that flies along a curve, on game time.</summary>
public sealed class ViewFlyItem : Component
{
    public float duration;
    public Vector2 handleInRange = new(-1, 1);
    public float constValue;
    public float zValue;
    public Node? startPoint;
    public Node? endPoint;
    public bool onlyDisable;
    public bool disableRandom;
    public float delayDisable;
    public Action? CompleteAction;

    private bool enableFlying;
    private Timer timer;
    private Vector3 startPosition;
    private Vector3 targetPosition;
    private Vector3 currentHandleIn;
    private IInstanceContainer? container;

    /// <summary>Flies from the start point to the end point.</summary>
    public void StartFly() => StartFlying(null, null, (startPoint ?? Node).Position, (endPoint ?? Node).Position);

    public void StartFlying(IInstanceContainer? owner, Action? landed, Vector3 start, Vector3 target)
    {
        // With disableRandom set the swing is X itself: the default range and a constValue of 2
        // give the handle (-1, 2, zValue).
        var sideways = disableRandom ? handleInRange.X : Utils.RangeWithVet2(handleInRange);
        StartFlying(owner, landed, new Vector3(sideways, constValue, zValue), start, target);
    }

    public void StartFlying(IInstanceContainer? owner, Action? landed, Vector3 handle, Vector3 start, Vector3 target)
    {
        // Ends a switch-off still pending from an earlier flight, which would otherwise hide the
        // node during this one.
        StopRoutines();
        Node.SetActive(true);
        Node.Position = start;
        (container, CompleteAction, currentHandleIn, startPosition, targetPosition) = (owner, landed, handle, start, target);
        timer = new Timer(duration);
        enableFlying = true;
    }

    /// <summary>Reports the landing, once.</summary>
    internal void Complete()
    {
        if (enableFlying)
        {
            // Cleared before the callback runs, so that a call of Complete from within it does not
            // report twice.
            enableFlying = false;
            CompleteAction?.Invoke();
        }
    }

    protected override void OnFrame()
    {
        if (!enableFlying)
        {
            return;
        }

        timer.Update();
        var t = timer.IsEnd ? 1 : timer.NormalizedTime;
        Node.Position = BezierCurvy.Bezier(startPosition + currentHandleIn, startPosition, targetPosition, targetPosition, t);
        if (timer.IsEnd)
        {
            Complete();
            Retire();
        }
    }

    private void Retire()
    {
        // An owner takes precedence over onlyDisable, and delayDisable counts only without an
        // owner and with onlyDisable set.
        if (container is not null)
        {
            container.Recycle(Node);
        }
        else if (onlyDisable)
        {
            StartRoutine(async token =>
            {
                await Wait.Seconds(delayDisable, token);
                Node.SetActive(false);
            });
        }
        else
        {
            Node.Destroy();
        }
    }
}
