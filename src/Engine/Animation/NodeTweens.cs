namespace Zestra.Engine;

/// <summary>Tweens of a node's placement. Each starts from where the node is when its turn comes.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        /// <summary>Moves to a position in world units.</summary>
        public ValueTween MoveTo(Vector3 position, float seconds) =>
            Tween.To(() => node.Position, value => node.Position = value, position, seconds, Vector3.Lerp).TiedTo(node);

        public ValueTween MoveLocalXTo(float x, float seconds) =>
            Tween.To(() => node.LocalPosition.X, value => node.LocalPosition = node.LocalPosition with { X = value }, x, seconds)
                .TiedTo(node);

        public ValueTween MoveLocalYTo(float y, float seconds) =>
            Tween.To(() => node.LocalPosition.Y, value => node.LocalPosition = node.LocalPosition with { Y = value }, y, seconds)
                .TiedTo(node);

        public ValueTween MoveAnchoredTo(Vector2 position, float seconds) =>
            Tween.To(() => node.AnchoredPosition, value => node.AnchoredPosition = value, position, seconds, Vector2.Lerp)
                .TiedTo(node);

        public ValueTween ScaleTo(Vector3 scale, float seconds) =>
            Tween.To(() => node.LocalScale, value => node.LocalScale = value, scale, seconds, Vector3.Lerp).TiedTo(node);

        public ValueTween ScaleTo(float scale, float seconds) => node.ScaleTo(new Vector3(scale), seconds);

        /// <summary>Turns to local angles through all the degrees between, so that 0 to 720 is two turns.</summary>
        public ValueTween RotateTo(Vector3 degrees, float seconds) =>
            Tween.To(() => node.LocalEulerAngles, value => node.LocalEulerAngles = value, degrees, seconds, Vector3.Lerp)
                .TiedTo(node);

        /// <summary>Moves through local positions on a smooth line.</summary>
        public ValueTween MoveLocalAlong(IReadOnlyList<Vector3> points, float seconds) =>
            Along(() => node.LocalPosition, value => node.LocalPosition = value, points, seconds).TiedTo(node);

        /// <summary>Stops the tweens of the node's placement where they are.</summary>
        public void KillTweens() => Tween.KillAll(node);
    }

    private static ValueTween Along(Func<Vector3> get, Action<Vector3> set, IReadOnlyList<Vector3> points, float seconds) =>
        new(seconds, () =>
        {
            Vector3[] path = [get(), .. points];
            return progress => set(OnSpline(path, Maths.Clamp01(progress)));
        });

    /// <summary>A Catmull-Rom spline that spends the same time on each leg.</summary>
    private static Vector3 OnSpline(Vector3[] path, float progress)
    {
        var place = progress * (path.Length - 1);
        var leg = (int)place;
        var t = place - leg;
        var (before, from, to, after) = (Point(leg - 1), Point(leg), Point(leg + 1), Point(leg + 2));
        var bend = (2 * before) - (5 * from) + (4 * to) - after;
        var twist = (3 * (from - to)) + after - before;
        return from + (t / 2 * (to - before + (t * (bend + (t * twist)))));

        Vector3 Point(int index) => path[Math.Clamp(index, 0, path.Length - 1)];
    }
}
