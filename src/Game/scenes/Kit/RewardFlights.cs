namespace Zestra.Scenes;

/// <summary>
/// Lets rewards fly from where they were earned to the counter that receives them. Each method returns its node.
/// </summary>
public static class RewardFlights
{
    private const float IconSize = 9 * Theme.Unit;
    private const int SwarmSize = 10;

    extension(Node node)
    {
        /// <summary>
        /// Sends a swarm of icons from the node whenever the source invokes a <see cref="BooleanEvent"/> with true.
        /// </summary>
        /// <param name="art">The address of the icon, unless the source has one at <paramref name="iconPath"/>.</param>
        public Node SendingRewards(
            string eventPath,
            UIItemFlyManager.TargetType target = default,
            string art = "items/coin",
            string iconPath = "",
            string completedPath = "",
            string numberPath = "",
            string targetPath = "",
            string landedPath = "") => node.With(new UIFlyItemBinder
            {
                sourcePath = eventPath,
                iconNamePath = iconPath,
                allFlyCompletePath = completedPath,
                numberPath = numberPath,
                targetTypePath = targetPath,
                callbackPath = landedPath,
                targetType = target,
                flyItemTemplate = new Template("Flying reward", () => FlyingIcon(art)),
                Number = SwarmSize,
                positionRange = 0.6f,
                holdSpan = 0.05f,
                moveSpeed = 8,
            });

        /// <summary>Makes the node, while it shows, the place where rewards land. It bounces as each one does.</summary>
        public Node ReceivingRewards(UIItemFlyManager.TargetType type = default)
        {
            var bounce = new AnimationClip("Bounce").Scale(node, Curve.Smooth((0, 1), (0.05f, 1.18f), (0.2f, 1)));
            var rest = new AnimationClip("Rest").Scale(node, Curve.Constant(1));
            return node.With(new Landing(type))
                .With(new Animator(rest, bounce) { RealTime = true }.OnTrigger(Animator.AnyState, bounce.Name, "Scale"));
        }
    }

    private static Node FlyingIcon(string art) => Kit.Picture(art, IconSize).Having(out Image icon).With(new UIFlyItem
    {
        icon = icon,
        valueConverterName = nameof(SpriteNameConverter),
        constValue = -1,
        enableScale = true,
        targetScale = new Vector3(0.7f),
    });

    private sealed class Landing(UIItemFlyManager.TargetType type) : Component
    {
        protected override void OnEnable() => UIItemFlyManager.Instance?.AddTarget(new(type, Node));
    }
}
