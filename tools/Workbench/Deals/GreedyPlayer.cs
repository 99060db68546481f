namespace Zestra.Workbench;

/// <summary>
/// Plays as a beginner does, without looking ahead or at any hidden card: a column's card to a foundation, else a
/// column's whole run to another, else the next card of the talon that fits anywhere.
/// </summary>
public static class GreedyPlayer
{
    /// <summary>The plays that win a deal, or null if this way of playing gets stuck.</summary>
    public static List<Play>? Win(Deck deck)
    {
        var position = new Position(deck);
        var plays = new List<Play>();
        while (Choose(position) is { } play && position.TryPlay(play))
        {
            plays.Add(play);
        }

        return position.IsWon ? plays : null;
    }

    private static Play? Choose(Position position) => position.Plays()
        .Where(play => play.IsHome || !SplitsRun(position, play.Card))
        .OrderBy(play => position.ColumnOf(play.Card) < 0)
        .ThenBy(play => position.PressesFor(play.Card))
        .ThenByDescending(play => play.IsHome)
        .Cast<Play?>()
        .FirstOrDefault();

    private static bool SplitsRun(Position position, Face card) =>
        position.ColumnOf(card) is >= 0 and var column && position.Column(column)[position.FaceDownIn(column)] != card;
}
