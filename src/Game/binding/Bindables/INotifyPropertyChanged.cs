namespace Tolvane.DataBinding;

/// <summary>Something that views can bind to: it announces each change of a property by the property's name.</summary>
public interface INotifyPropertyChanged
{
    /// <summary>Gives the sender and the property's name. A null name means that every property may have changed.</summary>
    event Action<object, string?>? PropertyChanged;
}
