/*
 * Holds the string keys by which screens and boxes are asked for, and one shared set of empty box
 * arguments. The keys are matched as plain strings, so a value has to change together with the
 * name it refers to, odd spelling included. DummyMsgBoxArgs is made on first read and then handed
 * out again, so a change to it shows for later readers.
 */
namespace Game.UI;

/// <summary>The names of the screen states, panels and message boxes that code asks for.</summary>
public static class ScreenPanelsContainer
{
    public const string GameMenu = "GameMenu";
    public const string MainMenu = "MainMenu";
    public const string DailyRewardPanel = "DailyRewardPanel";
    public const string ShopMenu = "ShopMenu";
    public const string GachaBoxMenu = "GachaBoxMenu";
    public const string ToastViewModelPanel = "ToastViewModelPanel";
    public const string SettingPanel = "SettingPanel";
    public const string LoadingViewModelPanel = "LoadingViewModelPanel";
    public const string UpdateMessageBox = "UpdateMessageBox";
    public const string RatePanelMessageBox = "RatePanelMessageBox";
    /// <summary>
    /// The TouristMessageBox component adds itself as a binding source under this name in its first
    /// frame.
    /// </summary>
    public const string TouristMessageBox = "TouristMessageBox";
    public const string OffLineRewardMessageBox = "OffLineRewardMessageBox";
    public const string HelpMeeageBox = "HelpMeeageBox";
    public const string ServerNoticeMesaageBox = "ServerNoticeMesaageBox";
    public const string ConfirmMesaageBox = "ConfirmMesaageBox";

    static ScreenPanelsContainer() => Statics.Track(typeof(ScreenPanelsContainer));

    /// <summary>The arguments of a box that needs none.</summary>
    public static MessageBoxManager.MessageBoxArgs DummyMsgBoxArgs => field ??= new();
}
