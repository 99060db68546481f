using R3;

namespace Zestra.Meta;

/// <summary>Explains the slot machine and lists its prizes.</summary>
[UIResPath("Panel/Panel_Tips")]
public sealed class Panel_SlotRules : DialogWindow
{
    public Text tips = null!;
    public Button closeBtn = null!;

    /// <summary>Only the close button and the back key leave the rules.</summary>
    protected override void OnClickBgMask()
    {
    }

    protected override void OnInit()
    {
        tips.Value = tips.Value.Replace("/n", "\n", StringComparison.Ordinal);
        closeBtn.OnClickDelayAsObservable(BoxRules.ClickInterval).Subscribe(_ => Close()).AddTo(this);
    }
}
