/*
 * Describes a change so that a follower can switch on Action and read the items that came or went.
 * Which of NewItems and OldItems is filled depends on the action, and the constructors throw an
 * ArgumentException for an action that they cannot describe. The properties have no setters, so
 * listeners called one after another get the same Action and lists.
 */
using System.Collections;

namespace Tolvane.DataBinding;

/// <summary>A collection that announces its structural changes, so that a list of views can follow it.</summary>
public interface INotifyCollectionChanged
{
    event Action<object, NotifyCollectionChangedEventArgs>? CollectionChanged;
}

/// <summary>The kinds of structural change.</summary>
public enum NotifyCollectionChangedAction
{
    Add,
    Remove,
    Replace,
    Move,
    Reset,
}

/// <summary>One change of a collection. It carries items, never indexes; a dictionary's items are its pairs.</summary>
public sealed class NotifyCollectionChangedEventArgs
{
    public NotifyCollectionChangedEventArgs(NotifyCollectionChangedAction action)
    {
        Action = action == NotifyCollectionChangedAction.Reset ? action : throw new ArgumentException("Only support Reset");
    }

    /// <summary>
    /// Wraps the item in an array of one and leaves the rest to the list constructor; Replace and
    /// Reset pass the test here but are refused there.
    /// </summary>
    public NotifyCollectionChangedEventArgs(NotifyCollectionChangedAction action, object? item)
        : this(action != NotifyCollectionChangedAction.Move ? action : throw Unhandled(action), items: new[] { item })
    {
    }

    public NotifyCollectionChangedEventArgs(NotifyCollectionChangedAction action, IList items)
    {
        Action = action;
        switch (action)
        {
            case NotifyCollectionChangedAction.Add or NotifyCollectionChangedAction.Move:
                // The list is kept, not copied: after ObservableList.Sort, NewItems is the live
                // list in its new order.
                NewItems = items;
                break;
            case NotifyCollectionChangedAction.Remove:
                OldItems = items;
                break;
            default:
                throw Unhandled(action);
        }
    }

    public NotifyCollectionChangedEventArgs(NotifyCollectionChangedAction action, object? newItem, object? oldItem)
    {
        Action = action == NotifyCollectionChangedAction.Replace
            ? action
            : throw new ArgumentException("Only support Replace action");
        // Replacing 3 by 5 gives NewItems [5] and OldItems [3].
        NewItems = new[] { newItem };
        OldItems = new[] { oldItem };
    }

    public NotifyCollectionChangedAction Action { get; }

    public IList? NewItems { get; }

    public IList? OldItems { get; }

    private static ArgumentException Unhandled(NotifyCollectionChangedAction action) => new("Unhandled action " + action);
}
