namespace Zestra.Meta;

/// <summary>
/// The game's own tutorial: a welcome, then the hand on the casual button. The welcome's button, or the back key, closes the
/// welcome; only casual leads on from the hand. A press anywhere else, or the back key, is answered by the hand, which stays
/// where it points, and while a box lies over the menu the hand waits under it unseen. The guide is saved as done once it has
/// been followed, and until then it comes back at every start.
/// </summary>
/// <param name="handShade">Shows or hides the hand without touching whether the manager has it out.</param>
public sealed class NewPlayerGuide(TutorialGuideManager manager, CanvasGroup handShade) : BindableComponent
{
    /// <summary>The last of the forced stages, which is where the new-player template begins.</summary>
    public const GuideStageType GuideStage = GuideStageType.StoryLevel_1;

    /// <summary>How small the hand springs up from when a press misses its target.</summary>
    private const float HandSqueeze = 0.6f;

    private const float HandSpringSeconds = 0.35f;

    private bool isStageKnown;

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

    /// <summary>Whether the welcome is up, or still to come: the guide waits to hear its stage, or is at the welcome.</summary>
    public bool IsWelcoming => manager.contentPanel.ActiveSelf
        || (manager.CheckTutorialEnabled() && (!isStageKnown || manager.GetGuideStepType() == GuideStepType.WelcomeEnterGame));

    /// <summary>
    /// A press on the casual button. It is also the hand's step when it comes while the welcome closes, before the hand shows.
    /// </summary>
    public void PressedCasual() => Presses += manager.hand.ActiveSelf || manager.contentPanel.ActiveSelf ? 1 : 0;

    /// <summary>A press beside the casual button: the hand springs up on it again.</summary>
    public void PointAgain()
    {
        GameAudioManager.Instance?.PlaySingleAudio(AudioName.Click);
        var hand = manager.hand;
        hand.KillTweens();
        hand.LocalScale = new Vector3(HandSqueeze);
        hand.ScaleTo(1, HandSpringSeconds).Eased(Ease.OutBack).InRealTime();
    }

    protected override void OnFirstFrame()
    {
        ClientService.Instance.ReplyGetTutorialStateEvent += OnStageKnown;
        manager.Init();
    }

    protected override void OnDestroy() => ClientService.Instance.ReplyGetTutorialStateEvent -= OnStageKnown;

    protected override void OnFrame()
    {
        var isUnderABox = manager.hand.ActiveSelf && MessageBoxManager.Instance is { IsBoxOpen: true };
        handShade.Alpha = isUnderABox ? 0 : 1;
        if (!Input.KeyWentDown(Key.Escape) || isUnderABox)
        {
            return;
        }

        // The guide is one the player follows: the back key closes its welcome, as it closes a box, but does not skip it.
        if (manager.contentPanel.ActiveSelf)
        {
            manager.DelayExitContentPanel();
        }
        else if (manager.hand.ActiveSelf)
        {
            PointAgain();
        }
    }

    private void OnStageKnown(int stage) => isStageKnown = true;
}

/// <summary>The setting "tutorial".</summary>
public sealed class TutorialSettings
{
    public bool DisableForceTutorial { get; init; }
}
