/*
 * Loads the deal tables with their solutions and writes both back. A deal and its solution are
 * tied only by position: entry n of the joined tables, friendly first, belongs to line n of the
 * solutions. Read and Write must therefore agree on that order, and the two files have to change
 * together.
 */
using System.Text;
using Newtonsoft.Json;

namespace Zestra.Workbench;

/// <summary>
/// The two deal tables with their solutions. The tables are shipped; the solutions lie with the tests, one a line in
/// the order of the deals, the friendly table first.
/// </summary>
public sealed record DealBook(IReadOnlyList<SolvedDeal> Friendly, IReadOnlyList<SolvedDeal> Hard)
{
    private const string TablesFile = "assets/Data/Common/cardInfos.json";
    private const string SolutionsFile = "tests/Game.Tests/solitaire/Deals/solutions.txt";

    public IEnumerable<SolvedDeal> All => Friendly.Concat(Hard);

    public static DealBook Read()
    {
        var tables = JsonConvert.DeserializeObject<PokerContainer>(File.ReadAllText(Repository.PathOf(TablesFile)))!;
        var entries = tables.cardInfos_unlock.Concat(tables.cardInfos).ToList();
        var solutions = File.ReadAllLines(Repository.PathOf(SolutionsFile));
        // Zip would silently stop at the shorter list, so a missing or extra line has to be caught
        // here.
        if (solutions.Length != entries.Count)
        {
            throw new InvalidDataException($"There are {entries.Count} deals, but {solutions.Length} solutions.");
        }

        var plays = solutions.Select(line => Array.ConvertAll(line.Split(' '), Play.Parse));
        var deals = entries.Zip(plays, (entry, solution) => new SolvedDeal(Deck.Of(entry), solution)).ToList();
        // The friendly count is the border: with 500 friendly entries, deals 0 to 499 are friendly
        // and the rest hard.
        return new DealBook(deals[..tables.cardInfos_unlock.Count], deals[tables.cardInfos_unlock.Count..]);
    }

    public void Write()
    {
        var friendly = Table(nameof(PokerContainer.cardInfos_unlock), Friendly);
        var hard = Table(nameof(PokerContainer.cardInfos), Hard);
        // The hard table may come first here, unlike in the solutions, because Read finds the
        // tables by name.
        Write(TablesFile, $"{{\n{hard},\n{friendly}\n}}\n");
        Write(SolutionsFile, string.Concat(All.Select(deal => string.Join(' ', deal.Plays) + '\n')));
    }

    private static string Table(string name, IEnumerable<SolvedDeal> deals)
    {
        var lines = deals.Select(deal => JsonConvert.SerializeObject(deal.Deck.ToEntry()));
        return $"\"{name}\": [\n{string.Join(",\n", lines)}\n]";
    }

    private static void Write(string file, string text) => AtomicFile.Write(Repository.PathOf(file), Encoding.UTF8.GetBytes(text));
}
