namespace Zestra.Meta;

/// <summary>Shows a feature as locked or as open, and plays its unlocking when the tutorial manager announces one.</summary>
public sealed class SystemUnlocker : ViewBinder
{
    [PropertyNamePopup] public string conditionPath = "";
    [PropertyNamePopup] public string relateSystemPath = "";

    /// <summary>The open look.</summary>
    public Node[] trueTargets = [];

    /// <summary>The locked look.</summary>
    public Node[] falseTargets = [];

    public List<ActionItem> actionList = [];

    /// <summary>Lifts the node onto the tutorial layer while the unlocking plays.</summary>
    public bool highLightItem;

    public ConditionTutorialStage condition;
    public ConditionTutorialStage relateSystem;
    public Camera? canvasCamera;

    public ConditionTutorialStage Condition { get => condition; set => condition = value; }

    public ConditionTutorialStage RelateSystem { get => relateSystem; set => relateSystem = value; }

    /// <summary>Fires the actions in their order, each at its moment of real time.</summary>
    public async Task PlayUnlocking(TutorialGuideManager manager)
    {
        var lifted = highLightItem ? new LiftedWidget(manager, Node, canvasCamera, null, withHand: false) : null;
        var start = Clock.RealTime;
        foreach (var action in actionList)
        {
            await Wait.Until(() => Clock.RealTime - start >= action.triggerPoint, Lifetime);
            Fire(action, manager);
        }

        lifted?.PutBack();
        manager.UnlockingSystem = false;
    }

    protected override void CreateBindings()
    {
        BindOptional(conditionPath, this, nameof(Condition));
        BindOptional(relateSystemPath, this, nameof(RelateSystem));
    }

    protected override void OnFirstFrame()
    {
        if (TutorialGuideManager.Instance is not { } manager)
        {
            return;
        }

        base.OnFirstFrame();
        Show(manager.CheckIsUnlocked(condition));
        if (manager.SystemWillUnlock(condition))
        {
            PlayUnlocking(manager).Forget();
        }
    }

    private void Show(bool unlocked)
    {
        Array.ForEach(trueTargets, target => target.SetActive(unlocked));
        Array.ForEach(falseTargets, target => target.SetActive(!unlocked));
    }

    private void Fire(ActionItem action, TutorialGuideManager manager)
    {
        action.animator?.Play(action.stateName);
        ParticlePlayer.PlayFx(action.fx);
        GameAudioManager.Instance?.PlaySingleAudio(action.audioName);
        if (action.enableTarget)
        {
            Show(unlocked: true);
            manager.SaveConditonTutorialState(condition);
        }

        if (action.setMaterial)
        {
            Node.GetAllInChildren<Image>().ForEach(image => image.Tint = Color.White);
        }
    }

    /// <summary>One moment of an unlocking.</summary>
    public sealed class ActionItem
    {
        /// <summary>Seconds from the start.</summary>
        public float triggerPoint;

        public Animator? animator;
        public string stateName = "";
        public ParticleEmitter? fx;
        public string? audioName;

        /// <summary>Whether the unlocking is meant to be followed by a tutorial; for the scene's author only.</summary>
        public bool enableTutorial;

        /// <summary>Switches to the open look, and saves that the feature is open.</summary>
        public bool enableTarget;

        /// <summary>Takes the tint that greyed them off the images.</summary>
        public bool setMaterial;
    }
}
