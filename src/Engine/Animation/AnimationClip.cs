namespace Zestra.Engine;

/// <summary>Keyed tracks that play together, and events at moments among them. An <see cref="Animator"/> plays it.</summary>
/// <param name="length">The least length in seconds; a longer track extends it.</param>
public sealed class AnimationClip(string name, float length = 0)
{
    private readonly List<(Curve Curve, Action<float> Apply)> tracks = [];
    private readonly List<(float Time, Action<Node> Raise)> events = [];
    private readonly HashSet<(float Time, string Method)> addedOnce = [];

    public string Name { get; } = name;

    public float Length { get; private set; } = length;

    public bool Loops { get; private set; }

    public AnimationClip Looped()
    {
        Loops = true;
        return this;
    }

    /// <summary>Adds a value that follows a curve over the clip's seconds.</summary>
    public AnimationClip Track(Curve curve, Action<float> apply)
    {
        tracks.Add((curve, apply));
        Length = MathF.Max(Length, curve.Length);
        return this;
    }

    public AnimationClip Scale(Node node, Curve scale) => Track(scale, value => node.LocalScale = new Vector3(value, value, 1));

    /// <summary>Turns a node counter-clockwise.</summary>
    public AnimationClip Turn(Node node, Curve degrees) =>
        Track(degrees, value => node.LocalEulerAngles = node.LocalEulerAngles with { Z = value });

    public AnimationClip MoveX(Node node, Curve x) =>
        Track(x, value => node.AnchoredPosition = node.AnchoredPosition with { X = value });

    public AnimationClip MoveY(Node node, Curve y) =>
        Track(y, value => node.AnchoredPosition = node.AnchoredPosition with { Y = value });

    public AnimationClip AddEvent(float time, Action action) => Schedule(time, _ => action());

    /// <summary>Adds an event that calls a method by name on the components of the animator's node.</summary>
    public AnimationClip AddEvent(float time, string method, object? argument = null) =>
        Schedule(time, node => node.SendMessage(method, argument));

    /// <summary>Adds a call by name unless it was added this way before, as happens to a clip that several views share.</summary>
    public AnimationClip AddEventOnce(float time, string method) => addedOnce.Add((time, method)) ? AddEvent(time, method) : this;

    internal void Sample(float time)
    {
        foreach (var (curve, apply) in tracks)
        {
            apply(curve.Evaluate(time));
        }
    }

    /// <summary>Raises the events that were passed, in the order of passing, whichever way the clip runs.</summary>
    internal void RaiseEvents(Node node, float from, float to, bool includeStart)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var (time, raise) = events[to >= from ? i : events.Count - 1 - i];
            if (time == from ? includeStart : time >= MathF.Min(from, to) && time <= MathF.Max(from, to))
            {
                Log.Guard(node, raise);
            }
        }
    }

    private AnimationClip Schedule(float time, Action<Node> raise)
    {
        Length = MathF.Max(Length, time);
        events.Insert(events.FindLastIndex(known => known.Time <= time) + 1, (time, raise));
        return this;
    }
}
