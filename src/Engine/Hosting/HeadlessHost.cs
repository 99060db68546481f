namespace Zestra.Engine;

/// <summary>Runs the engine without a window, at a fixed frame time and as fast as it can.</summary>
public partial class HeadlessHost : IHost, IDisposable
{
    public const float FrameTime = 1f / 60;

    private readonly List<LogEntry> entries = [];
    private readonly bool ownsFolder;
    private int wakes;

    /// <summary>Draws the ids that the desktop draws at random, so that a run writes the same files each time.</summary>
    private readonly Random ids = new(0);

    /// <param name="options">Without any, the run has a temporary data folder, which goes when the host does.</param>
    /// <param name="now">Where the calendar starts, in local time.</param>
    public HeadlessHost(HostOptions? options = null, DateTime? now = null)
    {
        ownsFolder = options is null;
        Options = options ?? new HostOptions(Directory.CreateTempSubdirectory("zestra-").FullName);
        UtcNow = (now ?? new DateTime(2025, 3, 3, 13, 0, 0, DateTimeKind.Local)).ToUniversalTime();
        Loop = new GameLoop(this, Record);
    }

    public HostOptions Options { get; }

    public GameLoop Loop { get; private set; }

    /// <summary>Moves on with the frames, and may be set to let days pass.</summary>
    public DateTime UtcNow { get; set; }

    public string Clipboard { get; set; } = "";

    /// <summary>What a frame consists of. Nothing is drawn unless this is replaced, as it is for a measurement.</summary>
    public Action<GameLoop> RunFrame { get; set; } = static loop => loop.Step(FrameTime);

    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>How often another thread has asked for a frame; the headless host steps as it is told in any case.</summary>
    public int Wakes => Volatile.Read(ref wakes);

    public IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (entries)
            {
                return [.. entries];
            }
        }
    }

    /// <summary>
    /// Whether a tween or a clip plays that ends by itself, such as an entrance, a flight or a delayed call, and time moves it on.
    /// </summary>
    public static bool IsAnimating => Tween.AnyEnds || Animator.AnyEnds;

    /// <summary>The errors and exceptions logged so far.</summary>
    public IReadOnlyList<LogEntry> Errors => [.. Logged.Where(entry => entry.IsError)];

    public void OpenLink(Uri address) => OpenedLinks.Add(address);

    public Guid NewUniqueId()
    {
        Span<byte> bytes = stackalloc byte[16];
        lock (ids)
        {
            ids.NextBytes(bytes);
        }

        return new Guid(bytes);
    }

    public void Wake() => Interlocked.Increment(ref wakes);

    public void ClearLog()
    {
        lock (entries)
        {
            entries.Clear();
        }
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            UtcNow += TimeSpan.FromSeconds(FrameTime);
            RunFrame(Loop);
        }
    }

    /// <summary>Lets real time pass.</summary>
    public void Pass(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Lets time pass until something holds.</summary>
    /// <exception cref="TimeoutException">It still does not hold after <paramref name="limit"/> seconds.</exception>
    public void PassUntil(
        Func<bool> holds,
        float limit = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(holds))] string what = "")
    {
        for (var waited = 0f; !holds(); waited += FrameTime)
        {
            if (waited > limit)
            {
                throw new TimeoutException($"After {limit} s, still not {what}\n{string.Join('\n', Errors)}");
            }

            Step();
        }
    }

    /// <summary>Lets time pass until a task of the game has ended, and gives its result.</summary>
    public T Finish<T>(Task<T> task)
    {
        Finish((Task)task);
        return task.Result;
    }

    /// <inheritdoc cref="Finish{T}(Task{T})"/>
    public void Finish(Task task)
    {
        PassUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public virtual void Dispose()
    {
        Loop.Dispose();
        if (ownsFolder && Directory.Exists(Options.DataFolder))
        {
            Directory.Delete(Options.DataFolder, recursive: true);
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>Quits, and begins a new run on the same data folder and calendar.</summary>
    protected void RestartLoop(Action? meanwhile)
    {
        Loop.Dispose();
        meanwhile?.Invoke();
        Loop = new GameLoop(this, Record);
    }

    private void Record(LogEntry entry)
    {
        lock (entries)
        {
            entries.Add(entry);
        }
    }
}
