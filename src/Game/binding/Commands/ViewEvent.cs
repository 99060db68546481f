namespace Tolvane.DataBinding;

/// <summary>An event as an object, so that it can pass through a binding and be raised from either side.</summary>
public sealed class ViewEvent
{
    private Action? listeners;

    public void AddListener(Action listener) => listeners += listener;

    public void RemoveListener(Action listener) => listeners -= listener;

    public void Invoke() => listeners?.Invoke();
}

/// <summary>A <see cref="ViewEvent"/> that carries a value.</summary>
public sealed class ViewEvent<T>
{
    private Action<T>? listeners;

    public void AddListener(Action<T> listener) => listeners += listener;

    public void RemoveListener(Action<T> listener) => listeners -= listener;

    public void Invoke(T value) => listeners?.Invoke(value);
}
