namespace Zestra.Engine;

/// <summary>What can be said of any tween before it starts. Each method returns its tween.</summary>
public static class TweenSettings
{
    extension<T>(T tween)
        where T : Tween
    {
        public T Delayed(float seconds) => tween.Set(_ => tween.Delay = seconds);

        /// <summary>Plays several rounds, each from the start; by default without end.</summary>
        public T Looped(int rounds = Tween.Forever) =>
            tween.Set(_ => tween.Rounds = rounds < 0 ? Tween.Forever : Math.Max(rounds, 1));

        /// <summary>Plays also while the game is paused.</summary>
        public T InRealTime(bool realTime = true) => tween.Set(_ => tween.IsRealTime = realTime);

        /// <summary>Names the tween for <see cref="Tween.KillAll"/>.</summary>
        public T Tagged(object id) => tween.Set(_ => tween.Id = id);

        /// <summary>Gives the tween a target: a node or component whose destruction ends it.</summary>
        public T TiedTo(object target) => tween.Set(_ => tween.Target = target);

        public T OnUpdate(Action action) => tween.Set(_ => tween.Updated += action);

        public T OnComplete(Action? action) => tween.Set(_ => tween.Completed += action);

        private T Set(Action<T> change)
        {
            change(tween);
            return tween;
        }
    }
}
