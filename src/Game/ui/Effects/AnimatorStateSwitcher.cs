namespace Game.UI;

/// <summary>Fires an animator's trigger again and again at uneven intervals, as for a blink or a glint.</summary>
public sealed class AnimatorStateSwitcher : Component
{
    public required Animator animator;
    public string stateTrigger = "";

    /// <summary>The shortest and the longest interval, in seconds.</summary>
    public Vector2 during;

    private float currentDuring;
    private float timer;

    protected override void OnFirstFrame() => currentDuring = Utils.RangeWithVet2(during);

    protected override void OnFrame()
    {
        if (timer >= currentDuring)
        {
            animator.SetTrigger(stateTrigger);
            (currentDuring, timer) = (Utils.RangeWithVet2(during), 0);
        }

        timer += Clock.DeltaTime;
        Clock.RequestFrame(currentDuring - timer);
    }
}
