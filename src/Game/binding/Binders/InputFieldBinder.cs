/*
 * The inherited value binding carries the source's text into Text, and one event of the field
 * carries typed text back through OnValueChanged, which pushes Text to the source. The trigger is
 * read once, when the widget is bound. A second, optional binding supplies the character check,
 * which ValidateInput attaches to the field.
 */
namespace Tolvane.DataBinding;

/// <summary>Keeps the input field on its node and a text alike. The source may also say which characters can be typed.</summary>
public sealed class InputFieldBinder() : ValueBinder<InputField, string>("InputField")
{
    [PropertyNamePopup] public string textPath = "";
    [PropertyNamePopup] public string validateInputPath = "";
    public UpdateSourceTrigger updateSourceTrigger;

    private InputField.OnValidateInput? validator;

    /// <summary>When the source learns of what was typed.</summary>
    public enum UpdateSourceTrigger
    {
        ValueChanged,
        EditEnd,
    }

    public string? Text
    {
        get => Target.Text;
        set => Target.Text = value ?? "";
    }

    /// <summary>Any callback of the shape of <see cref="InputField.OnValidateInput"/>.</summary>
    public Delegate? ValidateInput
    {
        set
        {
            // The old validator comes off before the new one goes on, so repeated values never
            // pile up. Adding or removing null changes nothing.
            Target.Validating -= validator;
            validator = value is null ? null : AsValidator(value);
            Target.Validating += validator;
        }
    }

    protected override void BindWidget()
    {
        BindValue(textPath, this, nameof(Text));
        if (validateInputPath.Length > 0)
        {
            BindBorrowed(validateInputPath, nameof(ValidateInput));
        }

        if (updateSourceTrigger == UpdateSourceTrigger.EditEnd)
        {
            Target.EditEnded += OnValueChanged;
        }
        else
        {
            Target.Changed += OnValueChanged;
        }
    }

    protected override void ReleaseWidget()
    {
        Target.EditEnded -= OnValueChanged;
        Target.Changed -= OnValueChanged;
        ValidateInput = null;
    }

    private InputField.OnValidateInput? AsValidator(Delegate callback)
    {
        var type = typeof(InputField.OnValidateInput);
        // Delegate types of the same shape do not cast to each other, so another type is rebuilt
        // around the callback's target and method. A mismatch gives null, which leaves the field
        // without a validator.
        var converted = callback as InputField.OnValidateInput
            ?? Delegate.CreateDelegate(type, callback.Target, callback.Method, throwOnBindFailure: false);
        if (converted is null)
        {
            ReportFault($"Convert to InputField.OnValidateInput failed. delegate={callback}");
        }

        return converted as InputField.OnValidateInput;
    }
}
