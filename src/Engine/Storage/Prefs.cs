using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zestra.Engine;

/// <summary>The preference store: small values by key. It is written on <see cref="Save"/> and when the game quits.</summary>
public static class Prefs
{
    private static JObject? values;
    private static bool changed;

    /// <summary>What was written last. A key that is deleted and set again need not wait for the disk.</summary>
    private static JToken? written;

    static Prefs() => Statics.Track(typeof(Prefs));

    private static JObject Values => values ??= [];

    private static string FilePath => Path.Combine(Device.DataFolder, "preferences.json");

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) =>
        Values[key] is JValue { Value: long number and >= int.MinValue and <= int.MaxValue } ? (int)number : fallback;

    public static string GetString(string key, string fallback = "") =>
        Values[key] is JValue { Value: string text } ? text : fallback;

    public static void SetInt(string key, int value) => Set(key, new JValue((long)value));

    public static void SetString(string key, string value) => Set(key, new JValue(value));

    public static void DeleteKey(string key) => changed |= Values.Remove(key);

    public static void Save()
    {
        if (!changed || JToken.DeepEquals(Values, written))
        {
            return;
        }

        try
        {
            AtomicFile.Write(FilePath, Values.ToString());
            (changed, written) = (false, Values.DeepClone());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved: {error.Message}");
        }
    }

    internal static void Load()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }

        try
        {
            values = Settings.ParseObject(File.ReadAllText(FilePath));
        }
        catch (JsonException)
        {
            var aside = FilePath + ".damaged";
            File.Move(FilePath, aside, overwrite: true);
            Log.Warning($"The preferences were damaged and have been moved to {aside}");
        }
    }

    private static void Set(string key, JValue value)
    {
        changed |= !value.Equals(Values[key] as JValue);
        Values[key] = value;
    }
}
