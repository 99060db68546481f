namespace Zestra.Workbench;

/// <summary>
/// Looks for a short way to win a deal, seeing every card. After each play it follows only the most promising
/// positions, so it is quick, and it gives up on a few deals that could be won.
/// </summary>
public static class Solver
{
    private const int PositionsFollowed = 300;

    // What each kind of unfinished work is expected to cost, in counted moves.
    private const int FaceDownCost = 2;
    private const int TalonCost = 2;
    private const int BlockingCost = 2;

    public static List<Play>? Solve(Deck deck)
    {
        var seen = new HashSet<ulong>();
        List<Line> lines = [new Line(new Position(deck), null, default)];
        while (lines.Count > 0)
        {
            if (lines.Find(line => line.Position.IsWon) is { } won)
            {
                return won.Plays();
            }

            var ranked = lines.SelectMany(line => line.Continuations()).OrderBy(line => Estimate(line.Position));
            lines = [.. ranked.Where(line => seen.Add(line.Position.Fingerprint())).Take(PositionsFollowed)];
        }

        return null;
    }

    /// <summary>Leaves out every play that the win does not need.</summary>
    public static List<Play> Shorten(Deck deck, List<Play> plays)
    {
        for (var index = plays.Count - 1; index >= 0; index--)
        {
            List<Play> shorter = [.. plays[..index], .. plays[(index + 1)..]];
            if (!plays[index].IsHome && new SolvedDeal(deck, shorter).Wins())
            {
                return Shorten(deck, shorter);
            }
        }

        return plays;
    }

    private static int Estimate(Position position)
    {
        var cardsLeft = Face.DeckSize - position.CardsHome;
        var work = (position.CardsFaceDown * FaceDownCost)
            + (position.Talon.Length * TalonCost)
            + (Blocking(position) * BlockingCost);
        return position.CountedMoves + cardsLeft + work;
    }

    /// <summary>Counts the cards that lie on a lower one, and so are likely to move twice.</summary>
    private static int Blocking(Position position)
    {
        var count = 0;
        for (var column = 0; column < Deck.Columns; column++)
        {
            var lowest = Face.Ranks;
            foreach (var card in position.Column(column))
            {
                count += card.Rank > lowest ? 1 : 0;
                lowest = Math.Min(lowest, card.Rank);
            }
        }

        return count;
    }

    /// <summary>A position and the plays that led to it.</summary>
    private sealed record Line(Position Position, Line? Before, Play Last)
    {
        public IEnumerable<Line> Continuations()
        {
            foreach (var play in Position.Plays())
            {
                var next = Position.Copy();
                next.TryPlay(play);
                yield return new Line(next, this, play);
            }
        }

        public List<Play> Plays() => Before is null ? [] : [.. Before.Plays(), Last];
    }
}
