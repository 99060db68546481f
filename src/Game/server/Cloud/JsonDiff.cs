using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tolvane.Korrin;

/// <summary>The difference between two JSON texts as a JSON Patch (RFC 6902). A list that differs is replaced whole.</summary>
public static class JsonDiff
{
    public static string Between(string source, string target) =>
        new JArray(Operations(Parse(source), Parse(target), path: "")).ToString(Formatting.None);

    /// <summary>Dates stay the texts that they are, or the patched document would not match its checksum.</summary>
    private static JToken Parse(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        return JToken.Load(reader);
    }

    private static IEnumerable<JObject> Operations(JToken? source, JToken? target, string path) => (source, target) switch
    {
        (JObject before, JObject after) => before.Properties().Concat(after.Properties()).Select(member => member.Name).Distinct()
            .SelectMany(name => Operations(before[name], after[name], $"{path}/{Escape(name)}")),
        (_, null) => [new() { ["op"] = "remove", ["path"] = path }],
        _ when JToken.DeepEquals(source, target) => [],
        _ => [new() { ["op"] = source is null ? "add" : "replace", ["path"] = path, ["value"] = target }],
    };

    private static string Escape(string name) => name.Replace("~", "~0").Replace("/", "~1");
}
