/*
 * Builds a table of card faces without a game, then measures it at rest and with one card moving.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Workbench;

/// <summary>What the engine itself costs, without the game.</summary>
internal static class EngineFigures
{
    [Figures]
    public static void Sprites(Bench bench)
    {
        using var host = new HeadlessHost();
        // Bench.CardPlace also places the cards of the plain pictures, so both sides of a ratio
        // paint the same layout.
        var cards = new SpriteAtlas("cards/faces").Names
            .Select((name, index) =>
                Picture($"cards/faces/{name}", 108, 148).At(Bench.CardPlace(index).X, Bench.CardPlace(index).Y))
            .ToArray();
        Stage.Add(Window("Table", Backdrop("tables/emerald")).With(cards));

        bench.MeasureRest("engine_rest", host);
        bench.Measure("engine_one_card_moving", host, 2000, frame =>
            cards[^1].At(300 * MathF.Sin(frame / 20f), 500 * MathF.Cos(frame / 31f)));
    }
}
