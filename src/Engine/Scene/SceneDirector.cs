using System.Runtime.CompilerServices;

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
            if (Clock.FrameCount > load.Begun && Built(load))
            {
                load.Progress = SceneLoad.ReadyProgress;
            }

            return;
        }

        pending = null;
        if (Built(load))
        {
            Log.Guard(load, Activate);
            load.Progress = 1;
        }
    }

    /// <summary>
    /// Builds the scene off stage, unless that was done already. A scene that fails to build is given up: the scene on the
    /// stage stays, and where there is none yet the game cannot show anything, so it ends with the reason.
    /// </summary>
    private static bool Built(SceneLoad load)
    {
        try
        {
            load.Build();
            return true;
        }
        catch (Exception error)
        {
            pending = null;
            load.Failure = new SceneBuildException(load.Name, error);
            Log.Exception(error);
            if (Current is null)
            {
                Device.Abort(new StartupException(load.Failure.Message, error));
            }

            return false;
        }
    }

    private static void Activate(SceneLoad load)
    {
        Stage.Clear(keepPersistent: true);
        Current = load.Name;
        Node.EnterTogether(load.Nodes);
    }
}

/// <summary>A scene's builder threw, so the scene did not take the stage. What the builder threw is the cause.</summary>
public sealed class SceneBuildException(string scene, Exception cause)
    : Exception($"The scene \"{scene}\" could not be built: {cause.Message}", cause);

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

    /// <summary>Why the scene did not take the stage, once its builder has thrown.</summary>
    public SceneBuildException? Failure { get; internal set; }

    /// <summary>Waits until the scene has taken the stage.</summary>
    /// <exception cref="SceneBuildException">Building it failed; that has been logged already.</exception>
    public Awaiter GetAwaiter() => new(this, Wait.Until(() => IsDone || Failure is not null));

    /// <summary>Builds the scene, unless that was done already.</summary>
    internal void Build()
    {
        if (build is not { } parts)
        {
            return;
        }

        // A builder is run once: one that fails is not tried again, and none of what it gave comes to life.
        build = null;
        Nodes.AddRange([.. parts()]);
    }

    /// <summary>The waiting for a load, which throws its failure.</summary>
    public readonly struct Awaiter(SceneLoad load, Wait wait) : INotifyCompletion
    {
        public bool IsCompleted => wait.IsCompleted;

        public void OnCompleted(Action continuation) => wait.OnCompleted(continuation);

        public void GetResult()
        {
            wait.GetResult();
            if (load.Failure is { } failure)
            {
                throw failure;
            }
        }
    }
}
