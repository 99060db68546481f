using System.Globalization;
using Newtonsoft.Json;

namespace Tolvane.Korrin;

/// <summary>
/// The number of the write pass that a player, inventory or state file belongs to. The three documents of one pass carry the
/// same number, which is how a load tells a whole set from one that a kill or a failed write split. It rides in the document's
/// JSON as one more member, after the document's own; readers that do not know it pass over it, and a file written before
/// there were generations counts as generation 0.
/// </summary>
internal static class SaveGeneration
{
    public const string Member = "SaveGeneration";

    /// <summary>A document's compact JSON with its generation added as the last member.</summary>
    public static string Stamp(string json, long generation)
    {
        var number = generation.ToString(CultureInfo.InvariantCulture);
        var body = json[..json.LastIndexOf('}')].TrimEnd();
        var separator = body == "{" ? "" : ",";
        return $"{body}{separator}\"{Member}\":{number}}}";
    }

    /// <summary>The generation in a document's JSON; 0 when it has none.</summary>
    public static long Of(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        while (reader.Read())
        {
            if (reader is { TokenType: JsonToken.PropertyName, Depth: 1 } && Equals(reader.Value, Member))
            {
                return reader.ReadAsString() is { } number ? long.Parse(number, CultureInfo.InvariantCulture) : 0;
            }
        }

        return 0;
    }
}
