/*
 * Registers the main menu, its bottom bar and the windows that open from it.
 */
namespace Zestra.Scenes;

// The main menu and what opens from it.
public static partial class Catalogue
{
    private static void RegisterMenuWindows()
    {
        Window<MainMenuViewModel>(MainMenuView.Build);
        // Registered directly, so no window object is created for its top node here.
        Assets.RegisterTemplate(MainMenuBottomModel.Address, BottomMenuView.Build);
        Window<Panel_LockOp>(Panel_LockOp.Build);
        Window<TaskAndSettingMessageBoxModel>(PauseView.Build);
        Window<WinnerPanelModel>(WinnerView.Build);
        Window<RatePanelMessageBox>(StoreViews.Rate);
    }
}
