namespace Zestra.Workbench;

/// <summary>Makes the deal tables and their solutions anew.</summary>
internal static class DealsCommand
{
    private const int ShippedSeed = 1;
    private const int DealsPerTable = 500;

    public static int Run(Arguments arguments)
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
        Console.WriteLine($"{table}: {deals.Count} deals, solved in {moves[0]} to {moves[^1]} moves, median {moves[moves.Count / 2]}");
    }
}
