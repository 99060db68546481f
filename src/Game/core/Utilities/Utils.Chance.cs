namespace Tolvane;

public static partial class Utils
{
    /// <summary>A draw from 0 to 1, both ends possible.</summary>
    public static float Random01() => Chance.Value;

    /// <summary>Mixes a list in place. The last position is never drawn as a partner, so its element always moves.</summary>
    public static void ListRandom<T>(IList<T> list)
    {
        var random = Chance.NewGenerator();
        for (var i = 0; i < list.Count; i++)
        {
            list.SwapAt(i, random.Next(0, list.Count - 1));
        }
    }

    public static T? RandomOne<T>(IList<T> list) => list.Count == 0 ? default : list[Chance.Range(0, list.Count)];

    /// <summary>So many distinct elements, or the list itself if it has fewer.</summary>
    public static List<T> RandomList<T>(List<T> list, int count)
    {
        if (list.Count < count)
        {
            return list;
        }

        List<T> mixed = [.. list];
        mixed.Shuffle();
        return mixed[..count];
    }

    /// <summary>A point of the rectangle between two corners.</summary>
    public static Vector2 RangeVecture2(Vector2 min, Vector2 max) => new(Chance.Range(min.X, max.X), Chance.Range(min.Y, max.Y));

    /// <summary>A number between a vector's two components.</summary>
    public static float RangeWithVet2(Vector2 range) => Chance.Range(range.X, range.Y);

    public static Quaternion RandomRotate() => Quaternion.CreateFromAxisAngle(Chance.OnUnitSphere, Chance.Range(0, MathF.Tau));
}
