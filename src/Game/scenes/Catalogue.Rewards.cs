/*
 * Registers what the reward windows need: the box settings, the template of a box row, and a view
 * for each window. Several windows take their views from one class, but each is registered under
 * the address of its own window type.
 */
namespace Zestra.Scenes;

// The boxes, the slot machine and the new level.
public static partial class Catalogue
{
    private static void RegisterRewardWindows()
    {
        // These two carry their addresses as members and bypass the window helper, which reads an
        // attribute.
        Assets.Register(BoxConfig.Address, BoxConfig.Packaged);
        Assets.RegisterTemplate(BoxRowView.Address, BoxRowView.Build);
        Window<Panel_UnLockBox>(UnlockBoxView.Build);
        Window<Panel_Confirm>(UnlockBoxView.Confirm);
        Window<Panel_OpenBox>(OpenBoxView.Build);
        Window<OpenBoxPanelModel>(OpenBoxView.Fanned);
        Window<Panel_GetNewBox>(BoxNoticeViews.WonBox);
        Window<NewBoxMessageBoxModel>(BoxNoticeViews.NewBox);
        Window<UnlockMessageBoxModel>(BoxNoticeViews.UnlockQuestion);
        Window<Panel_Slots>(SlotsView.Build);
        Window<Panel_SlotRules>(SlotsView.Rules);
        Window<LevelUpMessageBoxModel>(LevelUpView.Build);
        Window<RankUpMessageBoxModel>(RankViews.RankUp);
    }
}
