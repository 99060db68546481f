namespace Game.UI;

/// <summary>Starts the effect on its node afresh whenever its trigger comes.</summary>
public sealed class ParticleSystemPlayHelper : Component
{
    public PlayTrigger playTrigger;

    /// <summary>What sets the effect off.</summary>
    public enum PlayTrigger
    {
        Enable,
    }

    public static void PlayFx(ParticleEmitter fx, bool play)
    {
        if (play)
        {
            ParticleHelper.PlayFx(fx);
        }
        else
        {
            ParticleHelper.StopFx(fx);
        }
    }

    public static void PlayFx(Node node, bool play) => PlayFx(node.Require<ParticleEmitter>(), play);

    protected override void OnEnable()
    {
        if (playTrigger == PlayTrigger.Enable)
        {
            PlayFx(Node, play: true);
        }
    }
}

/// <summary>Plays the effect on its node for as long as this component is enabled.</summary>
public sealed class ParticlePalyOnEnable : Component
{
    protected override void OnEnable() => ParticlePlayer.PlayFx(Node.Get<ParticleEmitter>());

    protected override void OnDisable()
    {
        // Under a parent that is being hidden the node keeps its own switch, so that it plays again when the parent is back.
        if (Node.IsActive)
        {
            ParticlePlayer.StopFx(Node);
        }
    }
}

/// <summary>Keeps the effect on its node, with all its layers, running while the game is paused.</summary>
public sealed class ParticleRealTimeEmiter : Component
{
    protected override void OnCreate() =>
        Node.GetAllInChildren<ParticleEmitter>(includeInactive: true).ForEach(fx => fx.RealTime = true);
}
