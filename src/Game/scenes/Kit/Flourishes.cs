namespace Zestra.Scenes;

/// <summary>Entrances and particles that play once, each time their node is shown. Each method returns its node.</summary>
public static class Flourishes
{
    private const float EntranceSeconds = 0.35f;

    extension(Node node)
    {
        /// <summary>Springs up from nothing.</summary>
        public Node PoppingIn(float delay = 0) => node.With(new Cue(() =>
        {
            node.LocalScale = Vector3.UnitZ;
            return node.ScaleTo(1, EntranceSeconds).Eased(Ease.OutBack).Delayed(delay);
        }));

        /// <summary>Slides sideways to its place from some distance to the right, or if negative to the left.</summary>
        public Node SlidingIn(float distance)
        {
            var home = node.AnchoredPosition;
            return node.With(new Cue(() =>
            {
                node.AnchoredPosition = home + new Vector2(distance, 0);
                return node.MoveAnchoredTo(home, EntranceSeconds).Eased(Ease.OutCubic);
            }));
        }

        public Node Sounding(string sound, float delay = 0) =>
            node.With(new Cue(() => Tween.After(delay, () => GameAudioManager.Instance?.PlaySingleAudio(sound))));
    }

    /// <summary>Paper that rains from the top edge of its parent for three seconds.</summary>
    public static Node Confetti() => Emitting("Confetti", new ParticleStyle
    {
        Sprites = [Art.Get("effects/confetti")!],
        Colors = [Theme.Gold, Theme.Danger, Theme.Sky, Theme.Cream, Theme.Main],
        Rate = 24,
        Duration = 3,
        Area = new Vector2(Stage.Width, 0),
        Life = (1.6f, 2),
        Direction = (250, 290),
        Speed = (200, 420),
        Spin = (-240, 240),
        Gravity = 240,
    }).At(Anchor.Top, 0, 0);

    /// <summary>One burst of sparkles in all directions.</summary>
    public static Node Sparkles() => Emitting("Sparkles", new ParticleStyle
    {
        Sprites = [Art.Get("effects/sparkle")!],
        Burst = 20,
        Width = (24, 56),
        Speed = (240, 620),
        Drag = 2,
    });

    private static Node Emitting(string name, ParticleStyle style) =>
        new Node(name).With(new ParticleEmitter(style) { PlayOnEnable = true });

    /// <summary>Plays a tween, on real time, from when its node is shown until it is hidden.</summary>
    private sealed class Cue(Func<Tween> play) : Component
    {
        private Tween? playing;

        protected override void OnEnable() => playing = play().InRealTime();

        protected override void OnDisable() => playing?.Kill();
    }
}
