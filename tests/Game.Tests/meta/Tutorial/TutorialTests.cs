/*
 * Covers the guide that leads a new player to the first game, and the steps, conditions and
 * unlockings that TutorialGuideManager runs. The first tests play the shipped guide: Welcome waits
 * for its greeting, Begin leaves it and waits for the pointing hand. Later ones replace the
 * manager's tables through Configure and attach a Progress to a TutorialItemBinder through Target,
 * so that changing a property moves a step along. Configure has to come before Target.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Meta;

public sealed class TutorialTests
{
    /// <summary>
    /// Used by the configured step, the binders and the unlocker alike, so that they all refer to
    /// the same condition stage.
    /// </summary>
    private const ConditionTutorialStage Tip = (ConditionTutorialStage)4;

    private static TutorialGuideManager Manager => TutorialGuideManager.Instance!;

    [Fact]
    public void A_new_player_is_welcomed_and_led_to_the_table()
    {
        using var game = Headless.Start(guided: true);
        Welcome(game);
        // Measured before the guide points at the button, to show later that being highlighted
        // does not move it.
        var place = game.Find("Casual").StageRect;
        Assert.False(game.CanReach("Casual"));

        Begin(game);
        // The guide lets presses through to Casual alone; Battle stays out of reach.
        Assert.Equal((true, false, place), (game.CanReach("Casual"), game.CanReach("Battle"), game.Find("Casual").StageRect));

        game.Press("Casual");
        game.PassUntil(() => game.IsBoardAtRest);
        Assert.False(game.Shows("Hand") || game.CanReach("Casual") || Manager.CheckTutorialEnabled());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_press_on_casual_while_the_welcome_is_closing_starts_the_game_and_ends_the_guide()
    {
        using var game = Headless.Start(guided: true);
        Welcome(game);
        game.Press("guide_start");
        // No wait for the hand here: Casual is pressed while the welcome is still on its way out,
        // and this must count as following the guide.
        game.Press("Casual");
        game.PassUntil(() => game.IsBoardAtRest);

        Assert.False(game.Shows("Hand") || Manager.CheckTutorialEnabled());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_press_beside_casual_is_answered_and_the_guide_stays_on_its_step()
    {
        using var game = Headless.Start(guided: true);
        Welcome(game);
        Begin(game);
        var hand = game.Find("Hand");
        // Presses a point on the screen, since the Battle button itself cannot be reached under
        // the guide.
        game.Press(game.Find("Battle").StageRect.Center);
        // The hand shrinks in answer to a press. It is read before any time passes, while the
        // movement still shows.
        Assert.True(hand.LocalScale.X < 1, "The press went unanswered.");

        game.Pass(2);
        Assert.Equal((true, true, false), (game.Shows("Hand"), game.CanReach("Casual"), game.CanReach("Battle")));
        // The press must not have reached Battle beneath, which would have opened the matching
        // window.
        Assert.False(UIManager.Instance.IsWindowShown<Panel_Matching>());
        game.Press("Casual");
        game.PassUntil(() => game.IsBoardAtRest);
        Assert.False(Manager.CheckTutorialEnabled());
    }

    [Fact]
    public void The_back_key_closes_the_welcome_and_is_answered_by_the_hand_which_stays_on_casual()
    {
        using var game = Headless.Start(guided: true);
        Welcome(game);
        game.PressBack();
        // Closing the welcome with the back key leads on to the hand, just as its own button does.
        game.PassUntil(() => game.Shows("Hand"));

        game.PressBack();
        game.Pass(2);
        Assert.Equal((true, true, false), (game.Shows("Hand"), game.CanReach("Casual"), game.CanReach("Battle")));
        Assert.True(Manager.CheckTutorialEnabled());

        game.PressBack();
        // Checked right after the key, because the answer of the hand is a passing one.
        Assert.True(game.Find("Hand").LocalScale.X < 1, "The back key went unanswered.");
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Zero steps leaves the welcome open, one goes on to the hand, and two starts the game. Only
    /// the last counts as having followed the guide.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_guide_comes_back_until_it_has_been_followed(int steps, bool comesBack)
    {
        using var game = Headless.Start(guided: true);
        Welcome(game);
        if (steps > 0)
        {
            Begin(game);
        }

        if (steps > 1)
        {
            game.Press("Casual");
            game.PassUntil(() => game.IsBoardAtRest);
        }

        game.Restart();
        game.Pass(1);
        // Just one of the two can be reached: the welcome if the guide is back, otherwise the
        // Battle button.
        Assert.Equal((comesBack, !comesBack), (game.CanReach("guide_start"), game.CanReach("Battle")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Saved_screens_are_restored_only_outside_the_tutorial(bool guided)
    {
        using var game = Headless.Start(guided: guided);
        // The saved screens are in place before the node that starts the screens is added, so they
        // are there when it begins.
        GlobalManager.Instance!.StateMementtoSave = new() { stateList = ["ShopMenu"] };
        Stage.Add(new Node().With(new ScreenManagerInitState()));
        game.Pass(1);
        // The saved shop is on top if there is no guide, and must not be if there is one.
        Assert.Equal(!guided, ScreenManagerEx.Instance!.GetPeekStateName() == "ShopMenu");
    }

    [Fact]
    public void A_satisfied_step_is_skipped_with_its_followers_and_a_low_step_does_not_hold_the_stage()
    {
        using var game = Headless.Start(guided: true);
        Configure(game, stage: new()
        {
            stage = GuideStageType.Battle,
            stepList =
            [
                new() { stepType = GuideStepType.StudyShoote, targetValue = 1, autoSkipCount = 1 },
                new() { stepType = GuideStepType.FirstShoote, targetValue = 1 },
                new() { stepType = GuideStepType.WindShoote, targetValue = 2 },
                new() { stepType = GuideStepType.ExitBattle, targetValue = 1, stepImportance = StepImportance.Low },
            ],
        });

        // A value of 1 meets the target of 1, so StudyShoote is satisfied from the start. Its
        // autoSkipCount of 1 takes the next step along, which is why FirstShoote is off with its
        // own progress still at 0.
        Target(game, new Progress { Value = 1 }, GuideStepType.StudyShoote);
        var skipped = Target(game, new Progress(), GuideStepType.FirstShoote);
        var progress = new Progress();
        var current = Target(game, progress, GuideStepType.WindShoote);
        progress.Value = 1;
        Assert.Equal((false, true), (skipped.EnableTutorial, current.EnableTutorial));

        // WindShoote reaches its target of 2. ExitBattle is still open, but being of low
        // importance it does not keep the stage from moving on.
        progress.Value = 2;
        game.Step(2);
        Assert.Equal((false, GuideStageType.OpenBattleGachaBox), (current.EnableTutorial, Manager.CurrentStage));
    }

    [Fact]
    public void A_condition_step_completes_only_under_its_extra_condition_and_is_then_saved()
    {
        using var game = Headless.Start(guided: true);
        var step = new ConditionTutorialStepItem
        {
            stepType = GuideStepType.ClickGachaBox,
            targetValue = 1,
            extraValue = 5,
            completeFunction = KPICompleteFunction.Greater,
            ralateConditionStage = Tip,
            savePoint = true,
        };
        Configure(game, condition: new() { stage = Tip, stepList = [step] });
        var progress = new Progress { Extra = 5 };
        var target = Target(game, progress, GuideStepType.ClickGachaBox, isCondition: true);
        // The extra value has to be greater than 5. With 4 the step must stay open although its
        // value reaches 1; going back to 0 makes the later 1 a change again.
        progress.Extra = 4;
        progress.Value = 1;
        progress.Value = 0;
        Assert.True(target.EnableTutorial);

        // Now 6 > 5 holds and the value reaches its target. The restart shows that the completion
        // was saved and not merely held in memory.
        progress.Extra = 6;
        progress.Value = 1;
        game.Restart();
        Assert.True(Manager.CheckConditionStageStateComplete(Tip));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_feature_looks_locked_while_forced_tutorials_are_on_until_its_unlocking_has_played(bool guided)
    {
        using var game = Headless.Start(guided: guided);
        var (open, locked) = (new Node(), new Node());
        var unlocker = Stage.Add(new Node("Feature", open, locked)).Add(new SystemUnlocker
        {
            condition = Tip,
            trueTargets = [open],
            falseTargets = [locked],
            actionList = [new() { triggerPoint = 0.5f, enableTarget = true }],
        });
        game.Pass(1);
        // With the tutorials on, the locked picture shows until the unlocking is played; without
        // them the feature is open at once.
        Assert.Equal((!guided, guided), (open.ActiveSelf, locked.ActiveSelf));

        // Playing the unlocking opens the feature and also completes its condition stage,
        // whichever way it looked before.
        game.Finish(unlocker.PlayUnlocking(Manager));
        game.Step(2);
        Assert.True(open.ActiveSelf && Manager.CheckConditionStageStateComplete(Tip));
    }

    /// <summary>Lets the guide's welcome come up.</summary>
    private static void Welcome(Headless game) => game.PassUntil(() => game.CanReach("guide_start"));

    /// <summary>Leaves the welcome, and lets the guide point at its first target.</summary>
    private static void Begin(Headless game)
    {
        game.Press("guide_start");
        game.PassUntil(() => game.Shows("Hand"));
    }

    /// <summary>
    /// Swaps the manager's tables for those of the test; a stage left out becomes an empty list.
    /// The welcome is awaited first, so the shipped guide is up before it is hidden and cleaned
    /// away. The tables and the saved state must be set before Init, which starts the manager on
    /// them.
    /// </summary>
    private static void Configure(Headless game, TutorialStageState? stage = null, ConditionTutorialStageState? condition = null)
    {
        Welcome(game);
        Manager.contentPanel.SetActive(false);
        Manager.Clean();
        (Manager.tutorialConfigData, Manager.conditionTutorialConfig) =
            (stage is null ? [] : [stage], condition is null ? [] : [condition]);
        LocalServerService.Instance.SetTutorialState((int)GuideStageType.Battle);
        Manager.Init();
        game.Step(2);
    }

    /// <summary>
    /// Puts a binder on the stage that watches the given progress by property name. Only a
    /// condition step gets a path for its extra value. The step of the game at the end lets the
    /// binder start before the caller looks at it.
    /// </summary>
    private static TutorialItemBinder Target(Headless game, Progress progress, GuideStepType step, bool isCondition = false)
    {
        var target = Stage.Add(new Node().Showing(progress)).Add(new TutorialItemBinder
        {
            stage = GuideStageType.Battle,
            step = step,
            valuePath = nameof(progress.Value),
            extraConditionPath = isCondition ? nameof(progress.Extra) : "",
            isConditionTutorial = isCondition,
            conditionStage = Tip,
        });
        game.Step();
        return target;
    }

    /// <summary>
    /// The binders find these properties by name, and SetProperty is what tells them of a change.
    /// </summary>
    private sealed class Progress : BindableObject
    {
        public int Value { get; set => SetProperty(ref field, value); }

        public int Extra { get; set => SetProperty(ref field, value); }
    }
}
