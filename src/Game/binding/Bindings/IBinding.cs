namespace Tolvane.DataBinding;

/// <summary>A link between something in a view and a source object, which can be made and undone any number of times.</summary>
public interface IBinding
{
    bool IsBound { get; }

    void Bind(object source);

    void Unbind();
}

/// <summary>Holds the object that a view shows, and keeps the view's bindings bound to it.</summary>
public interface IDataContext
{
    object? Source { get; set; }

    bool IsBound { get; }

    IReadOnlyList<IBinding> BindingList { get; }

    void AddBinding(IBinding? binding);

    void AddBinding(IEnumerable<IBinding> bindings);

    void RemoveBinding(IBinding? binding);

    void RemoveBinding(IEnumerable<IBinding> bindings);
}
