/*
 * Records what the observable list and dictionary announce and compares it with a short text.
 * Watch subscribes to both events of a collection and adds a line to the heard list for each call;
 * Hear empties that list, runs one change and joins what came in. An expected text therefore shows
 * the kind, the items and the order of the events of a single change, and an empty one means
 * silence.
 */
using System.Collections;

namespace Zestra.Tests.DataBinding;

public sealed class ObservableCollectionTests
{
    /// <summary>
    /// The dictionary announces these names, in this order, before the change itself. The list does
    /// the reverse and announces just Count, after the change.
    /// </summary>
    private const string Properties = "Count Item[] Keys Values";

    private readonly List<string> heard = [];

    [Fact]
    public void A_list_announces_each_change_and_then_its_count()
    {
        var list = Watch(new ObservableList<string>());

        // A range is announced as one event with its items in the given order, not as one event
        // per item.
        Assert.Equal("Add +c,a Count", Hear(() => list.AddRange(["c", "a"])));
        Assert.Equal("Add +b Count", Hear(() => list.Insert(0, "b")));
        // Sorting b, c, a is announced as a single Move that carries the whole list in its new
        // order.
        Assert.Equal("Move +a,b,c Count", Hear(() => list.Sort()));
        Assert.Equal("Replace +x -b Count", Hear(() => list[1] = "x"));
        // The list announces a removal even if the item was not there and Remove returns false, so
        // listeners must cope with unknown items.
        Assert.Equal("Remove -absent Count", Hear(() => Assert.False(list.Remove("absent"))));
        Assert.Equal("Remove -x,c Count", Hear(() => list.RemoveRange(1, 2)));
        // An item of the wrong type is turned down before anything is announced.
        Assert.Equal("", Hear(() => Assert.Throws<ArgumentException>(() => ((IList)list).Add(7))));
        Assert.Equal("Reset Count", Hear(list.Clear));
    }

    [Fact]
    public void An_item_that_is_itself_a_list_is_announced_as_one_item()
    {
        var list = new ObservableList<int[]>();
        list.CollectionChanged += (_, change) => heard.Add($"{change.NewItems!.Count}");

        // An int[] is also an IList, so it could be mistaken for a list of three new items.
        Assert.Equal("1", Hear(() => list.Add([1, 2, 3])));
    }

    [Fact]
    public void A_dictionary_announces_real_changes_only_and_keeps_the_order_of_insertion()
    {
        var map = Watch(new ObservableDictionary<string, int>());
        var pairs = new SortedList<string, int> { ["a"] = 1, ["b"] = 2 };

        Assert.Equal("", Hear(map.Clear));
        Assert.Equal($"{Properties} Add +[a, 1],[b, 2]", Hear(() => map.AddRange(pairs)));
        Assert.Equal("", Hear(() => map["a"] = 1));
        Assert.Equal($"{Properties} Replace +[a, 3] -[a, 1]", Hear(() => map["a"] = 3));
        // Removing a pair needs the value to match as well: a holds 3 by now, so the pair with 1
        // stays and nothing is announced.
        Assert.Equal("", Hear(() => Assert.False(map.Remove(KeyValuePair.Create("a", 1)))));
        Assert.Equal($"{Properties} Remove -[a, 3]", Hear(() => map.Remove(KeyValuePair.Create("a", 3))));
        Assert.Equal($"{Properties} Add +[c, 4]", Hear(() => map["c"] = 4));
        // The key b exists already, so the whole range is refused and d, which comes before it, is
        // not added either. In the order of the keys, c follows b although the place of a had
        // become free.
        Assert.Throws<ArgumentException>(() => map.AddRange(new Dictionary<string, int> { ["d"] = 5, ["b"] = 6 }));
        Assert.Equal(["b", "c"], map.Keys);
    }

    private static string Show(string sign, IList? items) => items is null ? "" : sign + string.Join(',', items.Cast<object>());

    private T Watch<T>(T collection)
        where T : INotifyCollectionChanged, INotifyPropertyChanged
    {
        collection.PropertyChanged += (_, name) => heard.Add(name!);
        collection.CollectionChanged += (_, change) =>
            heard.Add($"{change.Action}{Show(" +", change.NewItems)}{Show(" -", change.OldItems)}");
        return collection;
    }

    private string Hear(Action change)
    {
        heard.Clear();
        change();
        return string.Join(' ', heard);
    }
}
