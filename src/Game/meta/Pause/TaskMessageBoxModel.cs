/*
 * Carries out the two buttons of the task tab: one closes the popup, the other gives up the game.
 * Leaving resets the streak first, then destroys the popup and the game's window, and asks for an
 * ad last.
 */
namespace Zestra.Meta;

/// <summary>The popup's task tab: back to the running game, or out of it at the cost of the win streak.</summary>
public sealed class TaskMessageBoxModel : BindableComponent
{
    public ICommand resumeCommand { get; } = new RelayCommand(ClosePopup);

    public ICommand exitCommand { get; } = new RelayCommand(() => LeaveGame().Forget());

    protected override void OnFirstFrame() => BindUtility.AddSource(this, nameof(TaskMessageBoxModel));

    protected override void OnDestroy() => BindUtility.RemoveSource(this);

    private static void ClosePopup() => UIManager.Instance.DestroyWindow<TaskAndSettingMessageBoxModel>();

    private static async Task LeaveGame()
    {
        // Read once, so that the streak reset and the choice of window act on the same mode.
        var mode = GlobalStaticVariable.curGameMode;
        LocalServerService.Instance.ModifyWinStreak(0);
        // A battle resets its own streak as well as the general one.
        if (mode == GameMode.Battle)
        {
            LocalServerService.Instance.ModifyWinStreakBattle(0);
        }

        ClosePopup();
        switch (mode)
        {
            case GameMode.Battle:
                UIManager.Instance.DestroyWindow<UISolitareBattleViewModel>();
                break;
            case GameMode.Normal:
                UIManager.Instance.DestroyWindow<UISolitareNormalViewModel>();
                break;
            // Any other mode ends here, with the popup closed and no ad.
            default:
                return;
        }

        await GameLogic.Instance!.ShowInterAsync(AdsPlacementType.Inter_init);
    }
}
