/*
 * Matches targets with steps, and holds the current stage, the flag word and the lookups by stage
 * that the rest of the class works on. OnCreate subscribes to the server's replies; Init then
 * fills the lookups and asks for the saved progress, and the replies set the stages going. A
 * target that registers is given its step's settings and then refreshed, which shows or skips the
 * step if it is the current one. While an unlocking plays, registrations are queued.
 */
namespace Zestra.Meta;

/// <summary>
/// Runs the tutorial: forced stages one after another, and condition tutorials that stand by themselves. Targets on the
/// screens register for their steps. This file has the saved state and the registration.
/// </summary>
public sealed partial class TutorialGuideManager : Component
{
    public List<TutorialStageState> tutorialConfigData = [];
    public List<UnlockSystemConfig> unlockSystemData = [];
    public List<ConditionTutorialStageState> conditionTutorialConfig = [];
    public List<TutorialStepOverrider> overriderConfig = [];
    public List<ConditionTutorialOverrider> conditionOverriderConfig = [];
    public bool enableDebug;
    public bool disableForceTutorial;

    private static TutorialGuideManager? instance;

    private readonly Queue<Action> pendingRegisterActions = [];
    private readonly Queue<Action> pendingConflictActions = [];
    private Dictionary<GuideStageType, TutorialStageState> stageDictionary = [];
    private Dictionary<ConditionTutorialStage, ConditionTutorialStageState> conditionStageDictionary = [];
    private ConditionTutorialStage conditionTutorialFlag;
    private GuideStageType currentStage;
    private bool unlockingSystem;
    private bool levelOverlapPanelEnabled;

    static TutorialGuideManager() => Statics.Track(typeof(TutorialGuideManager));

    public static TutorialGuideManager? Instance => Stage.Locate(ref instance);

    public GuideStageType CurrentStage => currentStage;

    /// <summary>While a feature's unlocking plays, the mask is up and registrations wait.</summary>
    public bool UnlockingSystem
    {
        get => unlockingSystem;
        set
        {
            // Setting the same value twice leaves the mask alone. The mask is transparent only
            // while this is on without useOpaqueMask; switching off brings back its own colour.
            if (Switch(ref unlockingSystem, value, pendingRegisterActions))
            {
                mask.Node.SetActive(value);
                EnableTransparenMask(value && !useOpaqueMask);
            }
        }
    }

    public bool LevelOverlapPanelEnabled
    {
        get => levelOverlapPanelEnabled;
        set => Switch(ref levelOverlapPanelEnabled, value, pendingConflictActions);
    }

    private static IServerService Server => ClientService.Instance.ServerService;

    /// <summary>Takes in the configured stages, and asks the server how far the player has come.</summary>
    public void Init()
    {
        // The lookups share their state objects with the configured lists, so a restart made
        // through a list is seen here too. They are filled before the requests, because the
        // replies look stages up in them. A stage configured twice makes ToDictionary throw.
        stageDictionary = tutorialConfigData.ToDictionary(state => state.stage);
        conditionStageDictionary = conditionTutorialConfig.ToDictionary(state => state.stage);
        Server.GetTutorialState();
        Server.GetTutorialFlag();
    }

    /// <summary>
    /// Keeps the configured lists, so Init can fill the lookups again. The two switches are cleared
    /// through their fields, which runs no waiting action and leaves the mask untouched.
    /// </summary>
    public void Clean()
    {
        pendingRegisterActions.Clear();
        pendingConflictActions.Clear();
        stageDictionary.Clear();
        conditionStageDictionary.Clear();
        (conditionTutorialFlag, currentStage, currentProcessingItem) = (ConditionTutorialStage.None, GuideStageType.None, null);
        useOpaqueMask = unlockingSystem = levelOverlapPanelEnabled = false;
    }

    public bool CheckTutorialEnabled() => !disableForceTutorial && currentStage < GuideStageType.MaxCount;

    public GuideStageType GetGuideStageType() => currentStage;

    public GuideStepType GetGuideStepType() => ForcedStage?.currentStepInfo?.stepType ?? GuideStepType.None;

    /// <summary>Gives a target the last step of its stage that it fits, unless that has a target or its kind is done.</summary>
    public bool RegisterTutorialChildNode(ITutorialItem item)
    {
        var steps = StepsOf(item, item.IsConditionTutorial);
        var isDone = steps.Any(step => step.IsCompleted && step.stepType == item.Step);
        // Only the last fitting step is looked at: if it already has a target, an earlier free one
        // is not tried.
        var step = !isDone && steps.LastOrDefault(step => step.Accepts(item)) is { tutorialItem: null } free ? free : null;
        if (unlockingSystem)
        {
            // The whole registration is repeated later, with its checks made afresh; the result
            // returned now only tells whether a free step was found.
            pendingRegisterActions.Enqueue(() => RegisterTutorialChildNode(item));
        }
        else if (step is not null)
        {
            step.tutorialItem = item;
            item.Content = step.content;
            item.EnableTutorial = false;
            // Comes before the complete function, whose setter in TutorialItemBinder may test the
            // condition with this value at once.
            item.ExtraConditionValue = step.extraValue;
            item.CompleteFunction = step.completeFunction;
            Refresh(item);
        }

        return step is not null;
    }

    public void UnRegisterTutorialChildNode(ITutorialItem item) => Unregister(item, StepsOf(item, isCondition: false));

    public void UnRegisterConditionChildNode(ITutorialItem item) => Unregister(item, StepsOf(item, isCondition: true));

    /// <summary>Looks at a target's step again, of whichever kind it is.</summary>
    public void Refresh(ITutorialItem item)
    {
        if (item.IsConditionTutorial)
        {
            RefreshConditionTutorialState(item);
        }
        else
        {
            RefreshTutorialStageState(item);
        }
    }

    protected override void OnCreate()
    {
        // Taken before the mask can be made transparent, as this is the colour that is put back.
        originalMaskColor = mask.Color;
        // Init then builds empty lookups, so no target finds a step and registrations return
        // false.
        if (disableForceTutorial)
        {
            (tutorialConfigData, conditionTutorialConfig, unlockSystemData) = ([], [], []);
        }

        instance = this;
        Stage.KeepAcrossScenes(Node);
        var client = ClientService.Instance;
        client.ReplyGetTutorialStateEvent += OnStageLoaded;
        client.ReplySetTutorialStateEvent += OnStageSaved;
        client.ReplyGetTutorialFlagEvent += OnFlagsLoaded;
        client.ReplySetTutorialFlagEvent += OnFlagsSaved;
    }

    /// <summary>
    /// Leaves the reference alone if another manager has taken it over.
    /// </summary>
    protected override void OnDisable() => instance = instance == this ? null : instance;

    protected override void OnDestroy()
    {
        var client = ClientService.Instance;
        client.ReplyGetTutorialStateEvent -= OnStageLoaded;
        client.ReplySetTutorialStateEvent -= OnStageSaved;
        client.ReplyGetTutorialFlagEvent -= OnFlagsLoaded;
        client.ReplySetTutorialFlagEvent -= OnFlagsSaved;
    }

    /// <summary>Sets a flag; switching it off runs what has waited for that.</summary>
    private static bool Switch(ref bool flag, bool value, Queue<Action> waiting)
    {
        var changed = flag != value;
        // Stored before the queue is run: a waiting registration that still saw the flag on would
        // queue itself again, without end.
        flag = value;
        // Looks at the flag again each time, so an action that switches it back on leaves the rest
        // waiting.
        while (changed && !flag && waiting.TryDequeue(out var action))
        {
            action();
        }

        return changed;
    }

    private static void Unregister(ITutorialItem item, IEnumerable<TutorialGuideStepItem> steps)
    {
        // A target that was turned away because another holds the step must not clear that other's
        // registration.
        if (steps.LastOrDefault(step => step.stepType == item.Step) is { } step && step.tutorialItem == item)
        {
            step.tutorialItem = null;
        }
    }

    /// <summary>
    /// An unknown stage, or any stage before Init or after Clean, gives an empty list, so callers
    /// need no null check.
    /// </summary>
    private IReadOnlyList<TutorialGuideStepItem> StepsOf(ITutorialItem item, bool isCondition) => isCondition
        ? conditionStageDictionary.GetValueOrDefault(item.ConditionStage)?.stepList ?? []
        : stageDictionary.GetValueOrDefault(item.Stage)?.stepList ?? [];
}
