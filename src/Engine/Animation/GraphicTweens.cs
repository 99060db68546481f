namespace Zestra.Engine;

/// <summary>Tweens and clip tracks of how things look. A tween's target is the component, not its node.</summary>
public static class GraphicTweens
{
    public static ValueTween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Tween.To(() => graphic.Color.A, value => graphic.Color = graphic.Color.WithAlpha(value), alpha, seconds).TiedTo(graphic);

    public static ValueTween FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, alpha, seconds).TiedTo(group);

    public static void KillTweens(this Component component) => Tween.KillAll(component);

    /// <summary>Fades a node and all below it.</summary>
    public static AnimationClip Fade(this AnimationClip clip, Node node, Curve alpha)
    {
        var group = node.GetOrAdd<CanvasGroup>();
        return clip.Track(alpha, value => group.Alpha = value);
    }
}
