namespace Zestra.Meta;

// The forced stages, and what both kinds of tutorial do with a step.
public sealed partial class TutorialGuideManager
{
    private TutorialStageState? ForcedStage => stageDictionary.GetValueOrDefault(currentStage);

    /// <summary>A target's extra value has changed: its step, if it is the current one, is skipped or presented.</summary>
    public void RefreshTutorialStageState(ITutorialItem item)
    {
        if (item.Stage != currentStage || ForcedStage is not { currentStepInfo: { } step } stage || !step.Accepts(item))
        {
            return;
        }

        if (item.CurrentValue >= step.targetValue)
        {
            Skip(stage, step);
            item.EnableTutorial = false;
            MoveOn(stage);
        }
        else if (HasTextToShow(step, item))
        {
            EnableContentPanel(item);
        }
        else
        {
            item.EnableTutorial = true;
        }
    }

    /// <summary>A target reports that its action has happened.</summary>
    /// <param name="force">Completes the step even if the target's value falls short.</param>
    public void CompleteTutorialStageState(ITutorialItem item, bool force = false)
    {
        if (item.IsConditionTutorial)
        {
            CompleteCondition(item, force);
            return;
        }

        if (item.Stage != currentStage || ForcedStage is not { } stage || !TryComplete(stage.currentStepInfo, item, force))
        {
            return;
        }

        if (stage.RealState != MissionState.Completed)
        {
            MoveOn(stage);
        }

        if (stage.State == MissionState.Completed)
        {
            // The name has no place for the stage, so every stage sends the same event.
            AnalyticsManager.Instance?.SendEvent(GlobalStaticVariable.Finish_Tutorial);
            Server.SetTutorialState((int)currentStage + 1);
        }
    }

    private static bool HasTextToShow(TutorialGuideStepItem step, ITutorialItem item) =>
        !step.disableContent && !string.IsNullOrEmpty(item.Content);

    /// <summary>Completes a step that was found satisfied, with those that go with it.</summary>
    private static void Skip(TutorialStageState stage, TutorialGuideStepItem step)
    {
        foreach (var skipped in stage.stepList.Skip(stage.currentIndex).Take(step.autoSkipCount + 1))
        {
            skipped.State = MissionState.Completed;
        }

        stage.currentIndex += step.autoSkipCount;
    }

    private bool TryComplete(TutorialGuideStepItem? step, ITutorialItem item, bool force)
    {
        if (step?.stepType != item.Step)
        {
            return false;
        }

        var stageName = item.IsConditionTutorial ? $"{item.ConditionStage}" : $"{item.Stage}";
        if (!force && !step.IsSatisfied)
        {
            Log.InfoIf(enableDebug, $"{stageName}/{item.Step} completed , but other condition not satisfied ");
            return false;
        }

        Log.InfoIf(enableDebug, $"{stageName}/{item.Step} completed ");
        item.EnableTutorial = false;
        step.State = MissionState.Completed;
        return true;
    }

    /// <summary>Shows a step's text, or else points at its target.</summary>
    private void Present(TutorialGuideStepItem? step) => Present(step, step?.tutorialItem);

    /// <param name="item">The target that serves the step, which need not be the one that registered for it.</param>
    private void Present(TutorialGuideStepItem? step, ITutorialItem? item)
    {
        if (step is null || item is null)
        {
            return;
        }

        if (HasTextToShow(step, item))
        {
            EnableContentPanel(item);
            return;
        }

        item.EnableTutorial = true;
        CompleteIfOnlyText(item, force: false);
    }

    private void CompleteIfOnlyText(ITutorialItem item, bool force)
    {
        if (item.DisableView)
        {
            CompleteTutorialStageState(item, force);
            item.EnableTutorial = false;
        }
    }

    private void MoveOn(TutorialStageState stage)
    {
        for (stage.currentIndex++; stage.currentStepInfo is { IsSatisfied: true } satisfied; stage.currentIndex++)
        {
            Skip(stage, satisfied);
        }

        Present(stage.currentStepInfo);
    }

    private void OnStageLoaded(int stage)
    {
        Enter((GuideStageType)stage, overriderConfig);
        Log.InfoIf(enableDebug, $"Current stage is {currentStage}");
    }

    private void OnStageSaved(MissionResult result, int stage)
    {
        if (result != MissionResult.Success)
        {
            return;
        }

        Log.InfoIf(enableDebug, $"Current stage change from {currentStage} to {(GuideStageType)stage}");
        if (ForcedStage is null or { State: MissionState.Completed })
        {
            Enter((GuideStageType)stage, []);
        }
    }

    private void Enter(GuideStageType stage, List<TutorialStepOverrider> overriders)
    {
        currentStage = stage;
        foreach (var state in tutorialConfigData)
        {
            state.stepList = overriders.FindLast(other => state.stage == stage && other.stageType == stage)?.stepList
                ?? state.stepList;
            state.Restart(_ => state.stage < stage);
        }

        Present(ForcedStage?.currentStepInfo);
    }
}
