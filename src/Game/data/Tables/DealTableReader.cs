/*
 * Turns the bytes of a deal table into a PokerContainer by walking the JSON tokens forward.
 * DataManager.Deserialize picks it for that type when the format is JSON. Read creates a reader
 * for one call, and ReadContainer, ReadTable, ReadRow and ReadCard descend one level of nesting
 * each. They all move the same JSON reader, so each method must consume exactly its own value, up
 * to and including the closing token. The card cache and the row buffer belong to one call, so
 * reads on different threads share nothing.
 */
using System.Text;
using Newtonsoft.Json;

namespace Tolvane.Korrin;

/// <summary>
/// Reads the deal tables, which outweigh all other tables together and are loaded at every start. It goes through the
/// text once, and all deals share one <see cref="PokerCardInfo"/> for each card, so nobody may change those.
/// </summary>
public sealed class DealTableReader : IDisposable
{
    private const string Number = "number";
    private const string Flower = "flower";

    /// <summary>
    /// Cards met so far in this text, keyed by flower and number packed into one integer.
    /// </summary>
    private readonly Dictionary<int, PokerCardInfo> cards = [];
    /// <summary>
    /// A buffer that is reused for each row, so that only the finished list is allocated at its
    /// exact size.
    /// </summary>
    private readonly List<PokerCardInfo> row = [];
    private readonly JsonTextReader json;

    private DealTableReader(byte[] bytes)
    {
        // The names are looked up in a table of their own, instead of being made anew for each of the many cards.
        var names = new DefaultJsonNameTable();
        foreach (var name in (string[])[nameof(PokerContainer.cardInfos), nameof(PokerContainer.cardInfos_unlock), Number, Flower])
        {
            names.Add(name);
        }

        json = new JsonTextReader(new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true))
        {
            PropertyNameTable = names,
        };
    }

    /// <exception cref="JsonException">The text is malformed, as for any other table.</exception>
    public static PokerContainer Read(byte[] bytes)
    {
        using var reader = new DealTableReader(bytes);
        try
        {
            return reader.ReadContainer();
        }
        catch (Exception error) when (error is InvalidCastException or FormatException or OverflowException)
        {
            // A number outside the range of a byte, such as 300, ends here as an
            // OverflowException. DataManager.Require handles JsonException, so the conversion lets
            // it name the file.
            throw new JsonException(error.Message, error);
        }
    }

    /// <summary>
    /// The JSON reader implements Dispose explicitly, hence the cast. Closing it also closes the
    /// stream beneath.
    /// </summary>
    public void Dispose() => ((IDisposable)json).Dispose();

    private PokerContainer ReadContainer()
    {
        var container = new PokerContainer();
        Expect(JsonToken.StartObject);
        while (NextIs(JsonToken.PropertyName, end: JsonToken.EndObject))
        {
            switch ((string?)json.Value)
            {
                case nameof(container.cardInfos):
                    container.cardInfos = ReadTable();
                    break;
                case nameof(container.cardInfos_unlock):
                    container.cardInfos_unlock = ReadTable();
                    break;
                default:
                    // Standing on a property name, Skip passes over its whole value, nested arrays
                    // and objects included.
                    json.Skip();
                    break;
            }
        }

        return container;
    }

    /// <summary>
    /// Reads its own opening bracket, so a null in place of the table is refused. The levels are
    /// deals, then rows, then cards.
    /// </summary>
    private List<List<List<PokerCardInfo>>> ReadTable()
    {
        var table = new List<List<List<PokerCardInfo>>>();
        Expect(JsonToken.StartArray);
        while (NextIs(JsonToken.StartArray, end: JsonToken.EndArray))
        {
            var deal = new List<List<PokerCardInfo>>();
            while (NextIs(JsonToken.StartArray, end: JsonToken.EndArray))
            {
                deal.Add(ReadRow());
            }

            table.Add(deal);
        }

        return table;
    }

    /// <summary>
    /// Called with the opening bracket already consumed by NextIs. An empty array gives an empty
    /// row.
    /// </summary>
    private List<PokerCardInfo> ReadRow()
    {
        row.Clear();
        while (NextIs(JsonToken.StartObject, end: JsonToken.EndArray))
        {
            row.Add(ReadCard());
        }

        // The copy is essential: the buffer is cleared for the next row.
        return [.. row];
    }

    private PokerCardInfo ReadCard()
    {
        byte number = 0;
        byte flower = 0;
        while (NextIs(JsonToken.PropertyName, end: JsonToken.EndObject))
        {
            switch ((string?)json.Value)
            {
                case Number:
                    // A null counts as 0. The checked cast refuses negative values and those above
                    // 255 instead of wrapping them.
                    number = checked((byte)(json.ReadAsInt32() ?? 0));
                    break;
                case Flower:
                    flower = checked((byte)(json.ReadAsInt32() ?? 0));
                    break;
                default:
                    json.Skip();
                    break;
            }
        }

        // Both parts fit in eight bits, so no two cards collide: flower 2 and number 13 give 512 +
        // 13 = 525.
        var key = (flower << 8) | number;
        return cards.GetValueOrDefault(key) ?? (cards[key] = new PokerCardInfo { number = number, flower = flower });
    }

    private JsonToken Next()
    {
        // Comments are passed over, as in every other table.
        while (json.Read())
        {
            if (json.TokenType != JsonToken.Comment)
            {
                return json.TokenType;
            }
        }

        throw new JsonReaderException("The text ends too soon.");
    }

    private void Expect(JsonToken wanted)
    {
        if (Next() != wanted)
        {
            throw Unexpected();
        }
    }

    /// <summary>
    /// Consumes a token and tells whether another element begins (true) or the surrounding value
    /// has ended (false). Any other token throws, so the loops above cannot run past their own end.
    /// </summary>
    private bool NextIs(JsonToken wanted, JsonToken end)
    {
        var token = Next();
        return token == wanted || (token != end ? throw Unexpected() : false);
    }

    private JsonReaderException Unexpected() =>
        new($"Unexpected {json.TokenType} at line {json.LineNumber}, position {json.LinePosition}.");
}
