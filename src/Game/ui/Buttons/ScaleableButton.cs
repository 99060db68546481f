namespace KelpFramework.UI;

/// <summary>Makes the button on its node sink while it is held and spring back when it is let go.</summary>
public sealed class ScaleableButton : Component, IPressHandler
{
    public float downScale = 0.9f;
    public float upScale = 1.1f;
    public float downDuration = 0.2f;
    public float upDuration = 0.1f;
    public float resetDuration = 0.1f;

    private Button? m_button;
    private Tween? scaleTween;
    private bool isDown;

    public void OnPointerDown(PointerEvent pointer)
    {
        isDown = m_button is { Enabled: true, Interactable: true };
        if (isDown)
        {
            Play(Node.ScaleTo(downScale, downDuration));
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // Also if the button was switched off while it was held: it must not stay sunk.
        if (isDown)
        {
            isDown = false;
            Play(Tween.Sequence().Append(Node.ScaleTo(upScale, upDuration)).Append(Node.ScaleTo(1, resetDuration)));
        }
    }

    protected override void OnCreate() => m_button = Node.Get<Button>();

    protected override void OnDestroy() => scaleTween?.Kill();

    private void Play(Tween tween)
    {
        scaleTween?.Kill();
        scaleTween = tween.InRealTime();
    }
}
