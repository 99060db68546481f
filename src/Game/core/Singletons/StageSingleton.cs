namespace Tolvane;

/// <summary>
/// What <see cref="Singleton{T}"/> and <see cref="ComponentSingleton{T}"/> share: one component a type, made under a
/// lock, and none once that one is destroyed, for the rest of the run. They differ in how they find or make it.
/// </summary>
public abstract class StageSingleton<T> : Component
    where T : StageSingleton<T>, new()
{
    private protected static readonly Lock _lock = new();
    private protected static T? _instance;
    private protected static bool applicationIsQuitting;

    static StageSingleton() => Statics.Track(typeof(StageSingleton<T>));

    protected virtual void OnSingletonDestory()
    {
    }

    protected override void OnDestroy()
    {
        if (_instance is null || _instance == this)
        {
            // One that was never asked for may be a spare, and says nothing about the end of the run.
            applicationIsQuitting = _instance is not null;
            OnSingletonDestory();
        }
    }
}
