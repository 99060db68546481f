namespace Game.UI;

/// <summary>Makes its node, such as a window's coin counter, the place where rewards of some types land while it shows.</summary>
public sealed class FlyTarget(params UIItemFlyManager.TargetType[] types) : Component
{
    public ParticleEmitter? finishFX;

    protected override void OnEnable()
    {
        foreach (var type in types)
        {
            UIItemFlyManager.Instance?.AddTarget(new(type, Node, finishFX));
        }
    }
}
