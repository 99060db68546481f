namespace Tolvane.DataBinding;

/// <summary>Lets a view-model set off, or call off, whichever animation or effect is bound to it.</summary>
public sealed class AnimatorTrigger
{
    public event Action? SetEvent;

    public event Action? ResetEvent;

    public void SetTrigger() => SetEvent?.Invoke();

    public void ResetTrigger() => ResetEvent?.Invoke();
}
