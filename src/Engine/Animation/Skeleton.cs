namespace Zestra.Engine;

/// <summary>
/// Plays named clips on bones: the nodes below its own, which carry the pictures and move their children with them.
/// The bones' placement when the first clip starts is their rest pose, to which a bone returns while no track moves it.
/// </summary>
/// <example><code>
/// new Skeleton(new SkeletonClip("Wave").Track("Arm", BoneChannel.Turn, Curve.Smooth((0, 0), (0.3f, 40), (0.6f, 0))))
/// </code></example>
public sealed class Skeleton(params SkeletonClip[] clips) : Component
{
    private Dictionary<string, Bone>? bones;
    private SkeletonClip? clip;
    private float time;

    /// <summary>Gives the name of a clip that has reached its end; for a looping one, at every round.</summary>
    public event Action<string>? Completed;

    /// <summary>While this is off, the skeleton holds its pose and its clip waits.</summary>
    public bool Valid { get; set; } = true;

    /// <summary>Whether it plays also while the game is paused.</summary>
    public bool RealTime { get; set; }

    /// <summary>The clip that is playing, or was played last.</summary>
    public string? ClipName => clip?.Name;

    public bool IsPlaying { get; private set; }

    /// <summary>Starts a clip from its beginning. No name stops the present one; an unknown name is logged.</summary>
    public void Play(string? name)
    {
        var next = Array.Find(clips, candidate => candidate.Name == name);
        (IsPlaying, time) = (next is not null, 0);
        if (next is not null)
        {
            clip = next;
            Pose(next);
        }
        else if (!string.IsNullOrEmpty(name))
        {
            Log.Error($"{Node.Path} has no clip named \"{name}\".");
        }
    }

    protected internal override void OnFrame()
    {
        if (!Valid || !IsPlaying || clip is not { } playing)
        {
            return;
        }

        time += Clock.Delta(RealTime);
        var hasEnded = time >= playing.Length;
        if (hasEnded)
        {
            IsPlaying = playing is { Loops: true, Length: > 0 };
            time = IsPlaying ? time % playing.Length : playing.Length;
        }

        Pose(playing);
        if (hasEnded)
        {
            Completed?.Invoke(playing.Name);
        }
    }

    private void Pose(SkeletonClip playing)
    {
        bones ??= FindBones();
        foreach (var bone in bones.Values)
        {
            bone.Relax();
        }

        foreach (var (name, channel, curve) in playing.Tracks)
        {
            bones.GetValueOrDefault(name)?.Bend(channel, curve.Evaluate(time));
        }
    }

    private Dictionary<string, Bone> FindBones()
    {
        var found = new Dictionary<string, Bone>();
        foreach (var name in clips.SelectMany(known => known.Tracks).Select(track => track.Bone).Distinct())
        {
            if (Node.Find(name) is { } node)
            {
                found[name] = new Bone(node);
            }
            else
            {
                Log.Error($"{Node.Path} has no bone named \"{name}\".");
            }
        }

        return found;
    }

    /// <summary>A node and its rest pose.</summary>
    private sealed class Bone(Node node)
    {
        private readonly Vector2 position = node.AnchoredPosition;
        private readonly Vector3 angles = node.LocalEulerAngles;
        private readonly Vector3 scale = node.LocalScale;
        private readonly float alpha = node.Get<CanvasGroup>()?.Alpha ?? 1;

        public void Relax()
        {
            (node.AnchoredPosition, node.LocalEulerAngles, node.LocalScale) = (position, angles, scale);
            node.Get<CanvasGroup>()?.Alpha = alpha;
        }

        public void Bend(BoneChannel channel, float value)
        {
            switch (channel)
            {
                case BoneChannel.MoveX or BoneChannel.MoveY:
                    node.AnchoredPosition += value * (channel == BoneChannel.MoveX ? Vector2.UnitX : Vector2.UnitY);
                    break;
                case BoneChannel.Turn:
                    node.LocalEulerAngles += value * Vector3.UnitZ;
                    break;
                case BoneChannel.Alpha:
                    node.GetOrAdd<CanvasGroup>().Alpha *= value;
                    break;
                default:
                    var (across, up) = (channel != BoneChannel.ScaleY, channel != BoneChannel.ScaleX);
                    node.LocalScale *= new Vector3(across ? value : 1, up ? value : 1, 1);
                    break;
            }
        }
    }
}
