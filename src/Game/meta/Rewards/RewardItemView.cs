/*
 * Stacks a reward's picture over its amount in one node, bound by name to a RewardItemModel whose
 * FlyEvent also sends the picture flying.
 */
using static Zestra.Scenes.Kit;
using Model = Zestra.Meta.RewardItemModel;

namespace Zestra.Meta;

/// <summary>A reward's picture with its amount under it.</summary>
public static class RewardItemView
{
    public static Node Build(float size)
    {
        // The letters are 30% of the picture's size, rounded, but no smaller than the theme's
        // minimum: 56 gives 16.8, so 17.
        var lettering = Lettering.Heading with { Size = MathF.Max(Theme.SmallestText, MathF.Round(size * 0.3f)) };
        var amount = Label(BoundAmount(nameof(Model.Count)), lettering, size + (3 * Theme.Unit));
        // The height includes the amount even while it is hidden, so the tile keeps its size.
        return new Node("Reward",
            Picture(BoundArt(nameof(Model.IconName)), size).Docked(Anchor.Top).SendingRewards(
                nameof(Model.FlyEvent), iconPath: nameof(Model.IconName), targetPath: nameof(Model.FlyTargetType)),
            amount.Docked(Anchor.Bottom).ShownWhen(nameof(Model.IsShowCount))).Sized(size, size + amount.SizeDelta.Y);
    }
}
