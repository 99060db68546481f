namespace Zestra.Meta;

/// <summary>Announces a new rank. Unlike a new level, it comes with no reward.</summary>
[UIResPath("MessageBox/RankUpMessageBox")]
public sealed class RankUpMessageBoxModel() : PromotionWindow(nameof(RankUpMessageBoxModel), showcaseRewards: 1043)
{
    public override void OnClickContinue() => Close();
}
