namespace Zestra.Engine;

/// <summary>The game's one source of chance, seeded by the host so that a run can be replayed. Main thread only.</summary>
public static class Chance
{
    private const int Steps = 1 << 24;

    private static Random? source;

    static Chance() => Statics.Track(typeof(Chance));

    /// <summary>A draw from 0 to 1, both ends possible.</summary>
    public static float Value => Source.Next(Steps + 1) / (float)Steps;

    public static Vector3 OnUnitSphere
    {
        get
        {
            var z = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Range(0f, MathF.Tau));
            var radius = MathF.Sqrt(1 - (z * z));
            return new Vector3(radius * cos, radius * sin, z);
        }
    }

    private static Random Source => source ??= new Random(0);

    /// <summary>A whole number from <paramref name="min"/> up to, but without, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    /// <summary>A number between two others, both ends possible.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    /// <summary>A generator of one's own, seeded from this one.</summary>
    public static Random NewGenerator() => new(Source.Next());

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        Source.NextBytes(bytes);
        return new Guid(bytes);
    }

    internal static void Seed(int seed) => source = new Random(seed);
}
