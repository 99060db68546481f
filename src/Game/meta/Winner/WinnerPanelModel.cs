namespace Zestra.Meta;

/// <summary>The window with the player's rank, stars and streaks. Its view reads them from the player's record.</summary>
[UIResPath("MessageBox/WinnerPanel")]
public sealed class WinnerPanelModel : BindableBaseWindow
{
    protected override void OnInitProperty(ref UIWindowProperty property) =>
        (property.windowType, property.bgMaskMode) = (UIWindowType.Normal, UIWindowBgMaskMode.None);
}
