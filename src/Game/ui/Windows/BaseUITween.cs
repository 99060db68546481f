/*
 * Each call starts a routine and returns at once. Moves and scalings share Blend, which applies a
 * fraction once a frame; delays wait and then run their action. The routine belongs to the window,
 * or with onManager to the UI manager, and without a manager instance such a delay does nothing.
 */
namespace Game.UI.Core;

/// <summary>Gives windows plain moves, scalings and delays, on real time.</summary>
public abstract class BaseUITween : BaseWindowComponent
{
    public void MoveTo(Node target, Vector3 from, Vector3 to, float duration, Action? onComplete = null) =>
        Blend(duration, t => target.LocalPosition = Vector3.Lerp(from, to, t), onComplete);

    public void ScaleTo(Node target, Vector3 from, Vector3 to, float duration, Action? onComplete = null) =>
        Blend(duration, t => target.LocalScale = Vector3.Lerp(from, to, t), onComplete);

    /// <param name="onManager">The action still runs if the window is hidden or destroyed meanwhile.</param>
    public void DelayDoAction(float seconds, Action action, bool onManager = false) =>
        (onManager ? UIManager.InstanceNotAutoCreate : (Component)this)?.StartRoutine(async token =>
        {
            await Wait.RealSeconds(seconds, token);
            action();
        });

    public void DelayDoActionNextFrame(Action action, bool onManager = false) =>
        (onManager ? UIManager.InstanceNotAutoCreate : (Component)this)?.StartRoutine(async token =>
        {
            await Wait.Frame(token);
            action();
        });

    private void Blend(float duration, Action<float> apply, Action? onComplete) => StartRoutine(async token =>
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Clock.UnscaledDeltaTime)
        {
            apply(elapsed / duration);
            await Wait.Frame(token);
        }

        // The loop stops short of 1: with a duration of 0.5 and frames of 0.2 it applies 0, 0.4
        // and 0.8. A duration of 0 comes straight here, without a division.
        apply(1);
        onComplete?.Invoke();
    });
}
