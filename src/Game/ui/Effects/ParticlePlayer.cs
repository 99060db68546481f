namespace Game.UI;

/// <summary>The convention for effects: playing switches the node on, stopping switches it off.</summary>
public static class ParticlePlayer
{
    /// <summary>Starts an effect afresh. One that is still showing first gets the message "Init".</summary>
    public static void PlayFx(ParticleEmitter? fx)
    {
        if (fx is not null)
        {
            Reinitialise(fx.Node);
            ParticleHelper.PlayFx(fx, clear: true);
        }
    }

    /// <summary>Plays a node's effect over the particles that it still has.</summary>
    public static void PlayFx(Node? node)
    {
        if (node is not null)
        {
            Reinitialise(node);
            node.SetActive(true);
            node.Get<ParticleEmitter>()?.Play();
        }
    }

    public static void StopFx(ParticleEmitter? fx) => StopFx(fx?.Node);

    /// <summary>An emitter that is switched off stops and clears itself.</summary>
    public static void StopFx(Node? node) => node?.SetActive(false);

    public static void PlaySmoothFx(ParticleEmitter fx)
    {
        Reinitialise(fx.Node);
        fx.Node.Get<ParticleSmoothStop>()?.Play();
    }

    public static void StopSmoothFx(ParticleEmitter fx) => fx.Node.Get<ParticleSmoothStop>()?.Stop();

    private static void Reinitialise(Node node)
    {
        if (node.IsActive)
        {
            node.SendMessage("Init");
        }
    }
}

/// <summary>Plays and stops effects without sending them any message.</summary>
public static class ParticleHelper
{
    public static void PlayFx(ParticleEmitter? fx, bool clear = true)
    {
        fx?.Node.SetActive(true);
        if (clear)
        {
            fx?.Clear();
        }

        fx?.Play();
    }

    /// <summary>Plays an effect, under another parent if <paramref name="attach"/> is set.</summary>
    public static void PlayFx2(ParticleEmitter fx, Node parent, bool attach = true, bool clear = true)
    {
        if (attach)
        {
            fx.Node.SetParent(parent);
        }

        PlayFx(fx, clear);
    }

    public static void StopFx(ParticleEmitter? fx) => ParticlePlayer.StopFx(fx);

    public static void StopFx(Node? node) => ParticlePlayer.StopFx(node);
}
