/*
 * Makes the header of a normal game and hands it to TableView.Build, together with the texts and
 * the clock that the table's components need. Readout gives out each text as its column is made,
 * so the header must be built first.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Solitaire;

/// <summary>The table under a header with the score, the clock and the moves.</summary>
public static class NormalGameView
{
    public static Node Build(UISolitareNormalViewModel model)
    {
        var header = Group("Header",
            TableView.LeaveButton().Docked(Anchor.Left, 24),
            TableView.PauseButton().Docked(Anchor.Right, -24),
            Plate(Theme.GlassSurface, 512, 104, Row(0,
                Readout("score", out var score),
                Readout("time", out var time),
                Readout("moves", out var moves))));

        // The time text travels inside the clock, while score and moves go as bare texts, since
        // TableView.Build makes the components for those two itself.
        var clock = new CountTime { numberOfTime = time };
        return TableView.Build(UISolitareNormalViewModel.BindingName, header, score, moves, clock);
    }

    private static Node Readout(string caption, out Text value) =>
        Column(0,
            Label(caption, Lettering.LightNote with { Color = Theme.Gold }, 160),
            Label(Plain(), Lettering.Light with { Size = 38, Weight = FontWeight.Black }, 160)
                .Named($"{caption} value").Having(out value));
}
