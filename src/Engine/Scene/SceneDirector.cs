namespace Zestra.Engine;

/// <summary>Loads scenes by name. A scene replaces everything on the stage that is not kept across scenes.</summary>
public static class SceneDirector
{
    private static readonly Dictionary<string, Func<IEnumerable<Node>>> Scenes = [];
    private static SceneLoad? pending;

    static SceneDirector() => Statics.Track(typeof(SceneDirector));

    /// <summary>The name of the scene on the stage.</summary>
    public static string? Current { get; private set; }

    /// <param name="build">Gives the scene's top nodes, off stage. They come to life together.</param>
    public static void Register(string name, Func<IEnumerable<Node>> build) => Scenes[name] = build;

    /// <summary>Begins to load a scene; unless its activation is held, it takes the stage within a frame.</summary>
    /// <exception cref="KeyNotFoundException">No scene has that name.</exception>
    public static SceneLoad Load(string name, bool allowActivation = true) =>
        pending = Scenes.ContainsKey(name)
            ? new SceneLoad(name) { AllowActivation = allowActivation }
            : throw new KeyNotFoundException($"No scene is named \"{name}\".");

    internal static void Advance()
    {
        if (pending is not { } load)
        {
            return;
        }

        load.Progress = SceneLoad.ReadyProgress;
        if (load.AllowActivation)
        {
            pending = null;
            Log.Guard(load.Name, Activate);
            load.Progress = 1;
        }
    }

    private static void Activate(string name)
    {
        Stage.Clear(keepPersistent: true);
        Current = name;
        Node.EnterTogether([.. Scenes[name]()]);
    }
}

/// <summary>A scene on its way to the stage.</summary>
public sealed class SceneLoad(string name)
{
    /// <summary>The progress of a scene that only waits for its activation.</summary>
    public const float ReadyProgress = 0.9f;

    public string Name { get; } = name;

    public bool AllowActivation { get; set; }

    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;

    public Wait GetAwaiter() => Wait.Until(() => IsDone);
}
