namespace Zestra.Engine;

/// <summary>Work that a component repeats at a steady beat.</summary>
public static class Ticking
{
    /// <summary>
    /// Calls back after each period of game time, until the routine is stopped or the component's node is gone.
    /// </summary>
    public static Routine Every(this Component owner, double seconds, Action tick) => owner.StartRoutine(async token =>
    {
        for (var due = Clock.GameTime + seconds; ; due = Math.Max(due + seconds, Clock.GameTime))
        {
            await Wait.Seconds(due - Clock.GameTime, token);
            tick();
        }
    });
}
