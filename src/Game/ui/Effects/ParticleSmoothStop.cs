namespace Game.UI;

/// <summary>Stops the effect on its node gently: the particles that live are given time to end.</summary>
public sealed class ParticleSmoothStop : Component
{
    /// <summary>Seconds of game time from the stop until the node is switched off.</summary>
    public float scheduleTime;
    public bool enableDelay;
    public float delayTime;

    private ParticleEmitter fx => Node.Require<ParticleEmitter>();

    // The waits are tweens, since a routine would not run while the node is still switched off.
    public void Play()
    {
        Tween.KillAll(this);
        if (enableDelay)
        {
            Tween.After(delayTime, DelayPlay).TiedTo(this);
        }
        else
        {
            DelayPlay();
        }
    }

    public void DelayPlay() => ParticleHelper.PlayFx(fx);

    public void Stop()
    {
        Tween.KillAll(this);
        if (Node.IsActive)
        {
            fx.Stop();
            Tween.After(scheduleTime, () => Node.SetActive(false)).TiedTo(this);
        }
    }
}
