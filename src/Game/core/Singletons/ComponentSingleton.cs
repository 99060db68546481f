namespace Tolvane;

/// <summary>A component of which there is one, found on the stage or created, and kept across scenes either way.</summary>
public abstract class ComponentSingleton<T> : Component
    where T : ComponentSingleton<T>, new()
{
    private static readonly Lock _lock = new();
    private static T? _instance;
    private static bool applicationIsQuitting;

    static ComponentSingleton() => Statics.Track(typeof(ComponentSingleton<T>));

    /// <summary>Null after the instance was destroyed, which code that runs on quitting must allow for.</summary>
    public static T Instance
    {
        get
        {
            lock (_lock)
            {
                return applicationIsQuitting ? null! : _instance ?? FindOrCreate();
            }
        }
    }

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

    private static T FindOrCreate()
    {
        _instance = Stage.Find<T>();
        if (_instance is null)
        {
            _instance = new T();
            Stage.Add(new Node($"(singleton) {typeof(T)}").With(_instance));
        }

        Stage.KeepAcrossScenes(_instance.Node);
        return _instance;
    }
}
