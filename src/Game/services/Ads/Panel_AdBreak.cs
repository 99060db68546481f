using static Zestra.Scenes.Kit;

namespace Rx.Ads;

/// <summary>The notice around an interstitial. It lingers over the game afterwards, so it takes neither pointer nor back key.</summary>
[UIResPath(Address)]
public sealed class Panel_AdBreak : BaseWindow
{
    public const string Address = "Panel/Panel_AdBreak";

    public static Node Build() =>
        Window(nameof(Panel_AdBreak),
            Plate(Theme.PanelSurface, 464, 144,
                Picture("items/video_screen", 88).Docked(Anchor.Left, 32, 4),
                Label("ad_break", Lettering.Heading, 296, 88).Docked(Anchor.Right, -32, 4)))
            .With(new Panel_AdBreak());

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.None;
        property.allowBecomeTopWindow = false;
    }
}
