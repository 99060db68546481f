namespace Game.UI;

/// <summary>Knows where in the scene flying rewards land, and which are in the air.</summary>
public sealed class UIItemFlyManager : Component
{
    public required Node flyItemParent;
    public RewardTargetConfig[] rewardTarget = [];
    public Vector3 positionOffset;
    public float maxFlyDuration = 1;

    private static UIItemFlyManager? instance;

    private readonly List<Node> currentActiveContainer = [];
    private readonly List<RewardTargetConfig> targets = [];

    static UIItemFlyManager() => Statics.Track(typeof(UIItemFlyManager));

    /// <summary>The counters that rewards fly to.</summary>
    public enum TargetType
    {
        GoldReward,
        DailyRewardGold,
        AdRewardGold,
    }

    public static UIItemFlyManager? Instance => Stage.Locate(ref instance, "Can not find UIItemFlyManager instance");

    public void RegisterFlyItem(Node item) => currentActiveContainer.Add(item);

    /// <summary>Adds a target, which goes before the earlier ones of its type while its node is active.</summary>
    public void AddTarget(RewardTargetConfig target)
    {
        targets.RemoveAll(known => known == target || known.targetTransform.IsDestroyed);
        targets.Add(target);
    }

    public Node? GetTarget(TargetType type, string? itemName = null) => Find(type)?.targetTransform;

    public ParticleEmitter? GetTargetFx(TargetType type, string? itemName = null) => Find(type)?.finishFX;

    public void PlayFlyDoneAudio(TargetType type)
    {
        if (Enum.IsDefined(type))
        {
            GameAudioManager.Instance?.PlayMultipleAudio(AudioName.FlyGold, this);
        }
    }

    /// <summary>Ends every flight at once.</summary>
    public void ClearFlyInstance()
    {
        foreach (var item in currentActiveContainer.Where(item => !item.IsDestroyed).ToList())
        {
            item.Get<ViewFlyItem>()?.Complete();
            item.Destroy();
        }

        currentActiveContainer.Clear();
    }

    protected override void OnCreate()
    {
        instance = this;
        targets.InsertRange(0, rewardTarget);
    }

    protected override void OnFrame() => currentActiveContainer.RemoveAll(static item => item.IsDestroyed);

    protected override void OnDisable() => instance = null;

    private RewardTargetConfig? Find(TargetType type) =>
        targets.FindLast(target => target.type == type && target.targetTransform.IsActive);

    /// <summary>A landing place, and the effect that is played there.</summary>
    public sealed record RewardTargetConfig(TargetType type, Node targetTransform, ParticleEmitter? finishFX = null);
}
