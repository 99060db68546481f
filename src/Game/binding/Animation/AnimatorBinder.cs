/*
 * Source values arrive through the three value properties, whose setters write straight to the
 * animator, while triggers arrive as events of the bound AnimatorTrigger. Whatever comes while the
 * animator is uninitialized is held here: values stay in their properties, and a trigger leaves a
 * flag and its frame number. OnEnable then delivers what was held, values unconditionally and a
 * trigger only if it is recent enough.
 */
namespace Tolvane.DataBinding;

/// <summary>
/// Drives one parameter of the animator on or below its node, and catches up when a hidden view is shown again.
/// </summary>
public sealed class AnimatorBinder() : WidgetBinder<Animator>("Animator")
{
    /// <summary>How many frames a trigger waits for a hidden animator.</summary>
    public const int MaxRestoreFrameCount = 1;

    public static bool enableDebug;

    [PropertyNamePopup] public string path = "";
    public ParameterType parameterType;
    public string parameterName = "";

    private Binding? binding;
    private bool pendingTriggerFlag;
    /// <summary>
    /// Frame of the latest trigger that had to wait; it has meaning only while pendingTriggerFlag
    /// is set.
    /// </summary>
    private int lastFrameCount;

    static AnimatorBinder() => Statics.Track(typeof(AnimatorBinder));

    public enum ParameterType
    {
        Bool,
        Int,
        Float,
        Trigger,
    }

    public bool BoolValue { get; set => Store(out field, value); }

    public int IntValue { get; set => Store(out field, value); }

    public float FloatValue { get; set => Store(out field, value); }

    public AnimatorTrigger? TriggerValue
    {
        get;
        set
        {
            // The handlers leave the old trigger before the field is replaced, or it would go on
            // driving this animator. Assigning null just detaches.
            field?.SetEvent -= SetAnimatorTrigger;
            field?.ResetEvent -= ResetAnimatorTrigger;
            field = value;
            field?.SetEvent += SetAnimatorTrigger;
            field?.ResetEvent += ResetAnimatorTrigger;
        }
    }

    protected override Animator? FindWidget() => Node.GetInChildren<Animator>(includeInactive: true);

    protected override void BindWidget()
    {
        binding = parameterType switch
        {
            ParameterType.Bool => Bind(path, this, nameof(BoolValue)),
            ParameterType.Int => Bind(path, this, nameof(IntValue)),
            ParameterType.Float => Bind(path, this, nameof(FloatValue)),
            ParameterType.Trigger => BindBorrowed(path, nameof(TriggerValue)),
            _ => null,
        };

        if (binding is null)
        {
            ReportFault($"Unknown parameter type {parameterType}");
        }
    }

    protected override void OnEnable()
    {
        // Also covers a null binding, which an unknown parameter type leaves behind.
        if (binding is not { IsBound: true })
        {
            return;
        }

        if (parameterType != ParameterType.Trigger)
        {
            Trace(Log.Info, $"Restore parameter, type={parameterType}, sourceName={parameterName}");
            SetParameter();
        }
        else if (pendingTriggerFlag)
        {
            RestoreTrigger();
        }
    }

    private static void Trace(Action<string> write, string message)
    {
        if (enableDebug)
        {
            write(message);
        }
    }

    /// <summary>
    /// Stores before calling SetParameter, which reads the value back through the property. Equal
    /// values are not filtered out, so each assignment writes to the animator again.
    /// </summary>
    private void Store<T>(out T stored, T value)
    {
        stored = value;
        SetParameter();
    }

    /// <summary>
    /// The configured parameterType picks the value to write, not the property that was just set.
    /// On an uninitialized animator nothing is written, and OnEnable calls this again.
    /// </summary>
    private void SetParameter()
    {
        if (!Target.IsInitialized)
        {
            Trace(Log.Warning, "SetParameter on uninitialized animator");
        }
        else if (parameterType == ParameterType.Float)
        {
            Target.SetFloat(parameterName, FloatValue);
        }
        else if (parameterType == ParameterType.Int)
        {
            Target.SetInt(parameterName, IntValue);
        }
        else
        {
            Target.SetBool(parameterName, BoolValue);
        }
    }

    private void SetAnimatorTrigger()
    {
        pendingTriggerFlag = !Target.IsInitialized;
        if (pendingTriggerFlag)
        {
            lastFrameCount = Clock.FrameCount;
            Trace(Log.Warning, $"SetAnimatorTrigger {parameterName} on uninitialized animator");
            return;
        }

        Target.SetTrigger(parameterName);
    }

    private void ResetAnimatorTrigger()
    {
        // Cleared before the check, so a reset also cancels a trigger still waiting for a hidden
        // animator.
        pendingTriggerFlag = false;
        if (!Target.IsInitialized)
        {
            Trace(Log.Warning, $"ResetAnimatorTrigger {parameterName} on uninitialized animator");
            return;
        }

        Target.ResetTrigger(parameterName);
    }

    private void RestoreTrigger()
    {
        // With a limit of 1, a trigger held in frame 100 is still replayed in frame 101 but
        // dropped in frame 102.
        var validTime = Clock.FrameCount - lastFrameCount <= MaxRestoreFrameCount;
        Trace(Log.Info, $"Restore trigger, sourceName={parameterName}, validTime={validTime}");
        if (validTime)
        {
            SetAnimatorTrigger();
        }

        // SetAnimatorTrigger raises the flag again if the animator is still uninitialized;
        // clearing it here gives each held trigger a single try.
        pendingTriggerFlag = false;
    }
}
