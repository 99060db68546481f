using System.Runtime.CompilerServices;

namespace Tolvane.DataBinding;

/// <summary>The base of view-models that live on a node of the scene.</summary>
public abstract class BindableComponent : Component, INotifyPropertyChanged
{
    private readonly BindingEvent bindingEvent = new();

    public event Action<object, string?>? PropertyChanged
    {
        add => bindingEvent.Add(value);
        remove => bindingEvent.Remove(value);
    }

    public void NotifyPropertyChanged([CallerMemberName] string? propertyName = null) => bindingEvent.Invoke(this, propertyName);

    public void NotifyAllPropertiesChanged() => NotifyPropertyChanged(null);

    protected bool SetProperty<T>(ref T field, T value, [CallerMemberName] string? propertyName = null) =>
        bindingEvent.SetProperty(this, ref field, value, propertyName);

    protected bool SetProperty<T>(T oldValue, T newValue, Action<T> store, [CallerMemberName] string? propertyName = null) =>
        bindingEvent.SetProperty(this, oldValue, newValue, store, propertyName);
}

/// <summary>The base of bindable components whose fields are stored ("serialized") with their template.</summary>
public abstract class SerualizedBindableComponent : BindableComponent;
