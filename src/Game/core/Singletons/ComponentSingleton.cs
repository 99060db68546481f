namespace Tolvane;

/// <summary>A component of which there is one, found on the stage or created, and kept across scenes either way.</summary>
public abstract class ComponentSingleton<T> : StageSingleton<T>
    where T : ComponentSingleton<T>, new()
{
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
