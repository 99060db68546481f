/*
 * Checks the rules behind the slot machine without its window: how often a row is drawn, and which
 * pictures a miss may show. The first test counts many draws against the weights of the game's
 * table; the second builds small tables of its own and turns targets into symbols.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Meta;

public sealed class SlotRulesTests
{
    private const int Draws = 40_000;

    /// <summary>
    /// Holding 9 of the gift cards takes their rows out of the draw, whereas 8 still leaves them
    /// in.
    /// </summary>
    [Theory]
    [InlineData(0, 8)]
    [InlineData(5, 9)]
    public void Rows_are_drawn_as_often_as_their_weights_say(int column, int giftCards)
    {
        using var game = Headless.Start();
        var rules = SlotRules.OfTable();
        var held = new CurrencyMessage { ZuzuvEzor = giftCards, ZuzuvEzor_01 = giftCards, ZuzuvEzor_03 = giftCards };
        var counts = Enumerable.Range(0, Draws).CountBy(_ => rules.RandomChooseSlotsAwards(column, held)!).ToDictionary();

        foreach (var row in rules.Rows)
        {
            // A row's share of the draws is its weight over the sum of weights. The spread is
            // about the root of that number, so 10,000 expected draws may be off by 400. Where the
            // weight is 0 the range shrinks to 0, and a single draw fails.
            var expected = Draws * Weight(row) / rules.Rows.Sum(Weight);
            var fourDeviations = 4 * Math.Sqrt(expected);
            Assert.InRange(counts.GetValueOrDefault(row), expected - fourDeviations, expected + fourDeviations);
        }

        Assert.Null(rules.RandomChooseSlotsAwards(column: 99, held));

        double Weight(SlotItem row) => giftCards == 9 && SlotRules.IsGiftCard(row.slotType) ? 0 : row.weightList[column];
    }

    /// <summary>
    /// Coin stands in several rows, so three different rows can still show one picture; comparing
    /// rows would not be enough.
    /// </summary>
    [Theory]
    [InlineData("Miss Coin Coin Key")]
    [InlineData("Coin Key Miss Coin Coin")]
    [InlineData("Coin Seven Coin Miss")]
    public void A_miss_never_shows_three_of_one_picture(string table)
    {
        List<SlotItem> rows = [.. table.Split().Select(name => new SlotItem { slotType = Enum.Parse<SlotType>(name) })];
        var (rules, random) = (new SlotRules(rows), new Random(1));

        for (var spin = 0; spin < 500; spin++)
        {
            // A miss is given in two ways, as no row at all and as the Miss row, and the rule
            // holds for both.
            var miss = spin % 2 == 0 ? null : rows.Single(row => row.slotType == SlotType.Miss);
            var pictures = rules.Targets(miss, random).Select(target => SlotRules.FaceOf(rules.RowOnLine(target)).Symbol);
            Assert.NotEqual(1, pictures.Distinct().Count());
        }
    }
}
