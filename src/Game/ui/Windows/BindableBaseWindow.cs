/*
 * Hands the work of change notification to one BindingEvent, which takes the handlers, with this
 * window passed as the sender.
 */
using System.Runtime.CompilerServices;

namespace Game.UI;

/// <summary>A window that is its own view-model: it announces the changes of its properties by name.</summary>
public abstract class BindableBaseWindow : BaseWindow, INotifyPropertyChanged
{
    private readonly BindingEvent bindingEvent = new();

    public event Action<object, string?>? PropertyChanged
    {
        add => bindingEvent.Add(value);
        remove => bindingEvent.Remove(value);
    }

    /// <summary>
    /// A setter can leave the name out, since the compiler fills in the name of the calling member.
    /// </summary>
    public void NotifyPropertyChanged([CallerMemberName] string? propertyName = null) => bindingEvent.Invoke(this, propertyName);

    public void NotifyAllPropertiesChanged() => NotifyPropertyChanged(null);

    protected bool SetProperty<T>(ref T field, T value, [CallerMemberName] string? propertyName = null) =>
        bindingEvent.SetProperty(this, ref field, value, propertyName);

    /// <summary>
    /// For a value that cannot be passed by reference, such as another object's property.
    /// </summary>
    protected bool SetProperty<T>(T oldValue, T newValue, Action<T> store, [CallerMemberName] string? propertyName = null) =>
        bindingEvent.SetProperty(this, oldValue, newValue, store, propertyName);
}
