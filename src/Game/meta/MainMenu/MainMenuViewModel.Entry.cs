namespace Zestra.Meta;

// The ways into a game.
public sealed partial class MainMenuViewModel
{
    private const double BattleClickPauseSeconds = 0.5;

    /// <summary>An entry is under way: from the press until its window shows, or until it has come to nothing.</summary>
    private bool enterGameFlag;
    private double nextBattleClickTime;

    private void OnEnterCasualGameCommand()
    {
        if (enterGameFlag)
        {
            return;
        }

        enterGameFlag = true;
        EnterBehindLock(async () =>
        {
            await GameLogic.Instance!.ShowInterAsync(AdsPlacementType.Inter_init);
            await UIManager.Instance.ShowWindow<UISolitareNormalViewModel>();
        }).Forget();
    }

    /// <summary>The video starts a second after the press, and no casual game may begin in between.</summary>
    private void OnBattleClicked()
    {
        if (Clock.RealTime >= nextBattleClickTime)
        {
            nextBattleClickTime = Clock.RealTime + BattleClickPauseSeconds;
            enterGameFlag = true;
        }
    }

    private void OnEnterGameCommand() => EnterBehindLock(async () =>
    {
        // A video pays out before it closes, and the search must not run unseen behind it.
        await Wait.Until(() => !RewardedVideo.IsShowing, Lifetime);
        await UIManager.Instance.ShowWindow<Panel_Matching>();
    }).Forget();

    private void OnAdNotReady()
    {
        EndEntry();
        ToastController.Instance?.Show(Localization.Text(GlobalStaticVariable.NoAd));
    }

    private async Task EnterBehindLock(Func<Task> enter)
    {
        try
        {
            await UIManager.Instance.ShowWindow<Panel_LockOp>();
            await enter();
        }
        finally
        {
            UIManager.InstanceNotAutoCreate?.HideWindow<Panel_LockOp>();
            EndEntry();
        }
    }

    private void EndEntry() => enterGameFlag = false;
}
