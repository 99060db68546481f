namespace Tolvane;

/// <summary>An event with one flag that a view-model exposes as a property, for a bound effect to listen to.</summary>
public sealed class BooleanEvent
{
    private Action<bool>? listeners;

    public void AddListener(Action<bool> listener) => listeners += listener;

    public void RemoveListener(Action<bool> listener) => listeners -= listener;

    public void Invoke(bool value) => listeners?.Invoke(value);
}
