/*
 * Press and release events start a fade of the graphics below the node towards the button's colour
 * for that state, in real time. The button and its graphics are collected once, on the first
 * frame, so graphics added later are not tinted.
 */
namespace Game.UI;

/// <summary>Tints every graphic on a button as the button tints its own while it is pressed.</summary>
public sealed class UIButtonClickStateSync : Component, IPressHandler
{
    private Button? m_TargetButton;
    private List<Graphic> m_AllGraphics = [];

    public void OnPointerDown(PointerEvent pointer)
    {
        if (m_TargetButton is { Enabled: true, Interactable: true })
        {
            CrossFade(WidgetState.Pressed, instantly: false);
        }
    }

    /// <summary>
    /// Does not ask whether the button is still usable, so one switched off while held still fades
    /// back.
    /// </summary>
    public void OnPointerUp(PointerEvent pointer) => CrossFade(WidgetState.Normal, instantly: false);

    protected override void OnFirstFrame()
    {
        m_TargetButton = Node.Get<Button>();
        m_AllGraphics = Node.GetAllInChildren<Graphic>(includeInactive: true);
        // The button tints this one itself.
        m_AllGraphics.RemoveAll(graphic => graphic == m_TargetButton?.TargetGraphic);
    }

    protected override void OnDisable() => CrossFade(WidgetState.Normal, instantly: true);

    private void CrossFade(WidgetState state, bool instantly)
    {
        if (m_TargetButton?.Colors is not { } colors)
        {
            return;
        }

        // Ends a fade still running, or a quick release would leave two fades pulling at the same
        // tint.
        Tween.KillAll(this);
        foreach (var graphic in m_AllGraphics)
        {
            if (instantly)
            {
                graphic.Tint = colors.Of(state);
            }
            else
            {
                Tween.To(() => graphic.Tint, tint => graphic.Tint = tint, colors.Of(state), colors.FadeDuration, Color.Lerp)
                    .InRealTime()
                    .TiedTo(this);
            }
        }
    }
}
