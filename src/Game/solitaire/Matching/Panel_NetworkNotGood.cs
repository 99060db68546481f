namespace Zestra.Solitaire;

/// <summary>Says that a search needs the network, and closes by itself when that is back.</summary>
[UIResPath("Panel/Panel_NetworkNotGood")]
public sealed class Panel_NetworkNotGood : BindableBaseWindow
{
    public Button closeBtn = null!;

    protected override void OnInitProperty(ref UIWindowProperty property) =>
        (property.windowType, property.bgMaskMode) = (UIWindowType.Popup, UIWindowBgMaskMode.Black);

    // The first click takes the window away, so further ones need no guard.
    protected override void OnInit() => closeBtn.Clicked += () => Close();

    protected override void OnShow(UIWindowContextData? showData) => this.Every(1, () =>
    {
        if (Device.IsNetworkReachable)
        {
            Close();
        }
    });
}
