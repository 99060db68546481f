namespace Zestra.Meta;

/// <summary>The window with the player's rank, stars and streaks. Its view reads them from the player's record.</summary>
[UIResPath("MessageBox/WinnerPanel")]
public sealed class WinnerPanelModel : BindableBaseWindow
{
    protected override void OnInitProperty(ref UIWindowProperty property) =>
        (property.windowType, property.bgMaskMode) = (UIWindowType.Normal, UIWindowBgMaskMode.None);

    /// <summary>It is seen as a dialog over the menu, so the back key closes it as it closes every other.</summary>
    protected override void OnAndroidBackDown() => Close();
}
