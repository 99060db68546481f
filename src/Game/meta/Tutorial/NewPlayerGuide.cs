namespace Zestra.Meta;

/// <summary>
/// The game's own tutorial: a welcome, then the hand on the casual button. Any press, or the back key, leads on, and it is
/// saved as done as soon as it shows, so that it never comes back.
/// </summary>
public sealed class NewPlayerGuide(TutorialGuideManager manager) : BindableComponent
{
    /// <summary>The last of the forced stages, which is where the new-player template begins.</summary>
    public const GuideStageType GuideStage = GuideStageType.StoryLevel_1;

    /// <summary>The progress of the hand's step.</summary>
    public int Presses { get; private set => SetProperty(ref field, value); }

    public static TutorialStageState Steps() => new()
    {
        stage = GuideStage,
        stepList =
        [
            new() { stepType = GuideStepType.WelcomeEnterGame, content = "guide_welcome", targetValue = 1 },
            new() { stepType = GuideStepType.EnterBattle, targetValue = 1 },
        ],
    };

    public void PassTheHand() => Presses += manager.hand.ActiveSelf ? 1 : 0;

    protected override void OnFirstFrame()
    {
        manager.Init();
        StartRoutine(async token =>
        {
            await Wait.When(() => manager.contentPanel.ActiveSelf || !manager.CheckTutorialEnabled(), token);
            if (manager.contentPanel.ActiveSelf)
            {
                ClientService.Instance.ServerService.SetTutorialState((int)GuideStageType.MaxCount);
            }
        });
    }

    protected override void OnFrame()
    {
        if (!Input.KeyWentDown(Key.Escape))
        {
            return;
        }

        PassTheHand();
        if (manager.contentPanel.ActiveSelf)
        {
            manager.DelayExitContentPanel();
        }
    }
}

/// <summary>The setting "tutorial".</summary>
public sealed class TutorialSettings
{
    public bool DisableForceTutorial { get; init; }
}
