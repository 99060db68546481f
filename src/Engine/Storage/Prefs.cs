using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zestra.Engine;

/// <summary>
/// The preference store: small values by key. It is saved on <see cref="Save"/> and when the game quits. A save hands a
/// copy to a writer of its own, since a disk can take many frames to say that a file is safe on it; quitting waits for
/// the writer.
/// </summary>
public static class Prefs
{
    private static readonly Lock Writing = new();
    private static JObject? values;
    private static bool changed;

    /// <summary>What was saved last. A key that is deleted and set again need not wait for the disk.</summary>
    private static JToken? written;

    /// <summary>The file and the text that the writer is to write next, if any.</summary>
    private static (string File, string Text)? pending;

    private static Task writer = Task.CompletedTask;
    private static bool isWriting;

    /// <summary>A write failed: the next save writes again, even what it wrote before.</summary>
    private static volatile bool mustRewrite;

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
        if (!mustRewrite && (!changed || JToken.DeepEquals(Values, written)))
        {
            return;
        }

        (changed, written, mustRewrite) = (false, Values.DeepClone(), false);
        lock (Writing)
        {
            pending = (FilePath, Values.ToString());
            if (!isWriting)
            {
                isWriting = true;
                writer = Task.Run(WritePending);
            }
        }
    }

    /// <summary>Returns once all that was saved is written, or has failed to be.</summary>
    public static void Flush() => writer.GetAwaiter().GetResult();

    private static void WritePending()
    {
        while (true)
        {
            (string File, string Text) next;
            lock (Writing)
            {
                if (pending is not { } saved)
                {
                    isWriting = false;
                    return;
                }

                (next, pending) = (saved, null);
            }

            try
            {
                AtomicFile.Write(next.File, next.Text);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                mustRewrite = true;
                Log.Error($"The preferences could not be saved: {error.Message}");
            }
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
