/*
 * Gathers the text names of menu states, panels and message boxes as constants, so that callers
 * share one spelling. Being constants, the values are compiled into the code that uses them, and
 * an assembly built against an old value keeps it until rebuilt.
 */
namespace Zestra.Meta;

/// <summary>The names of the menu's screen states and panels.</summary>
public static class MainMenuStateName
{
    public const string MainMenuPanel = "MainMenuPanel";
    public const string LevelPanel = "LevelPanel";
    public const string AvatarPanel = "AvatarPanel";
    public const string RevivePanel = "RevivePanel";
    public const string StatisticsPanel = "StatisticsPanel";
    public const string InGamePanel = "InGamePanel";
    public const string EmptyPanel = "EmptyPanel";
    public const string SettingPanel = "SettingPanel";
    public const string SettingMessagebox = "SettingMessagebox";
    /// <summary>
    /// The value ends in a small-b "box" while the identifier has a capital, so nameof would give a
    /// different string.
    /// </summary>
    public const string MaskMessageBox = "MaskMessagebox";
    public const string LevelBeginMessagebox = "LevelBeginMessagebox";
    public const string ShopMessagebox = "ShopMessagebox";
    public const string PreviewMessagebox = "PreviewMessagebox";
    public const string GachaboxMessagebox = "GachaboxMessagebox";
    public const string ExitMessagebox = "ExitMessagebox";
    public const string AdsGachaboxMessagebox = "AdsGachaboxMessagebox";
    /// <summary>
    /// Here and in DailyMissionMessageBox the value is again spelled with a small b, unlike the
    /// identifier.
    /// </summary>
    public const string DailyRewardMessageBox = "DailyRewardMessagebox";
    public const string DailyMissionMessageBox = "DailyMissionMessagebox";
    public const string LadderRewardMessagebox = "LadderRewardMessagebox";
    public const string LadderMessagebox = "LadderMessagebox";
    public const string LoadingViewModelPanel = "LoadingViewModelPanel";
}
