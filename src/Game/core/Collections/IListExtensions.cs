namespace Tolvane;

/// <summary>Random picks from lists, and shuffling.</summary>
public static class IListExtensions
{
    public delegate float GetWeight<in T>(T item);

    /// <summary>An item drawn by weight, or null if none has any.</summary>
    public static T? GetRandomCfgWeight<T>(this IList<T> list, GetWeight<T> getWeight)
        where T : class => list.PickByWeight(getWeight, Chance.Range(0f, list.Sum(item => getWeight(item))));

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var i = 0; i < list.Count - 1; i++)
        {
            list.SwapAt(i, Chance.Range(i, list.Count));
        }
    }

    /// <summary>The item that a draw falls on. A draw of the whole total goes to the last that has weight.</summary>
    internal static T? PickByWeight<T>(this IList<T> list, GetWeight<T> getWeight, float draw)
        where T : class
    {
        var sum = 0f;
        foreach (var item in list)
        {
            sum += getWeight(item);
            if (sum > draw)
            {
                return item;
            }
        }

        return list.LastOrDefault(item => getWeight(item) > 0);
    }

    internal static void SwapAt<T>(this IList<T> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);

    internal static T ItemOr<T>(this IList<T>? list, int index, T fallback) =>
        list is not null && index >= 0 && index < list.Count ? list[index] : fallback;
}
