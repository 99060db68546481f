namespace Zestra.Meta;

/// <summary>The opening of a reward box. Closing it grants the box's rows.</summary>
[UIResPath("Panel/Panel_OpenBox")]
public sealed class Panel_OpenBox : BaseWindow
{
    private PendingReward? reward;

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    protected override void OnBeforeShow(UIWindowContextData? showData) => reward = (PendingReward?)showData?["reward"];

    protected override void OnAndroidBackDown()
    {
        Close();
        reward?.Grant();
    }
}
