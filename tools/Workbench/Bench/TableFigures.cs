/*
 * Measures the deal, a dragged card and the resting table in one game, waiting for the board
 * between them.
 */
namespace Zestra.Workbench;

/// <summary>The frames of the card table.</summary>
internal static class TableFigures
{
    [Figures]
    public static void Frames(Bench bench)
    {
        using var game = Headless.StartNormalGame(SampleDeals.LongestColumn);
        var deals = bench.Watch(game);
        for (var round = 0; round < 5; round++)
        {
            game.Board.ResetGame();
            game.WaitForBoard();
        }

        // This must precede Measure, which adds plain pictures of its own to those that Report
        // divides by and then clears.
        bench.Report("deal", deals);

        game.Lift("KS", Vector2.Zero);
        bench.Measure("drag", game, 1000, frame =>
            Input.Post(new InputEvent.PointerMoved(new Vector2(300 * MathF.Sin(frame / 20f), 500 * MathF.Cos(frame / 31f)))));
        game.PointerUp();
        game.WaitForBoard();

        CountTime.Instance.isOver = true;
        bench.MeasureRest("table_rest", game);
    }
}
