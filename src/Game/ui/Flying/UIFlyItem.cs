namespace Game.UI;

/// <summary>A reward's icon on its way to a counter: it may tumble, waits for its turn, and flies along a curve.</summary>
public sealed class UIFlyItem : Component
{
    public float duration;

    /// <summary>The range of the curve's sideways swing, in world units.</summary>
    public Vector2 handleInRange = new(-1, 1);

    /// <summary>The curve's upward swing, in world units.</summary>
    public float constValue;

    /// <summary>Despite its name: set, tumble and flight follow game time; clear, they follow real time.</summary>
    public bool unscaledTime;
    public bool onlyDisable;
    public float holdTime;
    public float delayTime;
    public float torqueForce;
    public bool enableScale;
    public Vector3 targetScale = Vector3.One;

    /// <summary>How much smaller each later item of a group starts.</summary>
    public Vector3 scaleOffset;
    public bool enableRotation;
    public Quaternion targetRotation = Quaternion.Identity;
    public Image? icon;
    public string valueConverterName = "";

    /// <summary>The item's place in its group.</summary>
    public float indexOffset;
    public Action? CompleteAction;

    private const float PausedTimeScale = 0.001f;

    private bool enableFlying;
    private Timer timer;
    private Vector3 startPosition;
    private Vector3 targetPosition;
    private Vector3 currentHandleIn;
    private FlyStateType flyState;
    private Vector3 forceDirection;
    private TumblingBody? rigidbody;

    /// <summary>The phases of a flight, which come in the order Prepare, Delay, Flying.</summary>
    public enum FlyStateType
    {
        None,
        Prepare,
        Flying,
        Delay,
    }

    public FlyStateType FlyState
    {
        get => flyState;
        set
        {
            if (value != flyState)
            {
                flyState = value;
                EnterPhase();
            }
        }
    }

    /// <param name="prepare">Whether the item tumbles and waits first.</param>
    public void StartFlyingFromUI2UI(Vector3 start, Vector3 target, Action? landed, bool prepare)
    {
        rigidbody = Node.Get<TumblingBody>();
        FlyState = prepare ? FlyStateType.Prepare : FlyStateType.Flying;
        Node.Position = start;
        (startPosition, targetPosition, enableFlying, CompleteAction) = (start, target, true, landed);
        currentHandleIn = new Vector3(Utils.RangeWithVet2(handleInRange), constValue, 0);
    }

    public void SetIcon(string? name)
    {
        var converter = ValueConverterProvider.Instance.GetValueConverter(valueConverterName);
        if (icon is not null && converter.Convert(name, typeof(Sprite)) is Sprite sprite)
        {
            icon.Sprite = sprite;
        }
    }

    protected override void OnCreate() => UIItemFlyManager.Instance?.RegisterFlyItem(Node);

    protected override void OnFixedStep() => Hold(Clock.FixedDeltaTime);

    protected override void OnFrame()
    {
        // A paused game has no fixed steps.
        if (MathF.Abs(Clock.TimeScale) < PausedTimeScale)
        {
            Hold(Clock.Delta(realTime: !unscaledTime));
        }

        if (flyState == FlyStateType.Delay)
        {
            timer.Update(Clock.UnscaledDeltaTime);
            FlyState = timer.IsEnd ? FlyStateType.Flying : flyState;
        }
        else if (flyState == FlyStateType.Flying && enableFlying)
        {
            Fly();
        }
    }

    private void EnterPhase()
    {
        switch (flyState)
        {
            case FlyStateType.Prepare:
                timer = new Timer(holdTime);
                forceDirection = Chance.OnUnitSphere;
                rigidbody?.IsKinematic = false;
                break;
            case FlyStateType.Delay:
                timer = new Timer(delayTime);
                break;
            case FlyStateType.Flying:
                timer = new Timer(duration);
                rigidbody?.IsKinematic = true;
                Node.LocalScale = Vector3.One - (scaleOffset * indexOffset);
                break;
        }
    }

    private void Hold(float seconds)
    {
        if (flyState == FlyStateType.Prepare)
        {
            timer.Update(seconds);
            rigidbody?.AddTorque(forceDirection * torqueForce);
            FlyState = timer.IsEnd ? FlyStateType.Delay : flyState;
        }
    }

    private void Fly()
    {
        timer.Update(Clock.Delta(realTime: !unscaledTime));
        var t = timer.IsEnd ? 1 : timer.NormalizedTime;
        Node.Position = BezierCurvy.Bezier(startPosition + currentHandleIn, startPosition, targetPosition, targetPosition, t);
        if (enableScale)
        {
            Node.LocalScale = Vector3.Lerp(Vector3.One, targetScale, t);
        }

        if (enableRotation)
        {
            Node.LocalRotation = Quaternion.Lerp(Node.LocalRotation, targetRotation, t);
        }

        if (timer.IsEnd)
        {
            Land();
        }
    }

    private void Land()
    {
        enableFlying = false;
        FlyState = FlyStateType.None;
        Log.Guard(CompleteAction);
        if (onlyDisable)
        {
            Node.SetActive(false);
        }
        else
        {
            Node.Destroy();
        }
    }
}
