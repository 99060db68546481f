using static Zestra.Scenes.Kit;

namespace Rx.Ads;

/// <summary>The notice around an interstitial. It lets the pointer through, and the back key does nothing under it.</summary>
[UIResPath("Panel/Panel_AdBreak")]
public sealed class Panel_AdBreak : BaseWindow
{
    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.None;
    }
}

/// <summary>The look of <see cref="Panel_AdBreak"/>.</summary>
public static class AdBreakView
{
    public static Node Build(Panel_AdBreak window) =>
        Window(nameof(Panel_AdBreak),
            Plate(Theme.PanelSurface, 432, 144,
                Picture("items/video_screen", 88).Docked(Anchor.Left, 40, 4),
                Label("ad_break", Lettering.Heading, 264, 88).Docked(Anchor.Right, -32, 4)));
}
