/*
 * Lays out the win dialog and ties it by name to NormalSettleMessageBoxModel, so the close button
 * only closes, while the continue button also destroys the game window.
 */
using static Zestra.Scenes.Kit;
using Model = Zestra.Solitaire.NormalSettleMessageBoxModel;

namespace Zestra.Solitaire;

/// <summary>The view of a won normal game's result.</summary>
public static class NormalWinView
{
    /// <summary>
    /// The model serves only nameof, and no value is read from it here: score, time and moves
    /// arrive by binding, while the prizes come from the model's constants, so 100 coins show as
    /// +100.
    /// </summary>
    public static Node Build(Model model) =>
        Window("Normal win",
            Dialog("you_win", onClose: nameof(model.closeCommand),
                new Node("Trophy", Picture("effects/laurel", 320, 240), Picture("items/trophy", 168).At(0, 16)).Sized(320, 216),
                Column(Theme.Unit,
                    StatRow("score", Bound(nameof(model.Score)), "items/medal"),
                    StatRow("time", Bound(nameof(model.Time)), "items/stopwatch"),
                    StatRow("moves", Bound(nameof(model.Moves)), "items/cards")),
                Row(5 * Theme.Unit, Prize("items/coins", Model.GoldReward), Prize("items/star", Model.StarReward)),
                PrimaryButton("continue", nameof(model.continueCommand))))
            .BoundTo(nameof(NormalSettleMessageBoxModel));

    private static Node Prize(string picture, int amount) =>
        Row(Theme.Unit, Picture(picture, 80), Word(Plain($"+{amount}"), Lettering.Heading with { Size = 44 }));
}
