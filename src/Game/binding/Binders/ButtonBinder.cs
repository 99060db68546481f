namespace Tolvane.DataBinding;

/// <summary>
/// Runs a command when the button on its node is clicked, and disables the button while the command cannot run.
/// </summary>
public sealed class ButtonBinder() : WidgetBinder<Button>("Button")
{
    /// <summary>After a click, further ones are ignored for this long. It is real time, which no pause stops.</summary>
    public const float GuardSeconds = 1;

    [PropertyNamePopup] public string path = "";

    /// <summary>Acts when the pointer goes down, and every time. The button must be a <see cref="CustomButton"/>.</summary>
    public bool pressInput;

    /// <summary>Raised when the command enables or disables the button.</summary>
    public Action? interactableEvent;

    private double guardedUntil;

    public ICommand? Command { get; set; }

    protected override void BindWidget()
    {
        BindBorrowed(path, nameof(Command));
        if (!pressInput)
        {
            Target.Clicked += OnClick;
        }
        else if (Target is CustomButton pressable)
        {
            pressable.onPress += Execute;
        }
        else
        {
            ReportFault("Require CustomButton Component");
        }
    }

    protected override void ReleaseWidget()
    {
        Target.Clicked -= OnClick;
        (Target as CustomButton)?.onPress -= Execute;
    }

    protected override void OnFrame()
    {
        if (Command?.CanExecute() is { } possible && possible != Target.Interactable)
        {
            Target.Interactable = possible;
            interactableEvent?.Invoke();
        }
    }

    private void OnClick()
    {
        if (Clock.RealTime >= guardedUntil)
        {
            guardedUntil = Clock.RealTime + GuardSeconds;
            Execute();
        }
    }

    private void Execute()
    {
        if (Command is { } command && command.CanExecute())
        {
            command.Execute();
        }
    }
}
