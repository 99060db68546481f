namespace Tolvane.DataBinding;

/// <summary>An event as an object, so that it can pass through a binding and be raised by the view.</summary>
public sealed class ViewEvent
{
    private Action? listeners;

    public void AddListener(Action listener) => listeners += listener;

    public void RemoveListener(Action listener) => listeners -= listener;

    public void Invoke() => listeners?.Invoke();
}
