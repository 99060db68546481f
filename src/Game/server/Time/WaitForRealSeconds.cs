namespace Tolvane.Korrin;

/// <summary>Something to await that ends at a moment of real time, fixed when it is made.</summary>
public readonly struct WaitForRealSeconds(float seconds, CancellationToken token = default)
{
    private readonly double end = Clock.RealTime + seconds;

    public Wait GetAwaiter() => Wait.RealSeconds(end - Clock.RealTime, token);
}
