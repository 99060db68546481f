namespace Tolvane.DataBinding;

/// <summary>
/// At a trigger from the view-model, sends a swarm of reward icons from its node to the counter that receives them.
/// </summary>
public sealed class UIFlyItemBinder : ViewBinder
{
    private const string TakeOffTrigger = "Enable";
    private const string LandingTrigger = "Scale";

    /// <summary>The event that starts a flight. The other paths may be left empty.</summary>
    [PropertyNamePopup] public string sourcePath = "";
    [PropertyNamePopup] public string numberPath = "";
    [PropertyNamePopup] public string iconNamePath = "";
    [PropertyNamePopup] public string targetTypePath = "";

    /// <summary>The source's flag that says whether the first icon has landed.</summary>
    [PropertyNamePopup] public string callbackPath = "";
    [PropertyNamePopup] public string allFlyCompletePath = "";
    [PropertyNamePopup] public string powerUpItemNamePath = "";

    /// <summary>Its nodes carry a <see cref="UIFlyItem"/>.</summary>
    public Template flyItemTemplate = null!;

    public UIItemFlyManager.TargetType targetType;

    /// <summary>Added to both ends of every flight. Lengths are in world units.</summary>
    public Vector3 offset;

    /// <summary>The radius within which the icons start.</summary>
    public float positionRange;

    /// <summary>The seconds from one icon's start to the next one's.</summary>
    public float holdSpan;

    public float moveSpeed = 10;

    private BooleanEvent? triggerEvent;
    private ViewEvent? allFlyCompleteEvent;
    private Binding? flyDoneBinding;
    private Tween? curTween;

    public BooleanEvent? TriggerEvent
    {
        set
        {
            triggerEvent?.RemoveListener(SetTrigger);
            triggerEvent = value;
            triggerEvent?.AddListener(SetTrigger);
        }
    }

    public int Number { get; set; }

    public string? IconName { get; set; }

    public UIItemFlyManager.TargetType TargetType
    {
        get => targetType;
        set => targetType = value;
    }

    public bool FlyDone
    {
        get;
        set
        {
            var changed = field != value;
            field = value;
            if (changed && flyDoneBinding is { IsBound: true })
            {
                flyDoneBinding.UpdateSource();
            }
        }
    }

    /// <summary>Chooses among several targets of one type.</summary>
    public string? PowerUpItemName { get; set; }

    public ViewEvent? AllFlyCompleteEvent
    {
        set => allFlyCompleteEvent = value;
    }

    public void DoFly() => SetTrigger(true);

    public void SetTrigger(bool value)
    {
        if (!value || UIItemFlyManager.Instance is not { } manager
            || manager.GetTarget(targetType, PowerUpItemName) is not { } target)
        {
            return;
        }

        FlyDone = false;
        var lastDuration = manager.maxFlyDuration;
        for (var i = 0; i < Number; i++)
        {
            lastDuration = Launch(manager, target, i).duration;
        }

        curTween = Tween.After(lastDuration + (holdSpan * Math.Max(0, Number)), () =>
        {
            curTween = null;
            allFlyCompleteEvent?.Invoke();
        });
    }

    protected override void CreateBindings()
    {
        Bind(sourcePath, this, nameof(TriggerEvent));
        BindOptional(numberPath, this, nameof(Number));
        BindOptional(iconNamePath, this, nameof(IconName));
        BindOptional(targetTypePath, this, nameof(TargetType));
        flyDoneBinding = BindOptional(callbackPath, this, nameof(FlyDone));
        BindOptional(powerUpItemNamePath, this, nameof(PowerUpItemName));
        BindOptional(allFlyCompletePath, this, nameof(AllFlyCompleteEvent));
    }

    protected override void OnDestroy()
    {
        curTween?.Kill();
        TriggerEvent = null;
        allFlyCompleteEvent = null;
        base.OnDestroy();
    }

    private UIFlyItem Launch(UIItemFlyManager manager, Node target, int index)
    {
        var node = flyItemTemplate.Instantiate(manager.flyItemParent);
        node.LocalScale = Vector3.One;

        // The cube root spreads the points evenly through the ball instead of crowding them at its middle.
        node.Position = Node.Position + (Chance.OnUnitSphere * MathF.Cbrt(Chance.Value) * positionRange);

        var item = node.Require<UIFlyItem>();
        var distance = Vector3.Distance(node.Position, target.Position);
        item.delayTime = holdSpan * index;
        item.indexOffset = index;
        item.duration = distance > 0 ? Math.Clamp(distance / moveSpeed, 0, manager.maxFlyDuration) : 0;

        var type = targetType;
        item.StartFlyingFromUI2UI(node.Position + offset, target.Position + offset, () => PlayAnimation(target, type), true);
        target.Get<Animator>()?.SetTrigger(TakeOffTrigger);
        if (iconNamePath.Length > 0)
        {
            item.SetIcon(IconName);
        }

        return item;
    }

    private void PlayAnimation(Node target, UIItemFlyManager.TargetType type)
    {
        FlyDone = true;
        UIItemFlyManager.Instance?.PlayFlyDoneAudio(type);
        target.GetInChildren<Animator>()?.SetTrigger(LandingTrigger);
    }
}
