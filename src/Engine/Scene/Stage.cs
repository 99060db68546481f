namespace Zestra.Engine;

/// <summary>The space that the game is laid out in, and the top of its tree of nodes.</summary>
public static class Stage
{
    public const float Width = 768;
    public const float Height = 1366;

    /// <summary>Design units in one world unit.</summary>
    public const float WorldUnit = Height / 10;

    private static readonly List<Node> Doomed = [];
    private static Node? root;

    static Stage() => Statics.Track(typeof(Stage));

    public static Vector2 DesignSize => new(Width, Height);

    /// <summary>The nodes without a parent.</summary>
    public static IReadOnlyList<Node> Roots => Root.Children;

    /// <summary>Grows with every change that might be seen, so that a frame without one costs nothing.</summary>
    internal static long Revision { get; private set; }

    internal static Node Root => root ??= Node.NewStageRoot();

    /// <summary>Puts a tree on the stage, which brings it to life, and returns it.</summary>
    public static Node Add(Node node)
    {
        node.SetParent(null);
        return node;
    }

    /// <summary>Puts a component on the stage on a node of its own.</summary>
    public static T Add<T>(string name)
        where T : Component, new() => Add(new Node(name).With(new T())).Require<T>();

    /// <summary>Lets the tree that a node belongs to outlive its scene.</summary>
    public static void KeepAcrossScenes(Node node) => node.Root.IsPersistent = true;

    /// <summary>The first component of a class or interface on any active node.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class => Root.GetInChildren<T>(includeInactive);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => Root.GetAllInChildren<T>(includeInactive);

    /// <summary>The first active node of that name.</summary>
    public static Node? Find(string name) => Root.SelfAndDescendants().Skip(1).FirstOrDefault(node => node.Name == name);

    /// <summary>
    /// The registered instance while it lives, else the one on the stage, else null and the complaint in the log.
    /// </summary>
    public static T? Locate<T>(ref T? instance, string? complaint = null)
        where T : Component
    {
        instance = instance.Alive() ?? Find<T>();
        if (instance is null && complaint is not null)
        {
            Log.Info(complaint);
        }

        return instance;
    }

    /// <summary>Says that the picture may have changed.</summary>
    public static void MarkChanged() => Revision++;

    /// <summary>Stores a value that shows in the picture.</summary>
    /// <returns>Whether it differs from the one before.</returns>
    public static bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        MarkChanged();
        return true;
    }

    internal static bool IsDoomed(Node node) => Doomed.Count > 0 && Doomed.Contains(node);

    internal static void Doom(Node node)
    {
        Doomed.Add(node);
        MarkChanged();
    }

    internal static void FinishDestruction()
    {
        for (var i = 0; i < Doomed.Count; i++)
        {
            Doomed[i].DestroyNow();
        }

        Doomed.Clear();
    }

    internal static void Clear(bool keepPersistent)
    {
        // What lasts across scenes serves the rest, so it goes last.
        var leaving = Roots.Where(node => !keepPersistent || !node.IsPersistent).OrderBy(node => node.IsPersistent);
        foreach (var node in leaving.ToList())
        {
            node.DestroyNow();
        }
    }
}
