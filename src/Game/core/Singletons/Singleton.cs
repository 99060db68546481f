/// <summary>
/// A component of which there is one: the one on the stage, else a new one that outlives scenes. Once it is destroyed
/// there is none for the rest of the run. It lies in no namespace so that its name wins over <see cref="Game.Singleton{T}"/>.
/// </summary>
public abstract class Singleton<T> : StageSingleton<T>
    where T : Singleton<T>, new()
{
    /// <summary>Null after the instance was destroyed, which code that runs on quitting must allow for.</summary>
    public static T Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                Log.Warning(
                    $"[Singleton] Instance '{typeof(T)}' already destroyed on application quit. "
                    + "Won't create again - returning null.");
                return null!;
            }

            lock (_lock)
            {
                return _instance ??= FindOrCreate();
            }
        }
    }

    private static T FindOrCreate()
    {
        var found = Stage.FindAll<T>();
        if (found.Count > 1)
        {
            Log.Error(
                "[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
                + "Reopenning the scene might fix it.");
            return found[0];
        }

        if (found is [var only])
        {
            Log.Info($"[Singleton] Using instance already created: {only.Node.Name}");
            return only;
        }

        _instance = new T();
        var node = Stage.Add(new Node($"~{typeof(T)}").With(_instance));
        Stage.KeepAcrossScenes(node);
        Log.Info(
            $"[Singleton] An instance of {typeof(T)} is needed in the scene, "
            + $"so '{node}' was created to persist across scene loads.");
        return _instance;
    }
}
