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

    /// <summary>
    /// Begins to load a scene; unless its activation is held, it takes the stage within a frame. A held scene is built
    /// in the frame after, so that the frame in which it takes the stage only brings it to life.
    /// </summary>
    /// <exception cref="KeyNotFoundException">No scene has that name.</exception>
    public static SceneLoad Load(string name, bool allowActivation = true) =>
        pending = Scenes.TryGetValue(name, out var build)
            ? new SceneLoad(name, build) { AllowActivation = allowActivation }
            : throw new KeyNotFoundException($"No scene is named \"{name}\".");

    internal static bool IsLoading => pending is not null;

    /// <summary>Whether the next frame builds a scene or brings one to life, rather than only waiting to be let.</summary>
    internal static bool HasWorkForNextFrame =>
        pending is { } load && (load.AllowActivation || load.Progress < SceneLoad.ReadyProgress);

    internal static void Advance()
    {
        if (pending is not { } load)
        {
            return;
        }

        if (!load.AllowActivation)
        {
            if (Clock.FrameCount > load.Begun)
            {
                Log.Guard(load.Build);
                load.Progress = SceneLoad.ReadyProgress;
            }

            return;
        }

        pending = null;
        Log.Guard(load, Activate);
        load.Progress = 1;
    }

    private static void Activate(SceneLoad load)
    {
        // A scene that was not built ahead is built on an empty stage, as its builder may look at what is there.
        Stage.Clear(keepPersistent: true);
        Current = load.Name;
        load.Build();
        Node.EnterTogether(load.Nodes);
    }
}

/// <summary>A scene on its way to the stage.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a scene that only waits for its activation.</summary>
    public const float ReadyProgress = 0.9f;

    private Func<IEnumerable<Node>>? build;

    internal SceneLoad(string name, Func<IEnumerable<Node>> build) => (Name, this.build) = (name, build);

    public string Name { get; }

    /// <summary>The frame in which the load was begun.</summary>
    internal int Begun { get; } = Clock.FrameCount;

    public bool AllowActivation { get; set; }

    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;

    /// <summary>The scene's top nodes, off stage; empty until it has been built, and if building it failed.</summary>
    internal List<Node> Nodes { get; } = [];

    public Wait GetAwaiter() => Wait.Until(() => IsDone);

    /// <summary>Builds the scene, unless that was done already.</summary>
    internal void Build()
    {
        if (build is not { } parts)
        {
            return;
        }

        // A builder that fails is tried once, and the scene then takes the stage without it.
        build = null;
        Nodes.AddRange([.. parts()]);
    }
}
