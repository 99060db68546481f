namespace Zestra.Engine;

/// <summary>
/// A behaviour attached to a <see cref="Engine.Node"/>. Its callbacks begin when the node is first active on the stage:
/// <see cref="OnCreate"/>, <see cref="OnEnable"/>, and before its first frame <see cref="OnFirstFrame"/>.
/// </summary>
public abstract class Component
{
    private CancellationTokenSource? lifetime;
    private List<Routine>? routines;

    public Node Node { get; internal set; } = null!;

    /// <summary>Whether the component wants its per-frame callbacks.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Enabled, on a node that is active on the stage.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when the component is destroyed. A wait that is given it ends quietly with the component.</summary>
    public CancellationToken Lifetime => IsDestroyed ? new CancellationToken(true) : (lifetime ??= new()).Token;

    /// <summary>The first exception that one of its routines ended with, which is logged as well; null while none has.</summary>
    public Exception? Fault { get; private set; }

    internal bool IsCreated { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>The phases whose lists hold this component.</summary>
    internal Phase Listed { get; set; }

    /// <summary>
    /// Runs a body up to its first wait. It is stopped when the node is deactivated or the component destroyed.
    /// </summary>
    public Routine StartRoutine(Func<CancellationToken, Task> body)
    {
        var routine = new Routine();
        if (IsDestroyed || !Node.IsActive)
        {
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static known => !known.IsRunning);
        routines.Add(routine);
        routine.Run(body, error => Fault ??= error).Forget();
        return routine;
    }

    public void StopRoutines()
    {
        var running = routines;
        routines = null;
        running?.ForEach(static routine => routine.Stop());
    }

    /// <summary>Takes this component off its node, at once.</summary>
    public void Remove()
    {
        TearDown();
        Node.Detach(this);
    }

    public override string ToString() => $"{Node?.Name} ({GetType().Name})";

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnFirstFrame()
    {
    }

    /// <summary>Called for every <see cref="Clock.FixedDeltaTime"/> of game time.</summary>
    protected internal virtual void OnFixedStep()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Called after all per-frame callbacks, tweens and waits.</summary>
    protected internal virtual void OnLateFrame()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Called only if <see cref="OnCreate"/> was.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The window was put away, or is back.</summary>
    protected internal virtual void OnPause(bool paused)
    {
    }

    /// <summary>The game is about to end. Every component hears this before any is destroyed.</summary>
    protected internal virtual void OnQuit()
    {
    }

    internal void Create()
    {
        if (!IsCreated && !IsDestroyed)
        {
            IsCreated = true;
            Log.Guard(this, static self => self.OnCreate());
        }
    }

    internal void RefreshRunning()
    {
        var running = IsCreated && Enabled && !IsDestroyed && Node.IsActive;
        if (running == IsRunning)
        {
            return;
        }

        IsRunning = running;
        Stage.MarkChanged();
        if (running)
        {
            Callbacks.Enlist(this);
            Log.Guard(this, static self => self.OnEnable());
        }
        else
        {
            Log.Guard(this, static self => self.OnDisable());
        }
    }

    internal void TearDown()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        RefreshRunning();
        StopRoutines();
        if (IsCreated)
        {
            Log.Guard(this, static self => self.OnDestroy());
        }

        Log.Guard(lifetime, static source => source?.Cancel());
    }
}

/// <summary>Lets a reference to something destroyed count as no reference: <c>instance.Alive()?.Show()</c>.</summary>
public static class AliveExtensions
{
    public static T? Alive<T>(this T? component)
        where T : Component => component is { IsDestroyed: false } ? component : null;

    public static Node? Alive(this Node? node) => node is { IsDestroyed: false } ? node : null;
}
