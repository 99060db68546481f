/*
 * Converts and compares numbers, vectors and angles without keeping any state between calls.
 * FloatToShort and ShortToFloat share one scale, so a value packed by the first must be unpacked
 * by the second; the two NoPoint methods work unscaled and lose the fraction.
 */
namespace Tolvane;

public static partial class Utils
{
    private const float Hundredths = 100;
    private const float TallPhoneAspect = 0.46182266f;

    public static Matrix4x4 IdentityMatrix => Matrix4x4.Identity;

    public static Matrix4x4 TranslationMatrix(Vector3 offset) => Matrix4x4.CreateTranslation(offset);

    /// <summary>
    /// The limit applies to the squared distance, so points less than 0.01 apart count as equal.
    /// </summary>
    public static bool V3Equal(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 0.0001f;

    public static bool FloatCompare(float a, float b) => MathUtility.Approximately(a, b, float.Epsilon);

    /// <summary>
    /// Keeps two decimals and cuts off the rest: 1.239 becomes 123, which ShortToFloat reads as
    /// 1.23. Only values from about -327.68 to 327.67 fit.
    /// </summary>
    public static short FloatToShort(float value) => (short)(value * Hundredths);

    public static float ShortToFloat(short value) => value / Hundredths;

    public static short FloatToShotNoPoint(float value) => (short)value;

    public static float ShortToFloatNoPoint(short value) => value;

    public static long Max(long a, long b) => Math.Max(a, b);

    public static long Min(long a, long b) => Math.Min(a, b);

    public static float Pow(float value, float exponent) => MathF.Pow(value, exponent);

    public static Vector3 VectureMultiply(Vector3 a, Vector3 b) => a * b;

    /// <summary>Degrees from the x axis, anticlockwise.</summary>
    public static float Dir2Angle(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    public static float AngleFromVecture(Vector2 from, Vector2 to) => Dir2Angle(to - from);

    /// <summary>
    /// Both heights are set to 0 first, so (0, 5, 0) and (3, 9, 4) are 5 apart.
    /// </summary>
    public static float DisFormVectorIngoreY(Vector3 a, Vector3 b) => Vector3.Distance(a with { Y = 0 }, b with { Y = 0 });

    /// <summary>How much wider the stage is than a tall phone's screen of its height.</summary>
    public static float ScreenFitScale() => Stage.Width / Stage.Height / TallPhoneAspect;
}
