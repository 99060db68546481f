using System.Globalization;
using Newtonsoft.Json;

namespace Tolvane.Korrin;

/// <summary>
/// The number of the write pass that a player, inventory or state file belongs to, and the set that it belongs to. The three
/// documents of one pass carry the same number, which is how a load tells a whole set from one that a kill or a failed write
/// split; they carry the same set, made with the player, which is how it tells them from another player's documents that
/// were copied in. Both ride in the document's JSON as two more members, after the document's own; readers that do not know
/// them pass over them, and a file written before there were generations counts as generation 0 of no set in particular.
/// </summary>
internal static class SaveGeneration
{
    public const string Member = "SaveGeneration";
    public const string SetMember = "SaveSet";

    /// <summary>
    /// The id of a new set. It is not drawn from the game's chance, so that a player made from the same seed as another
    /// still has a set of its own.
    /// </summary>
    public static string NewSet() => Device.NewUniqueId().ToString("N");

    /// <summary>A document's compact JSON with its generation and its set added as the last members.</summary>
    public static string Stamp(string json, long generation, string set)
    {
        var number = generation.ToString(CultureInfo.InvariantCulture);
        var body = json[..json.LastIndexOf('}')].TrimEnd();
        var separator = body == "{" ? "" : ",";
        return $"{body}{separator}\"{Member}\":{number},\"{SetMember}\":\"{set}\"}}";
    }

    /// <summary>
    /// The generation and the set in a document's JSON: 0 and null where it has none. Null where either is not what a save
    /// writes, a whole number from 0 and a text, which makes the copy a damaged one.
    /// </summary>
    public static (long Generation, string? Set)? Of(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        (long Generation, string? Set) found = (0, null);
        while (reader.Read())
        {
            if (reader is not { TokenType: JsonToken.PropertyName, Depth: 1, Value: Member or SetMember })
            {
                continue;
            }

            var name = reader.Value;
            reader.Read();
            switch (name, reader.Value)
            {
                case (Member, long generation) when reader.TokenType == JsonToken.Integer && generation >= 0:
                    found.Generation = generation;
                    break;
                case (SetMember, string { Length: > 0 } set) when reader.TokenType == JsonToken.String:
                    found.Set = set;
                    break;
                default:
                    return null;
            }
        }

        return found;
    }
}
