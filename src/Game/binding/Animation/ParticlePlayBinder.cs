namespace Tolvane.DataBinding;

/// <summary>Plays and stops a particle effect by a bound trigger.</summary>
public sealed class ParticlePlayBinder : ViewBinder
{
    [PropertyNamePopup] public string sourcePath = "";
    public ParticleEmitter fx = null!;

    /// <summary>Keeps the effect hidden but for <see cref="delayTime"/> seconds after each trigger.</summary>
    public bool isUseDelayTime;

    public float delayTime;

    /// <summary>If set, its state <see cref="stateName"/> starts anew with the effect.</summary>
    public Animator? animator;

    public string stateName = "";

    /// <summary>Hides the effect after the delay in real time too, which a pause does not stop.</summary>
    public bool isScaledTime;

    private double lastTime;
    private Routine? hiding;

    public AnimatorTrigger? TriggerEvent
    {
        get;
        set
        {
            field?.SetEvent -= Play;
            field?.ResetEvent -= Stop;
            field = value;
            field?.SetEvent += Play;
            field?.ResetEvent += Stop;
        }
    }

    protected override void CreateBindings()
    {
        BindBorrowed(sourcePath, nameof(TriggerEvent));
        if (isUseDelayTime)
        {
            Hide();
        }
    }

    protected override void OnFrame()
    {
        if (isScaledTime && isUseDelayTime && fx.Node.ActiveSelf)
        {
            if (Clock.RealTime - lastTime > delayTime)
            {
                Hide();
            }
            else
            {
                Clock.RequestFrame(lastTime + delayTime - Clock.RealTime, realTime: true);
            }
        }
    }

    private void Play()
    {
        lastTime = Clock.RealTime;
        ParticlePlayer.PlayFx(fx);
        animator?.Play(stateName);
        animator?.Update(0);
        if (isUseDelayTime)
        {
            // Otherwise the wait of an earlier trigger would cut this one short.
            hiding?.Stop();
            hiding = StartRoutine(HideAfterDelay);
        }
    }

    private void Stop() => ParticlePlayer.StopFx(fx);

    private async Task HideAfterDelay(CancellationToken token)
    {
        await Wait.Seconds(delayTime, token);
        Hide();
    }

    private void Hide() => fx.Node.SetActive(false);
}
