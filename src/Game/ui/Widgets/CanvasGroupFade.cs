namespace Game.UI;

/// <summary>Takes a canvas group's alpha along a curve, on game time, each time it is enabled.</summary>
public abstract class CanvasGroupFade(Curve curve) : Component
{
    public float duration = 0.5f;

    /// <summary>The alpha over a time from 0 to 1.</summary>
    public Curve curve = curve;

    /// <summary>The group, if not the one on this node.</summary>
    public CanvasGroup? canvasGroup;

    private Timer timer;
    private bool enableFade;

    protected void Restart()
    {
        canvasGroup ??= Node.Require<CanvasGroup>();
        canvasGroup.Alpha = curve.Evaluate(0);
        timer = new Timer(duration);
        enableFade = true;
    }

    protected virtual void OnFaded()
    {
    }

    protected override void OnEnable() => Restart();

    protected override void OnFrame()
    {
        if (!enableFade)
        {
            return;
        }

        timer.Update();
        enableFade = !timer.IsEnd;
        canvasGroup!.Alpha = curve.Evaluate(enableFade ? timer.NormalizedTime : 1);
        if (!enableFade)
        {
            OnFaded();
        }
    }
}

/// <summary>Fades a group in.</summary>
public sealed class CanvasGroupFadeIn() : CanvasGroupFade(Curve.Linear((0, 0), (1, 1)))
{
    public void TriggerFadeIn() => Restart();
}

/// <summary>Fades a group out, and then switches its node off.</summary>
public sealed class CanvasGroupFadeOut() : CanvasGroupFade(Curve.Linear((0, 1), (1, 0)))
{
    protected override void OnFaded() => Node.SetActive(false);
}
