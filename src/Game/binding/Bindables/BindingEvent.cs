namespace Tolvane.DataBinding;

/// <summary>An ordered list of change handlers, which may add and remove handlers while they are being called.</summary>
public class BindingEvent
{
    private readonly List<Action<object, string?>?> actionList = [];
    private int runningPasses;
    private bool hasGaps;

    public void Add(Action<object, string?>? handler)
    {
        if (handler is not null)
        {
            actionList.Add(handler);
        }
    }

    public void Remove(Action<object, string?>? handler)
    {
        var index = handler is null ? -1 : actionList.IndexOf(handler);
        if (index < 0)
        {
            return;
        }

        if (runningPasses == 0)
        {
            actionList.RemoveAt(index);
            return;
        }

        // Closing the gap now would make a running pass step over the next handler.
        actionList[index] = null;
        hasGaps = true;
    }

    /// <summary>Calls the handlers in order, those added meanwhile too. An error ends the pass and reaches the caller.</summary>
    public void Invoke(object sender, string? propertyName)
    {
        runningPasses++;
        try
        {
            for (var i = 0; i < actionList.Count; i++)
            {
                actionList[i]?.Invoke(sender, propertyName);
            }
        }
        finally
        {
            if (--runningPasses == 0 && hasGaps)
            {
                actionList.RemoveAll(static handler => handler is null);
                hasGaps = false;
            }
        }
    }

    /// <summary>Stores a value that differs from the field's, then announces it. The setter behind every bindable base.</summary>
    public bool SetProperty<T>(object sender, ref T field, T value, string? propertyName)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        Invoke(sender, propertyName);
        return true;
    }

    /// <summary>The same for a value that lives elsewhere, which <paramref name="store"/> writes.</summary>
    public bool SetProperty<T>(object sender, T oldValue, T newValue, Action<T> store, string? propertyName)
    {
        if (EqualityComparer<T>.Default.Equals(oldValue, newValue))
        {
            return false;
        }

        store(newValue);
        Invoke(sender, propertyName);
        return true;
    }
}
