/*
 * Draws the contents of a hand-made box 2000 times and checks the range and the kinds of its rows.
 * The fixed seed makes the draws repeatable, and their number lets the extremes be compared
 * exactly.
 */
using static Zestra.Meta.OpenBoxAwardsType;

namespace Zestra.Tests.Meta;

public sealed class BoxContentsTests
{
    /// <summary>
    /// The cap of 0.6 limits the first row. With a cap of 5, the base of 1 limits the second to
    /// 0.99. A base of 0.005 lies below the minimum, so the minimum is paid each time.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 0.2f, 0.6f)]
    [InlineData(1, 1f, 0.2f, 0.99f)]
    [InlineData(0, 0.005f, 0.2f, 0.2f)]
    public void The_dollars_lie_between_the_minimum_and_the_cap_of_the_band(int column, float dollarBase, float least, float most)
    {
        var firsts = Draws(Box(dollarBase), column).Select(rows => rows[0]).ToList();

        Assert.All(firsts, row => Assert.Equal(dollor, row.awardsType));
        Assert.Equal((least, most), (firsts.Min(row => row.num), firsts.Max(row => row.num)));
    }

    /// <summary>
    /// Column 2 holds a cap of 0 and column 7 lies past the end of the three caps; both count as no
    /// cap.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void A_band_without_a_cap_gets_gold_and_no_row_is_empty(int column)
    {
        var draws = Draws(Box(1), column);

        // The 120 is the box's own coin value; the single 1 is the booster, of either kind.
        Assert.All(draws, rows => Assert.Equal([100, 120, 15, 1, 100], rows.Take(5).Select(row => row.num)));
        Assert.All(draws, rows => Assert.Equal(5, rows.Count(row => row.awardsType == coin)));
        Assert.Equal([Magic, Shuffle], draws.Select(rows => rows[3].awardsType).Distinct().Order());
        Assert.Equal((10, 99), (draws.Min(rows => rows[5].num), draws.Max(rows => rows[5].num)));
    }

    private static Tolvane.Korrin.Box Box(float dollarBase) =>
        new() { coin = 120, lottoCount = 3, dollorMin = 0.2f, dollarBase = dollarBase, dollarStepMax = [0.6f, 5, 0] };

    private static List<List<OpenBoxData>> Draws(Tolvane.Korrin.Box box, int column)
    {
        var random = new Random(1);
        return [.. Enumerable.Range(0, 2000).Select(_ => BoxContents.Draw(box, column, random))];
    }
}
