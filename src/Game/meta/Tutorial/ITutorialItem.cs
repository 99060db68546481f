namespace Zestra.Meta;

/// <summary>A target of the tutorial: a widget that serves one step, and is all that the manager knows of a screen.</summary>
public interface ITutorialItem
{
    GuideStageType Stage { get; }

    GuideStepType Step { get; }

    int CurrentValue { get; }

    /// <summary>Whether the target is being pointed at.</summary>
    bool EnableTutorial { get; set; }

    string Content { get; set; }

    int ExtraConditionValue { set; }

    KPICompleteFunction CompleteFunction { set; }

    bool IsConditionTutorial { get; }

    ConditionTutorialStage ConditionStage { get; }

    /// <summary>The target only carries a text, and is done when that is dismissed.</summary>
    bool DisableView { get; }

    /// <summary>Reads whether the target may be lifted over the content panel; setting it lifts it, or puts it back.</summary>
    bool EnableHightLight { get; set; }

    bool IsSameExtraCondition(int value);
}
