using System.Text.Json;

namespace Tolvane.Korrin;

/// <summary>
/// Reads the deal tables, which outweigh all other tables together and are loaded at every start. It goes through the
/// bytes once, and all deals share one <see cref="PokerCardInfo"/> for each card, so nobody may change those.
/// </summary>
public ref struct DealTableReader
{
    private readonly Dictionary<int, PokerCardInfo> cards = [];
    private readonly List<PokerCardInfo> row = [];
    private Utf8JsonReader json;

    private DealTableReader(ReadOnlySpan<byte> bytes) =>
        json = new Utf8JsonReader(bytes, new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });

    /// <exception cref="Newtonsoft.Json.JsonException">The text is malformed, as for any other table.</exception>
    public static PokerContainer Read(ReadOnlySpan<byte> bytes)
    {
        var mark = System.Text.Encoding.UTF8.Preamble;
        try
        {
            return new DealTableReader(bytes.StartsWith(mark) ? bytes[mark.Length..] : bytes).ReadContainer();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            throw new Newtonsoft.Json.JsonException(error.Message, error);
        }
    }

    private PokerContainer ReadContainer()
    {
        var container = new PokerContainer();
        json.Read();
        while (NextIs(JsonTokenType.PropertyName, end: JsonTokenType.EndObject))
        {
            switch (json.GetString())
            {
                case nameof(container.cardInfos):
                    container.cardInfos = ReadTable();
                    break;
                case nameof(container.cardInfos_unlock):
                    container.cardInfos_unlock = ReadTable();
                    break;
                default:
                    json.Skip();
                    break;
            }
        }

        return container;
    }

    private List<List<List<PokerCardInfo>>> ReadTable()
    {
        var table = new List<List<List<PokerCardInfo>>>();
        json.Read();
        while (NextIs(JsonTokenType.StartArray, end: JsonTokenType.EndArray))
        {
            var deal = new List<List<PokerCardInfo>>();
            while (NextIs(JsonTokenType.StartArray, end: JsonTokenType.EndArray))
            {
                deal.Add(ReadRow());
            }

            table.Add(deal);
        }

        return table;
    }

    private List<PokerCardInfo> ReadRow()
    {
        row.Clear();
        while (NextIs(JsonTokenType.StartObject, end: JsonTokenType.EndArray))
        {
            row.Add(ReadCard());
        }

        return [.. row];
    }

    private PokerCardInfo ReadCard()
    {
        byte number = 0;
        byte flower = 0;
        while (NextIs(JsonTokenType.PropertyName, end: JsonTokenType.EndObject))
        {
            if (json.ValueTextEquals("number"u8) && json.Read())
            {
                number = json.GetByte();
            }
            else if (json.ValueTextEquals("flower"u8) && json.Read())
            {
                flower = json.GetByte();
            }
            else
            {
                json.Skip();
            }
        }

        var key = (flower << 8) | number;
        return cards.GetValueOrDefault(key) ?? (cards[key] = new PokerCardInfo { number = number, flower = flower });
    }

    private bool NextIs(JsonTokenType wanted, JsonTokenType end)
    {
        if (!json.Read() || (json.TokenType != wanted && json.TokenType != end))
        {
            throw new JsonException($"Unexpected {json.TokenType} at byte {json.TokenStartIndex}.");
        }

        return json.TokenType == wanted;
    }
}
