using System.Runtime.CompilerServices;

namespace Tolvane.DataBinding;

/// <summary>The base of view-models that are plain objects.</summary>
public abstract class BindableObject : INotifyPropertyChanged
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

/// <summary>The base of bindable settings assets, which are plain objects kept in the asset catalogue.</summary>
public abstract class BindableAsset : BindableObject;
