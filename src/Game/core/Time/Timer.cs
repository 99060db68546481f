namespace Tolvane;

/// <summary>A stopwatch that its owner advances. It is a value: keep it in a field that is not read-only.</summary>
public struct Timer(float duration, bool ignoreTimeScale = false)
{
    public float elapsed;
    public float duration = duration;
    public bool ignoreTimeScale = ignoreTimeScale;

    public float Elapsed
    {
        readonly get => elapsed;
        set => elapsed = value;
    }

    public float Duration
    {
        readonly get => duration;
        set => duration = value;
    }

    /// <summary>Negative once the duration is exceeded.</summary>
    public readonly float RemainTime => duration - elapsed;

    public readonly float NormalizedTime => Maths.Clamp01(elapsed / duration);

    public readonly bool IsEnd => elapsed >= duration;

    /// <summary>Counts this frame.</summary>
    public void Update() => Update(Clock.Delta(ignoreTimeScale));

    public void Update(float deltaTime) => elapsed += deltaTime;

    public void IncreaseTimer(float time) => Update(time);

    public void Reset() => elapsed = 0;

    public readonly bool Exceed(float time) => elapsed >= time;

    public readonly bool NormalizedExceed(float time) => NormalizedTime > time;
}
