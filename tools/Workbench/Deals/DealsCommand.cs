/*
 * Runs in one of two modes. By default it searches for new deals, overwrites the tables and
 * solutions through DealBook and prints move statistics. With --verify it writes nothing, but
 * reads the stored book, plays each chosen deal in two or three styles and reports through the
 * exit code.
 */
namespace Zestra.Workbench;

/// <summary>Makes the deal tables and their solutions anew, or plays the stored solutions in the game.</summary>
internal static class DealsCommand
{
    private const int ShippedSeed = 1;
    private const int DealsPerTable = 500;

    /// <summary>One deal in so many is played a third time, to end it by auto-completion.</summary>
    private const int AutoCompletedShare = 5;

    public static int Run(Arguments arguments) => arguments.Has("--verify") ? Verify(arguments) : Make(arguments);

    private static int Make(Arguments arguments)
    {
        var dealer = new Dealer(arguments.Number("--seed", ShippedSeed), arguments.Number("--cores", Environment.ProcessorCount));
        var book = dealer.Make(DealsPerTable);
        book.Write();
        Describe("friendly", book.Friendly);
        Describe("hard", book.Hard);
        return 0;
    }

    private static void Describe(string table, IReadOnlyList<SolvedDeal> deals)
    {
        var moves = deals.Select(deal => deal.CountedMoves(autoComplete: false)).Order().ToList();
        // The list is sorted, so its ends are the extremes. For an even count the median is the
        // upper middle value: index 250 of 500.
        Console.WriteLine($"{table}: {deals.Count} deals, {moves[0]} to {moves[^1]} moves, median {moves[moves.Count / 2]}");
    }

    /// <summary>Deals count from 0, the friendly ones first. Ranges let several processes share the work.</summary>
    private static int Verify(Arguments arguments)
    {
        var (from, count) = (arguments.Number("--from", 0), arguments.Number("--count", int.MaxValue));
        var wins = new List<(int Drags, int Clicks)>();
        var failures = 0;
        // Numbered before skipping, so a deal keeps its number in the whole book whichever range a
        // process takes.
        foreach (var (number, deal) in DealBook.Read().All.Index().Skip(from).Take(count))
        {
            foreach (var style in StylesFor(number))
            {
                try
                {
                    wins.Add(Playthrough.Run(deal, style));
                }
                catch (Exception error) when (error is InvalidOperationException or TimeoutException)
                {
                    Console.WriteLine($"deal {number}, {style}: {error.Message}");
                    failures++;
                }
            }
        }

        var (drags, clicks) = (wins.Sum(win => win.Drags), wins.Sum(win => win.Clicks));
        Console.WriteLine($"{wins.Count} games won, by {drags} drags and {clicks} clicks; {failures} failed");
        // A range that holds no deals, such as one starting past the end, also gives 1, so it
        // can't pass for a success.
        return failures == 0 && wins.Count > 0 ? 0 : 1;
    }

    /// <summary>
    /// Deals 0, 5, 10 and so on get all three styles, the others two.
    /// </summary>
    private static PlayStyle[] StylesFor(int number) =>
        number % AutoCompletedShare == 0 ? Enum.GetValues<PlayStyle>() : [PlayStyle.Drags, PlayStyle.Clicks];
}
