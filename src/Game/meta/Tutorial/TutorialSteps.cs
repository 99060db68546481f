namespace Zestra.Meta;

/// <summary>The forced stages, in the order of play. The current one's number is the player's saved tutorial state.</summary>
public enum GuideStageType
{
    None = 0,
    NewPlayerGetAvatar = 1,
    Battle = 2,
    OpenBattleGachaBox = 3,
    StoryLevel_1 = 4,

    /// <summary>Every stage is done.</summary>
    MaxCount = 5,
}

/// <summary>Pairs a step with the target that serves it.</summary>
public enum GuideStepType
{
    None = 0,
    WelcomeEnterGame = 1,
    StudyShoote = 2,
    FirstShoote = 3,
    TolvaneShoote = 4,
    WindShoote = 5,
    EndStudyShoote = 6,
    EnterBattle = 7,
    SearchBattler = 8,
    Battleing = 9,
    GetBattleBachaBox = 10,
    ExitBattle = 11,
    ClickGachaBox = 12,
    TimeTipGachaBox = 13,
    FreeZeroGachaBox = 14,
    OpenGachaBoxImmediately = 15,
}

/// <summary>Bits of the saved flag word. A scene chooses their meanings.</summary>
[Flags]
public enum ConditionTutorialStage : uint
{
    None = 0,
}

public enum StepImportance
{
    Normal = 0,
    Important = 1,

    /// <summary>The stage counts as complete without it.</summary>
    Low = 2,
}

/// <summary>One step of a tutorial.</summary>
public class TutorialGuideStepItem
{
    public GuideStepType stepType;

    /// <summary>A text, or the key of one, for the content panel.</summary>
    public string content = "";

    /// <summary>The step is satisfied when its target's value has reached this.</summary>
    public int targetValue;

    public int extraValue;
    public KPICompleteFunction completeFunction = KPICompleteFunction.Always;

    /// <summary>How many further steps go with this one if it is found satisfied already.</summary>
    public int autoSkipCount;

    public bool disableContent;
    public StepImportance stepImportance;

    /// <summary>The target that has registered for it.</summary>
    public ITutorialItem? tutorialItem;

    public MissionState State { get; set; }

    public bool IsCompleted => State == MissionState.Completed;

    public bool IsSatisfied => tutorialItem?.CurrentValue >= targetValue;

    public bool Accepts(ITutorialItem item) => stepType == item.Step && item.IsSameExtraCondition(extraValue);
}

/// <summary>One step of a condition tutorial.</summary>
public sealed class ConditionTutorialStepItem : TutorialGuideStepItem
{
    /// <summary>The bit that marks the step as done.</summary>
    public ConditionTutorialStage ralateConditionStage;

    /// <summary>The next step is presented as soon as this one is done.</summary>
    public bool autoMoveNext;

    /// <summary>Completing the step saves its bit.</summary>
    public bool savePoint;
}

/// <summary>A list of steps, and the place that the player has reached in it.</summary>
public abstract class TutorialStepList<TStep>
    where TStep : TutorialGuideStepItem
{
    public List<TStep> stepList = [];

    public int currentIndex { get; set; }

    public TStep? currentStepInfo => stepList.ElementAtOrDefault(currentIndex);

    /// <summary>Completed once the first open step, if there is one, is of low importance.</summary>
    public MissionState State =>
        StateOf(stepList.Find(step => !step.IsCompleted) is null or { stepImportance: StepImportance.Low });

    /// <summary>Completed only when every step is.</summary>
    public MissionState RealState => StateOf(stepList.TrueForAll(step => step.IsCompleted));

    /// <summary>Goes back to the first step, and says anew which steps are done.</summary>
    public void Restart(Func<TStep, bool> isDone)
    {
        currentIndex = 0;
        stepList.ForEach(step => step.State = StateOf(isDone(step)));
    }

    private static MissionState StateOf(bool isDone) => isDone ? MissionState.Completed : MissionState.Uncompleted;
}

public sealed class TutorialStageState : TutorialStepList<TutorialGuideStepItem>
{
    public GuideStageType stage;
}

public sealed class ConditionTutorialStageState : TutorialStepList<ConditionTutorialStepItem>
{
    public ConditionTutorialStage stage;
}

/// <summary>Other steps for a forced stage, for a player who comes back in the middle of it.</summary>
public sealed record TutorialStepOverrider(GuideStageType stageType, List<TutorialGuideStepItem> stepList);

/// <summary>Other steps for a condition tutorial.</summary>
public sealed record ConditionTutorialOverrider(ConditionTutorialStage conditionStage, List<ConditionTutorialStepItem> stepList);

/// <summary>A feature that is locked at first.</summary>
public sealed class UnlockSystemConfig
{
    public ConditionTutorialStage systemType;
    public ConditionTutorialStage relateCondition;
    public int targetLevel;
    public bool unlocked;
    public bool extraCondition;
}
