/*
 * Lays out the box in which the player takes the day's gold plain or doubled. Each Choice ties an
 * amount, a coin flight and a button to DailyDoubleRewardViewModel by property name.
 */
using static Zestra.Scenes.Kit;
using Model = Zestra.Meta.DailyDoubleRewardViewModel;

namespace Zestra.Meta;

/// <summary>The day's gold beside twice as much.</summary>
public static class DailyDoubleRewardView
{
    public const string Name = "DailyDoubleRewardMessageBox";

    private const string AsItIs = nameof(Model.fetchRewardGoldCommand);
    private const string Doubled = nameof(Model.fetchDoubleRewardGoldCommand);
    private const float ChoiceWidth = 35 * Theme.Unit;

    /// <summary>
    /// The exit command is the plain claim, so leaving that way still collects the gold once,
    /// undoubled.
    /// </summary>
    public static Node Build() =>
        MessageBox(Name, exitCommand: AsItIs,
            Dialog("daily_gold_title", onClose: null,
                Paragraph("daily_gold_text"),
                Row(2 * Theme.Unit,
                    Choice(Picture("items/coin", 128), nameof(Model.RewardGold), nameof(Model.GoldFlyTrigger03),
                        SecondaryButton("claim_reward", AsItIs, width: ChoiceWidth)),
                    Choice(
                        Rays(256).With(Picture("items/coins", 168), Badge(Plain("×2")).At(76, 68)),
                        nameof(Model.DoubleRewardGold),
                        nameof(Model.GoldFlyTrigger04),
                        PrimaryButton("daily_gold_double", Doubled, "icons/video", ChoiceWidth))))
                .BoundTo(Model.BindingName));

    /// <summary>
    /// The view model's event named by flight sends the coins off from the heap. AwardValue sets
    /// how many fly, which is 5 whatever the amount: 100 gold and 200 gold look alike in the air.
    /// </summary>
    private static Node Choice(Node heap, string amount, string flight, Node button) =>
        Column(2 * Theme.Unit,
            Plate(Theme.WellSurface, ChoiceWidth, ChoiceWidth,
                heap.At(0, 24).SendingRewards(flight, numberPath: nameof(Model.AwardValue)),
                Label(BoundAmount(amount), Lettering.Heading with { Size = 44 }, ChoiceWidth - 32).Docked(Anchor.Bottom, 0, 16)),
            button);
}
