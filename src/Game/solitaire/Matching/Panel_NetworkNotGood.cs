namespace Zestra.Solitaire;

/// <summary>Says that a search needs the network, and closes by itself when that is back.</summary>
[UIResPath("Panel/Panel_NetworkNotGood")]
public sealed class Panel_NetworkNotGood : DialogWindow
{
    public Button closeBtn = null!;

    /// <summary>The mask and the back key do nothing here.</summary>
    protected override void Dismiss()
    {
    }

    // A closing window is locked, so further clicks need no guard.
    protected override void OnInit() => closeBtn.Clicked += () => Close();

    protected override void OnShow(UIWindowContextData? showData) => this.Every(1, () =>
    {
        if (Device.IsNetworkReachable)
        {
            Close();
        }
    });
}
