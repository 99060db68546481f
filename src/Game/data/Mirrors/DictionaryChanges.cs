/*
 * Subscribes typed callbacks to a dictionary's change event, for mirrors that keep models in step
 * with pushed data. The handler unpacks the event's untyped lists through Pairs. It is not handed
 * back to the caller, so it stays attached as long as the dictionary lives.
 */
namespace Tolvane.Korrin;

/// <summary>Turns the announcements of an observable dictionary into typed calls, one for each entry.</summary>
internal static class DictionaryChanges
{
    public static void Follow<TKey, TValue>(
        this ObservableDictionary<TKey, TValue> dictionary,
        Action<TKey, TValue> added,
        Action<TKey>? removed = null,
        Action? reset = null)
        where TKey : notnull => dictionary.CollectionChanged += (_, change) =>
        {
            // Other actions, such as Replace, match no case and call nothing.
            switch (change.Action)
            {
                case NotifyCollectionChangedAction.Add:
                    Pairs<TKey, TValue>(change.NewItems).ForEach(pair => added(pair.Key, pair.Value));
                    break;
                case NotifyCollectionChangedAction.Remove:
                    Pairs<TKey, TValue>(change.OldItems).ForEach(pair => removed?.Invoke(pair.Key));
                    break;
                // A Reset event carries no entries, so the follower must clear its own
                // collections.
                case NotifyCollectionChangedAction.Reset:
                    reset?.Invoke();
                    break;
            }
        };

    /// <summary>
    /// Copies the entries into a new list; null gives an empty one.
    /// </summary>
    private static List<KeyValuePair<TKey, TValue>> Pairs<TKey, TValue>(System.Collections.IList? items) =>
        [.. items?.Cast<KeyValuePair<TKey, TValue>>() ?? []];
}
