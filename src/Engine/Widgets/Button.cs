using R3;

namespace Zestra.Engine;

/// <summary>A widget that is clicked.</summary>
public class Button : Selectable, IClickHandler
{
    public Button()
    {
    }

    /// <summary>A button wired straight to a method.</summary>
    public Button(Action onClick) => Clicked += onClick;

    public event Action? Clicked;

    /// <summary>The clicks as a stream, which ends with the button.</summary>
    public Observable<Unit> Clicks =>
        Observable.FromEvent(handler => Clicked += handler, handler => Clicked -= handler, Lifetime);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (AcceptsInput)
        {
            Input.ClicksTaken++;
            Clicked?.Invoke();
        }
    }
}
