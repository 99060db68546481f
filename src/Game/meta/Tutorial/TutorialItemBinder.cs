/*
 * Registers with the manager on its first frames and again whenever it is enabled. The manager
 * hands it the step's text and condition and switches it on and off, which lifts the widget onto
 * the tutorial layer and puts it back. A change in the progress is reported only while the extra
 * condition holds; a new extra value tests that condition again, retries the registration and has
 * the step looked at anew.
 */
namespace Zestra.Meta;

/// <summary>
/// Makes a widget a target of the tutorial. It follows two numbers of the widget's source: the progress that completes its
/// step, and an extra value that must meet the step's condition meanwhile.
/// </summary>
public sealed class TutorialItemBinder : ViewBinder, ITutorialItem
{
    public GuideStageType stage;
    public GuideStepType step;
    [PropertyNamePopup] public string valuePath = "";
    [PropertyNamePopup] public string extraConditionPath = "";
    public Text? contentText;

    /// <summary>Sees the widget. Without one the widget lies flat on the stage.</summary>
    public Camera? canvasCamera;

    /// <summary>What is lifted, if not the binder's own node.</summary>
    public Node? targetView;

    public Node[] trueTargets = [];
    public Node[] falseTargets = [];
    public bool disableTutorialView;
    public bool useTransparentMask;
    public bool isConditionTutorial;
    public ConditionTutorialStage conditionStage;
    public bool onlyContent;

    /// <summary>Once registered, brings the pivot to the front of its list.</summary>
    public bool setAtFirstSlibiling;

    public Node? pivot;
    public ConditionCheck conditioncCheck;
    /// <summary>
    /// While this is set, EnableTutorial does not lift the widget; the EnableHightLight setter
    /// does, without the hand. That setter leaves the field as it is, so the getter keeps telling
    /// whether the target is of this kind.
    /// </summary>
    public bool enableHightLight;

    /// <summary>Of the binders on the rows of a list, only the one whose pivot comes first takes part.</summary>
    public bool onlyApplyFirstChild;

    public int waitFrameCount = 2;

    private bool extraCondition;
    private int extraConditionValue;
    private KPICompleteFunction completeFunc;
    private int runingTimeExtraValue;
    private bool init;
    private bool registerSuccess;
    private LiftedWidget? lifted;

    /// <summary>How a step's extra value is matched with the running one.</summary>
    public enum ConditionCheck
    {
        Equal = 0,
        GreaterEqual = 1,
        LessEqual = 2,
    }

    public GuideStageType Stage => stage;

    public GuideStepType Step => step;

    public bool IsConditionTutorial => isConditionTutorial;

    public ConditionTutorialStage ConditionStage => conditionStage;

    public bool DisableView => onlyContent;

    public int CurrentValue
    {
        get;
        set
        {
            var changed = field != value;
            field = value;
            // Equal values are not reported twice. A change that comes while the extra condition
            // fails is only stored, for a later refresh to compare with the step's target value.
            if (changed && extraCondition)
            {
                Manager?.CompleteTutorialStageState(this);
            }
        }
    }

    public int ExtraValue
    {
        set
        {
            if (!TakesPart)
            {
                return;
            }

            // Read before Register, which has a newly accepted target refreshed itself; only one
            // that was registered already needs the refresh below.
            var wasRegistered = registerSuccess;
            (runingTimeExtraValue, extraCondition) = (value, false);
            if (Node.IsActive)
            {
                Register();
            }

            RefreshExtraCondition();
            if (wasRegistered)
            {
                Manager?.Refresh(this);
            }
        }
    }

    public bool EnableTutorial
    {
        get;
        set
        {
            // A repeated value must not lift the widget again. As the property starts out false, a
            // first false changes nothing on the screen.
            if (field == value)
            {
                return;
            }

            field = value;
            Array.ForEach(trueTargets, target => target.SetActive(value));
            Array.ForEach(falseTargets, target => target.SetActive(!value));
            if (!disableTutorialView && !enableHightLight)
            {
                Lift(value, targetView ?? Node);
            }
        }
    }

    public bool EnableHightLight
    {
        get => enableHightLight;
        set
        {
            if (enableHightLight)
            {
                Lift(value, Node);
            }
        }
    }

    public string Content
    {
        get;
        set
        {
            field = value;
            if (!string.IsNullOrEmpty(value))
            {
                contentText?.Value = Localization.Text(value);
            }
        }
    } = "";

    public int ExtraConditionValue { set => extraConditionValue = value; }

    public KPICompleteFunction CompleteFunction
    {
        set
        {
            completeFunc = value;
            if (!extraCondition)
            {
                RefreshExtraCondition();
            }
        }
    }

    private static TutorialGuideManager? Manager => TutorialGuideManager.Instance;

    /// <summary>
    /// Asked afresh each time, as rows can move. With onlyApplyFirstChild set and no pivot it is
    /// false.
    /// </summary>
    private bool TakesPart => !onlyApplyFirstChild || pivot?.SiblingIndex == 0;

    /// <summary>
    /// The running value stands on the left: with 5 running and 3 asked for, GreaterEqual holds,
    /// while Equal and LessEqual do not.
    /// </summary>
    public bool IsSameExtraCondition(int value) => conditioncCheck switch
    {
        ConditionCheck.Equal => runingTimeExtraValue == value,
        ConditionCheck.GreaterEqual => runingTimeExtraValue >= value,
        ConditionCheck.LessEqual => runingTimeExtraValue <= value,
        _ => false,
    };

    protected override void CreateBindings()
    {
        BindOptional(extraConditionPath, this, nameof(ExtraValue));
        BindOptional(valuePath, this, nameof(CurrentValue));
    }

    /// <summary>
    /// The base call waits in Initialise until the rows are in order, so that TakesPart sees the
    /// settled first row.
    /// </summary>
    protected override void OnFirstFrame() => Initialise().Forget();

    protected override void OnEnable()
    {
        // Before Initialise has finished its wait this does nothing; later it renews the
        // registration that OnDisable gave up.
        if (init)
        {
            Register();
        }
    }

    /// <summary>
    /// A lifted widget has left its parent and no longer moves with it, so its place is worked out
    /// each frame.
    /// </summary>
    protected override void OnLateFrame() => lifted?.Follow();

    protected override void OnDisable()
    {
        if (registerSuccess && isConditionTutorial)
        {
            Manager?.UnRegisterConditionChildNode(this);
        }
        else if (registerSuccess)
        {
            Manager?.UnRegisterTutorialChildNode(this);
        }

        registerSuccess = false;
    }

    private async Task Initialise()
    {
        // A list needs some frames to put its rows in order.
        if (onlyApplyFirstChild)
        {
            await Wait.Frames(waitFrameCount, Lifetime);
        }

        init = extraCondition = true;
        base.OnFirstFrame();
        Register();
    }

    private void Register()
    {
        if (registerSuccess || !TakesPart)
        {
            return;
        }

        // False also when there is no manager; a later enabling or a new extra value tries again.
        registerSuccess = Manager?.RegisterTutorialChildNode(this) ?? false;
        if (registerSuccess && setAtFirstSlibiling)
        {
            pivot?.Parent?.LocalPosition = Vector3.Zero;
            pivot?.SetAsFirstSibling();
        }

        RefreshExtraCondition();
    }

    /// <summary>
    /// With no path for an extra value the condition holds by itself; otherwise the step's function
    /// compares the running value with the step's.
    /// </summary>
    private void RefreshExtraCondition() =>
        extraCondition = extraConditionPath == "" || completeFunc.Holds(runingTimeExtraValue, extraConditionValue);

    private void Lift(bool up, Node widget)
    {
        // Put back first: LiftedWidget records the parent, place and layers that it finds, and
        // these must be the ones on the screen, not those of the tutorial layer.
        lifted?.PutBack();
        lifted = up && Manager is { } manager
            ? new LiftedWidget(manager, widget, canvasCamera, pivot, withHand: !enableHightLight)
            : null;
        if (useTransparentMask)
        {
            Manager?.EnableTransparenMask(up);
        }
    }
}
