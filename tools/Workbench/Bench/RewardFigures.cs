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
        var openings = new List<double>();
        var times = bench.Watch(game, openings);
        GameLogic.Instance.ShowOpenBoxPanel(BoxType.GoldenBox);
        game.Step(300);
        bench.Report("box_opening", times);
        Bench.Report("box_opening_longest_opening_ms", openings.Max());
    }
}
