namespace Tolvane.DataBinding;

/// <summary>How a view-model offers itself to its views.</summary>
public static class BindUtility
{
    /// <summary>Registers a source, unless the name has one already.</summary>
    public static void AddSource(object? source, string name)
    {
        if (source is not null && BindingManager.Instance.GetSource(name) is null)
        {
            BindingManager.Instance.AddSource(source, name);
        }
    }

    public static void RemoveSource(object? source)
    {
        if (source is not null)
        {
            BindingManager.Instance.RemoveSource(source);
        }
    }
}
