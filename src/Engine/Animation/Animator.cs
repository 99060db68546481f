namespace Zestra.Engine;

/// <summary>
/// Plays clips as the states of a small machine, which parameters and triggers steer. A state is named after its clip,
/// and the first is where the machine starts. Switching the animator off forgets its state and parameters.
/// </summary>
/// <example><code>
/// new Animator(closed, opening, closing)
///     .When("Closed", "Opening", "Open", true).When("Opening", "Closing", "Open", false).After("Closing", "Closed")
/// </code></example>
public sealed class Animator(params AnimationClip[] clips) : Component
{
    /// <summary>As the start of a transition: whichever state is playing.</summary>
    public const string AnyState = "*";

    private static readonly List<Animator> Running = [];

    private readonly List<Transition> transitions = [];
    private readonly Dictionary<string, double> parameters = [];
    private readonly HashSet<string> triggers = [];
    private AnimationClip? current = clips.FirstOrDefault();
    private bool isFresh = true;
    private bool isListed;

    static Animator() => Statics.Track(typeof(Animator));

    public IReadOnlyList<AnimationClip> Clips { get; } = clips;

    /// <summary>Below zero, the clips run backwards.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Whether it plays also while the game is paused.</summary>
    public bool RealTime { get; set; }

    /// <summary>Whether it will act on its parameters: enabled, on an active node.</summary>
    public bool IsInitialized => Enabled && Node is { IsActive: true };

    public string CurrentState => current?.Name ?? "";

    /// <summary>Seconds into the present clip.</summary>
    public float Time { get; private set; }

    /// <summary>Whether the present clip has been played to its end; a looping one, at least once.</summary>
    public bool HasFinished { get; private set; }

    public bool IsPlaying => IsInitialized && current is not null && (current.Loops || !HasFinished);

    /// <summary>Goes from one state to another as soon as a condition holds.</summary>
    public Animator When(string from, string to, Func<Animator, bool> condition)
    {
        transitions.Add(new Transition(from, ClipNamed(to), condition));
        return this;
    }

    /// <summary>Goes from one state to another as soon as a flag has a value.</summary>
    public Animator When(string from, string to, string flag, bool value) =>
        When(from, to, self => self.GetBool(flag) == value && self.CurrentState != to);

    /// <summary>Goes from one state to another on a trigger, and uses the trigger up.</summary>
    public Animator OnTrigger(string from, string to, string trigger) => When(from, to, self => self.triggers.Remove(trigger));

    /// <summary>Goes from one state to another when its clip has ended.</summary>
    public Animator After(string from, string to) => When(from, to, static self => self.HasFinished);

    public bool GetBool(string name) => parameters.GetValueOrDefault(name) != 0;

    public int GetInt(string name) => (int)parameters.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => Set(name, value ? 1 : 0);

    public void SetInt(string name, int value) => Set(name, value);

    public void SetFloat(string name, float value) => Set(name, value);

    /// <summary>Raises a trigger, which stays up until a transition uses it.</summary>
    public void SetTrigger(string name)
    {
        triggers.Add(name);
        Clock.RequestFrame();
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>Starts a state from its beginning.</summary>
    /// <exception cref="ArgumentException">No clip has that name.</exception>
    public void Play(string state) => Enter(ClipNamed(state));

    /// <summary>Advances by hand; by no time at all, it shows the present pose at once.</summary>
    public void Update(float seconds)
    {
        TakeTransition();
        if (current is { } clip && (isFresh || clip.Loops || CanMove(clip)))
        {
            Run(clip, seconds * Speed);
        }
    }

    /// <summary>Whether a clip moves, or one may start, in the next frame.</summary>
    internal static bool AnyMoves => Running.Exists(static animator => animator is { IsRunning: true, current: { } clip }
        && (animator.isFresh || clip.Loops || animator.CanMove(clip)));

    /// <summary>Whether a clip that ends moves, or one may start, in the next frame: a looping clip is no such one.</summary>
    internal static bool AnyEnds => Running.Exists(static animator => animator is { IsRunning: true, current: { Loops: false } clip }
        && (animator.RealTime || Clock.TimeScale > 0) && (animator.isFresh || animator.CanMove(clip)));

    internal static void Advance()
    {
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i].IsRunning)
            {
                Log.Guard(Running[i], static animator => animator.Update(Clock.Delta(animator.RealTime)));
            }
        }

        Running.RemoveAll(static animator => !(animator.isListed = animator.IsRunning));
    }

    protected internal override void OnEnable()
    {
        if (!isListed)
        {
            isListed = true;
            Running.Add(this);
        }
    }

    protected internal override void OnDisable()
    {
        parameters.Clear();
        triggers.Clear();
        Enter(Clips.Count > 0 ? Clips[0] : null);
    }

    /// <summary>A transition that the parameter opens is taken in the next frame.</summary>
    private void Set(string name, double value)
    {
        parameters[name] = value;
        Clock.RequestFrame();
    }

    private bool CanMove(AnimationClip clip) => Speed > 0 ? Time < clip.Length : Speed < 0 && Time > 0;

    private void TakeTransition()
    {
        foreach (var (from, to, condition) in transitions)
        {
            if ((from == AnyState || from == CurrentState) && condition(this))
            {
                Enter(to);
                return;
            }
        }
    }

    private void Enter(AnimationClip? clip) => (current, Time, HasFinished, isFresh) = (clip, 0, false, true);

    private void Run(AnimationClip clip, float seconds)
    {
        var (from, includeStart) = (Time, isFresh);
        var to = Math.Clamp(from + seconds, 0, clip.Length);
        var wraps = clip is { Loops: true, Length: > 0 } && to != from + seconds;
        var landing = wraps ? (((from + seconds) % clip.Length) + clip.Length) % clip.Length : to;
        (Time, isFresh) = (landing, false);
        HasFinished = to >= clip.Length || (HasFinished && clip.Loops);
        clip.Sample(landing);
        clip.RaiseEvents(Node, from, to, includeStart);
        if (wraps)
        {
            clip.RaiseEvents(Node, clip.Length - to, landing, includeStart: true);
        }
    }

    private AnimationClip ClipNamed(string name) =>
        Clips.FirstOrDefault(clip => clip.Name == name)
        ?? throw new ArgumentException($"No clip is named \"{name}\".", nameof(name));

    private sealed record Transition(string From, AnimationClip To, Func<Animator, bool> Condition);
}
