namespace Zestra.Workbench;

/// <summary>What the liveliest reward screens cost.</summary>
internal static class RewardFigures
{
    [Figures]
    public static void Slots(Bench bench)
    {
        using var game = Headless.Start();
        game.Open<Panel_Slots>();
        bench.MeasureRest("slots_rest", game);

        game.RigSlots(SlotType.Coin);
        game.Press("Spin for gold");
        bench.Measure("slots_spin_and_prize", game, 330, _ => { });
    }

    [Figures]
    public static void BoxOpening(Bench bench)
    {
        using var game = Headless.Start();

        // The first opening is the compiler's, as the first round of a tour of the screens is: the bench runs the game's
        // code as the runtime compiles it on first use, where the game that players have is compiled ahead.
        GameLogic.Instance.ShowOpenBoxPanel(BoxType.GoldenBox);
        game.Step(300);
        game.Press("box_collect");
        game.Settle();

        var openings = new List<double>();
        var times = bench.Watch(game, openings);
        GameLogic.Instance.ShowOpenBoxPanel(BoxType.GoldenBox);
        game.Step(300);
        bench.Report("box_opening", times);
        Bench.Report("box_opening_longest_opening_ms", openings.Max());
    }
}
