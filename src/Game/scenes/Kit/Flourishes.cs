namespace Zestra.Scenes;

/// <summary>Entrances and sounds that play once, each time their node is shown. Each method returns its node.</summary>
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

    /// <summary>Plays a tween, on real time, from when its node is shown until it is hidden.</summary>
    private sealed class Cue(Func<Tween> play) : Component
    {
        private Tween? playing;

        protected override void OnEnable() => playing = play().InRealTime();

        protected override void OnDisable() => playing?.Kill();
    }
}
