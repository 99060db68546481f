/*
 * Walks each condition tutorial through its step list and keeps the player's flags. The loaded
 * flags restart the configured tutorials and pass over the steps already saved. From then on a
 * target's refresh or completion moves its own tutorial on, and a step marked as a save point
 * sends its flag to the server.
 */
namespace Zestra.Meta;

// The condition tutorials and the locked features, both of which are bits of one saved word.
public sealed partial class TutorialGuideManager
{
    /// <summary>The word here changes only when the server has answered.</summary>
    public void SaveConditonTutorialState(ConditionTutorialStage stage)
    {
        Log.Info($"Save stage info {stage}");
        Server.SetTutorialFlag((uint)(conditionTutorialFlag | stage));
    }

    public bool CheckConditionStageStateComplete(ConditionTutorialStage stage) => disableForceTutorial || IsSaved(stage);

    /// <summary>Features are open only where the forced tutorials are off.</summary>
    public bool CheckIsUnlocked(ConditionTutorialStage stage) => disableForceTutorial;

    /// <summary>No feature unlocks by itself.</summary>
    public bool SystemWillUnlock(ConditionTutorialStage stage) => false;

    /// <summary>The level at which a feature opens; 0 for one that is not configured.</summary>
    public int GetUnlockCondition(ConditionTutorialStage stage) =>
        unlockSystemData.Find(system => system.systemType == stage)?.targetLevel ?? 0;

    public void ForceEnableCondition(ConditionTutorialStage stage) =>
        unlockSystemData.FindAll(system => system.systemType == stage).ForEach(system => system.extraCondition = true);

    /// <summary>Starts an unfinished condition tutorial afresh on its overrider's steps.</summary>
    public void ReplaceWithOverrideConfig(ConditionTutorialStage stage)
    {
        // An unknown stage, or one without an overrider, is left as it is; if several overriders
        // name the stage, the last one wins.
        if (!CheckConditionStageStateComplete(stage)
            && conditionStageDictionary.TryGetValue(stage, out var state)
            && conditionOverriderConfig.FindLast(other => other.conditionStage == stage) is { } overrider)
        {
            state.stepList = overrider.stepList;
            state.Restart(_ => false);
        }
    }

    /// <inheritdoc cref="RefreshTutorialStageState"/>
    public void RefreshConditionTutorialState(ITutorialItem item)
    {
        if (ConditionStageOf(item) is not { currentStepInfo: { } step } stage || !step.Accepts(item))
        {
            return;
        }

        if (item.CurrentValue >= step.targetValue)
        {
            // With currentIndex 1 and autoSkipCount 2 the index becomes 3, and MoveOn takes it to
            // 4 or further. The target is switched off before that, because MoveOn may present the
            // next step on the same target.
            stage.currentIndex += step.autoSkipCount;
            item.EnableTutorial = false;
            MoveOn(stage, step);
        }
        else
        {
            Present(step, item);
        }
    }

    /// <summary>
    /// One shared bit is enough: a word of 0b101 counts 0b110 as saved. A stage without bits is
    /// never saved.
    /// </summary>
    private bool IsSaved(ConditionTutorialStage bits) => (conditionTutorialFlag & bits) != 0;

    private ConditionTutorialStageState? ConditionStageOf(ITutorialItem item) =>
        conditionStageDictionary.GetValueOrDefault(item.ConditionStage);

    private void CompleteCondition(ITutorialItem item, bool force)
    {
        if (ConditionStageOf(item) is not { currentStepInfo: { } step } stage || !TryComplete(step, item, force))
        {
            return;
        }

        if (step.savePoint)
        {
            SaveConditonTutorialState(step.ralateConditionStage);
        }

        MoveOn(stage, step);
    }

    /// <summary>
    /// Goes at least one step forward, then past steps already completed, until one is open or
    /// there is no current step. The open step is presented at once only if the step left asks for
    /// it and a fitting target is registered; otherwise it waits for a target's refresh.
    /// </summary>
    private void MoveOn(ConditionTutorialStageState stage, ConditionTutorialStepItem left)
    {
        do
        {
            stage.currentIndex++;
        }
        while (stage.currentStepInfo is { IsCompleted: true });

        if (left.autoMoveNext && stage.currentStepInfo is { tutorialItem: { } item } next && next.Accepts(item))
        {
            Present(next);
        }
    }

    private void OnFlagsLoaded(uint flags)
    {
        // Set before the restarts, since their test reads it through IsSaved.
        conditionTutorialFlag = (ConditionTutorialStage)flags;
        foreach (var stage in conditionTutorialConfig)
        {
            stage.Restart(step => IsSaved(step.ralateConditionStage));
            // MoveOn goes forward at least once, so it may be called only if the first step is
            // already done.
            if (stage.currentStepInfo is { IsCompleted: true } first)
            {
                MoveOn(stage, first);
            }
        }

        unlockSystemData.ForEach(system => system.unlocked = IsSaved(system.systemType));
    }

    private void OnFlagsSaved(MissionResult result, uint flags)
    {
        if (result == MissionResult.Success)
        {
            conditionTutorialFlag = (ConditionTutorialStage)flags;
        }
    }
}
