/*
 * Checks how lenient the reader of deal tables is about form and how strict about content. Texts
 * go in as UTF-8 bytes through one helper, as the reader takes raw bytes.
 */
using System.Text;
using Newtonsoft.Json;

namespace Zestra.Tests.Data;

public sealed class DealTableReaderTests
{
    [Fact]
    public void A_table_with_a_mark_comments_and_trailing_commas_is_read_and_its_deals_share_their_cards()
    {
        // The byte order mark, the comment, the trailing commas and the unknown "notes" key must
        // all be skipped without disturbing the lists around them.
        var table = Read("\uFEFF" + """
            { // the friendly deals come second
              "cardInfos": [ [ [ {"number": 1, "flower": 2} ], [ {"flower": 2, "number": 1}, ], ], ],
              "notes": { "by": [ "hand" ] },
              "cardInfos_unlock": [ [ [ {"number": 13, "flower": 4} ] ] ]
            }
            """);

        // Equal cards are one shared object, even when their keys come in a different order, so
        // changing a card would change it in other deals too.
        Assert.Same(table.cardInfos[0][0][0], table.cardInfos[0][1][0]);
        var (first, last) = (table.cardInfos[0][0][0], table.cardInfos_unlock[0][0][0]);
        Assert.Equal((1, 2, 13), (first.number, first.flower, last.number));
    }

    /// <summary>
    /// Covers a number out of range, a word for a number, a text cut short, a wrong root and a
    /// wrong nesting. ThrowsAny also accepts the subclasses of JsonException.
    /// </summary>
    [Theory]
    [InlineData("""{ "cardInfos": [ [ [ {"number": 300} ] ] ] }""")]
    [InlineData("""{ "cardInfos": [ [ [ {"number": "ace"} ] ] ] }""")]
    [InlineData("""{ "cardInfos": [ [ [""")]
    [InlineData("""[ 1 ]""")]
    [InlineData("""{ "cardInfos": [ 1 ] }""")]
    public void A_malformed_table_is_refused_as_any_other_table_is(string text) =>
        Assert.ThrowsAny<JsonException>(() => Read(text));

    private static PokerContainer Read(string text) => DealTableReader.Read(Encoding.UTF8.GetBytes(text));
}
