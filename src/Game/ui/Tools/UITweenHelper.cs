/*
 * Builds the tweens that bring windows in and out, along with a slide, an arc and a pulse for
 * single nodes. The popup methods set the starting state at once, then lay scale and fade tweens
 * on one sequence from Timeline and return while it plays. Work that must wait for the end belongs
 * in the callback. PopupOpen pairs with PopupClose, which work towards and from a scale of one,
 * and PopupOpen2 with PopupClose2, which keep the node's own scale and switch it on and off.
 */
namespace Game.UI;

/// <summary>The enter and exit animations of windows. They play on real time, so also while the game is paused.</summary>
public static class UITweenHelper
{
    private const float PopTime = 0.25f;
    private const float SettleTime = 0.05f;
    private const float FadeInTime = 0.21f;
    private const float FadeOutStart = 0.08f;
    private const float SlideTime = 0.3f;

    /// <summary>
    /// Z is zero, so only width and height swell.
    /// </summary>
    private static readonly Vector3 Overshoot = new(0.1f, 0.1f, 0);

    /// <summary>
    /// Without a mask the alpha passed here goes unused.
    /// </summary>
    public static void PopupOpen(Node bg, Action? onComplete) =>
        PopupOpen(bg, null, UIWindowProperty.DefaultMaskAlpha, onComplete);

    /// <summary>Swells from seven tenths while it fades in.</summary>
    public static void PopupOpen(Node bg, Image? bgMask, float bgMaskAlpha, Action? onComplete)
    {
        bg.LocalScale = new Vector3(0.7f);
        // OutBack carries the scale a little past one before it settles there.
        var sequence = Timeline(bg).Insert(0, bg.ScaleTo(1, PopTime).Eased(Ease.OutBack));
        // A window without a CanvasGroup still scales, but does not fade.
        if (bg.Get<CanvasGroup>() is { } group)
        {
            group.Alpha = 0;
            sequence.Insert(0, Fade(group, 1, FadeInTime).Eased(Ease.OutCubic));
        }

        if (bgMask is not null)
        {
            bgMask.SetAlpha(0);
            sequence.Insert(0, Fade(bgMask, bgMaskAlpha, FadeInTime).Eased(Ease.OutCubic));
        }

        sequence.OnComplete(onComplete);
    }

    public static void PopupClose(Node bg, Action? onComplete) => PopupClose(bg, null, onComplete);

    /// <summary>Shrinks a little while it fades out.</summary>
    public static void PopupClose(Node bg, Image? bgMask, Action? onComplete)
    {
        var sequence = Timeline(bg).Insert(0, bg.ScaleTo(0.85f, PopTime).Eased(Ease.InBack));
        if (bg.Get<CanvasGroup>() is { } group)
        {
            // Starts at 0.08 s and lasts 0.17 s, so the fade ends together with the 0.25 s shrink.
            sequence.Insert(FadeOutStart, Fade(group, 0, PopTime - FadeOutStart).Eased(Ease.InCubic));
        }

        if (bgMask is not null)
        {
            sequence.Insert(FadeOutStart, Fade(bgMask, 0, PopTime - FadeOutStart).Eased(Ease.InCubic));
        }

        // The shrink ends at 0.85, so the scale is put back to one. The group's alpha is left at
        // 0, which PopupOpen sets anew.
        sequence.OnComplete(() => bg.LocalScale = Vector3.One).OnComplete(onComplete);
    }

    public static void PopupOpen2(Node bg, Action? onComplete) => PopupOpen2(bg, null, onComplete);

    /// <summary>Grows from nothing to a little over its size, and settles.</summary>
    public static void PopupOpen2(Node bg, Image? bgMask, Action? onComplete)
    {
        bg.SetActive(true);
        // Read before the next line flattens the node, because this is the size that the animation
        // settles on.
        var scale = bg.LocalScale;
        bg.LocalScale = Vector3.UnitZ;
        // From a scale of 1, width and height reach 1.1 after 0.25 s and are back at 1 after 0.3
        // s, which is also when the mask's fade ends.
        var sequence = Timeline(bg).Append(bg.ScaleTo(scale + Overshoot, PopTime)).Append(bg.ScaleTo(scale, SettleTime));
        if (bgMask is not null)
        {
            bgMask.SetAlpha(0);
            sequence.Insert(0, Fade(bgMask, UIWindowProperty.DefaultMaskAlpha, PopTime + SettleTime));
        }

        sequence.OnComplete(onComplete);
    }

    public static void PopupClose2(Node bg, Action? onComplete) => PopupClose2(bg, null, onComplete);

    /// <summary>Swells a little, shrinks to nothing and is switched off.</summary>
    public static void PopupClose2(Node bg, Image? bgMask, Action? onComplete)
    {
        var scale = bg.LocalScale;
        var sequence = Timeline(bg).Append(bg.ScaleTo(scale + Overshoot, SettleTime)).Append(bg.ScaleTo(Vector3.UnitZ, PopTime));
        if (bgMask is not null)
        {
            // Runs from 0.08 s for 0.22 s, ending with the two scale steps at 0.3 s.
            sequence.Insert(FadeOutStart, Fade(bgMask, 0, SettleTime + PopTime - FadeOutStart));
        }

        sequence.OnComplete(() =>
        {
            // Switched off before the scale returns, so the window does not show again at full
            // size. The callback comes last and finds the node inactive, with its scale restored
            // for PopupOpen2 to read.
            bg.SetActive(false);
            bg.LocalScale = scale;
            onComplete?.Invoke();
        });
    }

    public static void ScreenRightToCenter(Node node, Action? onFinish)
    {
        // Starts one canvas width to the right of local x 0, where the slide ends.
        node.SetLocalPositionX(UIManager.Instance.GetCanvasActiveSize().X);
        node.MoveLocalXTo(0, SlideTime).InRealTime().OnComplete(onFinish);
    }

    public static void ScreenCenterToRight(Node node, Action? onFinish) =>
        node.MoveLocalXTo(UIManager.Instance.GetCanvasActiveSize().X, SlideTime).InRealTime().OnComplete(onFinish);

    /// <summary>Moves to a local position in a low arc.</summary>
    public static void DoLocalPathToTargetPos(Node node, Vector3 targetPos, Ease ease, Action? onFinish)
    {
        // The crest lies above the midpoint by a quarter of the distance: from (0, 0) to (400, 0)
        // it is (200, 100).
        var rise = Vector3.UnitY * Vector3.Distance(node.LocalPosition, targetPos) / 4;
        var crest = Vector3.Lerp(node.LocalPosition, targetPos, 0.5f) + rise;
        node.MoveLocalAlong([crest, targetPos], 2 * SlideTime).Eased(ease).InRealTime().OnComplete(onFinish);
    }

    /// <summary>Pulses to a scale and back.</summary>
    public static void DoScaleEffect(Node node, float scale, Action? onFinish) =>
        node.ScaleTo(scale, PopTime / 2).Swinging(2).InRealTime().OnComplete(onFinish);

    private static Sequence Timeline(Node bg) => Tween.Sequence().InRealTime().TiedTo(bg);

    private static ValueTween Fade(CanvasGroup group, float alpha, float seconds) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, alpha, seconds);

    /// <summary>
    /// Writes through SetAlpha, which clamps each step to between 0 and 1.
    /// </summary>
    private static ValueTween Fade(Graphic graphic, float alpha, float seconds) =>
        Tween.To(() => graphic.Color.A, graphic.SetAlpha, alpha, seconds);
}
