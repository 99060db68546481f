/*
 * Tests the collection helpers: the weighted draw, data columns read from JSON, and the list pool.
 */
namespace Zestra.Tests.Core;

public sealed class CollectionTests
{
    /// <summary>
    /// The weights are 0, 1, 3 and 0, so "a" covers draws from 0 up to 1 and "bbb" the rest. A draw
    /// of 4 equals the total and must still not fall on the empty last item.
    /// </summary>
    [Theory]
    [InlineData(0f, "a")]
    [InlineData(0.99f, "a")]
    [InlineData(1f, "bbb")]
    [InlineData(4f, "bbb")]
    public void A_weighted_draw_never_falls_on_an_item_without_weight(float draw, string picked) =>
        Assert.Equal(picked, new[] { "", "a", "bbb", "" }.PickByWeight(item => item.Length, draw));

    [Fact]
    public void Without_any_weight_nothing_is_drawn() => Assert.Null(new[] { "", "" }.PickByWeight(item => item.Length, 0));

    [Fact]
    public void Columns_read_from_json_give_their_default_outside_their_rows()
    {
        var listed = """{ "defaultValue": null, "rowStart": 1, "valueList": [100, 300] }""".FromJson<ListDataColumn<long>>()!;
        var spread = """{ "defaultValue": 9, "entryList": [{ "rowStart": 0, "rowEnd": 2, "startValue": 2, "endValue": 3 }] }"""
            .FromJson<IntDataColumn>()!;

        // The list covers rows 1 and 2, and its null default reads as 0. The entry runs from 2 to
        // 3 over rows 0 to 2, so row 1 lies at 2.5 and gives 2.
        Assert.Equal([0, 100, 300, 0], Enumerable.Range(0, 4).Select(listed.GetValue));
        Assert.Equal([2, 2, 3, 9], Enumerable.Range(0, 4).Select(spread.GetValue));
    }

    [Fact]
    public void A_list_that_is_given_back_twice_is_lent_once()
    {
        using var host = new HeadlessHost();
        List<Guid> list = [Guid.Empty];
        ListPool<Guid>.Push(list);
        ListPool<Guid>.Push(list);

        // The second push is reported and ignored; otherwise two callers would later share one
        // list.
        Assert.Single(host.Errors);
        Assert.Empty(list);
        Assert.Same(list, ListPool<Guid>.Pop());
        Assert.NotSame(list, ListPool<Guid>.Pop());
    }
}
