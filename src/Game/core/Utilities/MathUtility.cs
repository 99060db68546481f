namespace Tolvane;

/// <summary>Small sums that the framework shares.</summary>
public static class MathUtility
{
    public static bool Approximately(float a, float b, float epsilon) => MathF.Abs(a - b) < epsilon;

    public static void Swap<T>(ref T a, ref T b) => Utility.Swap(ref a, ref b);

    public static long ClampLong(long value, long min, long max) => Math.Clamp(value, min, max);

    public static void Shuffle<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            list.SwapAt(i, Chance.Range(0, i + 1));
        }
    }

    /// <summary>Whether a point lies in a triangle or on one of its edges.</summary>
    public static bool CheckPointInTriangle(Vector2 point, Vector2 a, Vector2 b, Vector2 c)
    {
        var area = Vector2.Cross(b - a, c - a);
        var u = Vector2.Cross(point - a, c - a) / area;
        var v = Vector2.Cross(b - a, point - a) / area;
        return u >= 0 && v >= 0 && u + v <= 1;
    }
}
