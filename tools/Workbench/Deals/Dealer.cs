namespace Zestra.Workbench;

/// <summary>Fills the deal tables from honest shuffles. The same seed always gives the same tables.</summary>
public sealed class Dealer(int seed, int cores)
{
    /// <summary>Greedy play, ended by auto-completion, wins a quick deal in fewer counted moves than this.</summary>
    public const int QuickMoves = 100;

    /// <summary>At least one in so many friendly deals is quick.</summary>
    private const int QuickShare = 10;

    private readonly Random random = new(seed);

    public static bool IsQuick(SolvedDeal greedyWin) => greedyWin.CountedMoves(autoComplete: true) < QuickMoves;

    public DealBook Make(int dealsPerTable)
    {
        var quick = Find(dealsPerTable / QuickShare, deck => Friendly(deck, IsQuick));
        var others = Find(dealsPerTable - quick.Count, deck => Friendly(deck, _ => true));
        return new DealBook([.. quick, .. others], Find(dealsPerTable, Hard));
    }

    private static List<Play>? Friendly(Deck deck, Func<SolvedDeal, bool> isWanted) =>
        GreedyPlayer.Win(deck) is { } plays && isWanted(new SolvedDeal(deck, plays)) ? Solver.Solve(deck) ?? plays : null;

    private static List<Play>? Hard(Deck deck) => GreedyPlayer.Win(deck) is null ? Solver.Solve(deck) : null;

    private List<SolvedDeal> Find(int count, Func<Deck, List<Play>?> solve)
    {
        var found = new List<SolvedDeal>();
        while (found.Count < count)
        {
            // Shuffled before the threads start, so that their timing has no say in the result.
            var decks = Enumerable.Range(0, count - found.Count).Select(_ => Deck.Shuffled(random)).ToList();
            found.AddRange(decks.AsParallel().AsOrdered().WithDegreeOfParallelism(cores)
                .Select(deck => solve(deck) is { } plays ? new SolvedDeal(deck, Solver.Shorten(deck, plays)) : null)
                .OfType<SolvedDeal>());
        }

        return found;
    }
}
