using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zestra.Engine;

/// <summary>The packaged <c>settings.json</c> with the user's values laid over it, read by section.</summary>
public static class Settings
{
    private static JObject? root;

    static Settings() => Statics.Track(typeof(Settings));

    /// <summary>A section as a record of its own. What the file leaves out keeps the record's default.</summary>
    /// <exception cref="StartupException">A value does not fit its field.</exception>
    public static T Section<T>(string name)
        where T : new()
    {
        try
        {
            return root?[name] is { } section && section.ToObject<T>() is { } record ? record : new T();
        }
        catch (Exception error) when (error is JsonException or ArgumentException or FormatException)
        {
            throw new StartupException($"The setting \"{name}\" is wrong: {error.Message}", error);
        }
    }

    internal static void Load(HostOptions options)
    {
        try
        {
            var packaged = Path.Combine(options.AssetFolder, "settings.json");
            root = File.Exists(packaged) ? ParseObject(File.ReadAllText(packaged)) : [];
            var overlay = ParseObject(options.Settings ?? "{}");
            root.Merge(overlay, new JsonMergeSettings { MergeArrayHandling = MergeArrayHandling.Replace });
        }
        catch (JsonException error)
        {
            throw new StartupException($"The settings are not a JSON object: {error.Message}", error);
        }
    }

    /// <summary>Parses a JSON object, leaving texts that look like dates as they are.</summary>
    internal static JObject ParseObject(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        var parsed = JObject.Load(reader);
        while (reader.Read())
        {
            // Comments may follow the object. Anything else, such as the rest after a brace too many, makes the reader throw.
        }

        return parsed;
    }
}
