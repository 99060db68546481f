/*
 * Holds one source and a list of bindings, and keeps the two in step. Changing Source unbinds the
 * list from the old object and then binds it to the new one. A binding that is added or removed
 * while a source is set is bound or unbound on the spot.
 */
namespace Tolvane.DataBinding;

/// <summary>Gives the binders at and below its node the object that they show.</summary>
public sealed class DataContext : Component, IDataContext
{
    private readonly List<IBinding> bindingList = [];
    private object? source;

    public object? Source
    {
        get => source;
        set
        {
            // There is no test for an equal value, so assigning the same source again undoes and
            // remakes the bindings.
            if (source is not null)
            {
                // Cleared first, so that IsBound is false during the unbinding and a binding added
                // in that time is not bound to the old source.
                source = null;
                ForEachBinding(static binding => binding.Unbind());
            }

            source = value;
            if (value is not null)
            {
                ForEachBinding(BindToSource);
            }
        }
    }

    public bool IsBound => source is not null;

    public IReadOnlyList<IBinding> BindingList => bindingList;

    public void AddBinding(IBinding? binding)
    {
        if (binding is null)
        {
            return;
        }

        if (bindingList.Contains(binding))
        {
            Log.Warning($"Binding {binding} is already added.");
            return;
        }

        bindingList.Add(binding);
        BindToSource(binding);
    }

    public void AddBinding(IEnumerable<IBinding> bindings)
    {
        foreach (var binding in bindings)
        {
            AddBinding(binding);
        }
    }

    public void RemoveBinding(IBinding? binding)
    {
        if (binding is null)
        {
            return;
        }

        if (!bindingList.Remove(binding))
        {
            Log.Warning($"Unknown binding {binding}.");
        }
        else if (IsBound)
        {
            binding.Unbind();
        }
    }

    public void RemoveBinding(IEnumerable<IBinding> bindings)
    {
        foreach (var binding in bindings)
        {
            RemoveBinding(binding);
        }
    }

    public override string ToString() => $"DataContext ({GetHashCode():X8})";

    private void BindToSource(IBinding binding)
    {
        if (source is not null)
        {
            binding.Bind(source);
        }
    }

    /// <summary>Goes over a copy, because writing a target may add or remove binders.</summary>
    private void ForEachBinding(Action<IBinding> action)
    {
        // Where runs lazily, so membership is tested just before each action: with a, b and c, if
        // a's action removes b, c comes next.
        foreach (var binding in bindingList.ToArray().Where(bindingList.Contains))
        {
            action(binding);
        }
    }
}
