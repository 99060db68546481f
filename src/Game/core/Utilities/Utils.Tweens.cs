using SkiaSharp;

namespace Tolvane;

public static partial class Utils
{
    /// <summary>Rocks a node to and fro twice and brings it back upright; when looping, again after each interval.</summary>
    /// <param name="id">What to give <see cref="Tween.KillAll"/> to stop it.</param>
    /// <param name="strength">The angles of a swing, in degrees.</param>
    public static Sequence DoShakeAnimation(
        Node rect, object id, float duration, Vector3 strength, Ease ease, bool loop, float interval)
    {
        var shake = Tween.Sequence().Tagged(id);
        foreach (var swing in (Vector3[])[strength, -strength, strength, -strength])
        {
            shake.Append(rect.RotateTo(swing, duration / 4).Eased(ease));
        }

        shake.Append(rect.RotateTo(Vector3.Zero, duration / 5));
        return loop ? shake.AppendInterval(interval).Looped() : shake;
    }

    /// <summary>Calls back after every interval of game time, until the sequence is killed.</summary>
    public static Sequence DelayLoopCallBack(Action callback, float interval) =>
        Tween.Sequence().AppendInterval(interval).AppendCallback(callback).Looped();

    /// <summary>The colour of a gradient picture, from its left edge at 0 to its right edge at 1.</summary>
    public static Color GetBaseColor(SKBitmap texture, float along) =>
        Hex2ColorHelp.ToColor((int)(uint)texture.GetPixel((int)MathF.Round(Maths.Clamp01(along) * (texture.Width - 1)), 0));

    /// <summary>Runs through the colours of a gradient picture.</summary>
    public static Tween ColorAnimWithTexture(SKBitmap texture, float seconds, Action<Color> apply) =>
        Tween.Value(0, 1, seconds, along => apply(GetBaseColor(texture, along)));
}
