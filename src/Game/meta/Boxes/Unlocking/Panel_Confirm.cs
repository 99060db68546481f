using R3;

namespace Zestra.Meta;

/// <summary>Asks whether the player really wants to pay a price in dollars.</summary>
[UIResPath("Panel/Panel_Confirm")]
public sealed class Panel_Confirm : DialogWindow
{
    public Text costRichText = null!;
    public Text costText = null!;
    public Button noBtn = null!;
    public Button closeBtn = null!;
    public Button costBtn = null!;

    /// <summary>What paying does. The opener sets it once the window is shown.</summary>
    public Action? OnSureAction { get; set; }

    protected override void OnInit()
    {
        OnClick(noBtn, Dismiss);
        OnClick(closeBtn, Dismiss);
        OnClick(costBtn, Pay);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        costText.Value = $"{showData?["cost"]}";
        costRichText.Value = $"-{costText.Value}$";
    }

    private void OnClick(Button button, Action action) =>
        button.OnClickDelayAsObservable(BoxRules.ClickInterval).Where(_ => IsSettled).Subscribe(_ => action()).AddTo(this);

    private void Pay()
    {
        OnSureAction?.Invoke();
        Close();
    }
}
