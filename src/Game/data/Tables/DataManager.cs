using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Tolvane.Korrin;

/// <summary>Reads the packaged data files by path, such as "Common/BoxData", each once. Callers share what it returns.</summary>
public sealed class DataManager : PlainSingleton<DataManager>
{
    public const string BaseDirectory = "Data";

    public FileFormat fileFormat = FileFormat.Json;

    private readonly StringEnumConverter stringEnumConverter = new();
    private readonly Dictionary<string, object?> dataDictionary = [];
    private readonly Dictionary<string, (Type Type, Task<object?> Reading)> readings = [];

    /// <summary>How the bytes of a data file are read.</summary>
    public enum FileFormat
    {
        Json,
        Bson,
        Binary,
    }

    /// <summary>The file of a data path, below the asset folder.</summary>
    public static string FileOf(string path) => $"{BaseDirectory}/{path}.json";

    /// <summary>The record at a path; null if the file is missing or was loaded as another type.</summary>
    public object? Load(string path, Type type)
    {
        if (!dataDictionary.TryGetValue(path, out var data))
        {
            return dataDictionary[path] = readings.Remove(path, out var read) && read.Type == type
                ? Finished.AfterBackground(read.Reading)
                : LoadFromResources(path, type);
        }

        if (data is not null && data.GetType() != type)
        {
            Log.Error($"Type not match, loaded={data.GetType()}, expected={type}");
            return null;
        }

        return data;
    }

    /// <inheritdoc cref="Load(string, Type)"/>
    public T? Load<T>(string path)
        where T : class => (T?)Load(path, typeof(T));

    /// <summary>A record that the game cannot run without.</summary>
    /// <exception cref="StartupException">Its file is missing or malformed.</exception>
    public T Require<T>(string path)
        where T : class
    {
        try
        {
            return Load<T>(path) ?? throw new StartupException($"{FileOf(path)} is missing or empty.");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{FileOf(path)} cannot be read: {error.Message}", error);
        }
    }

    /// <summary>
    /// Begins to read a file on another thread, so that its first <see cref="Load(string, Type)"/> finds it read, or waits
    /// only for the rest. A missing file is left to that load, which reports it.
    /// </summary>
    public void Prefetch(string path, Type type)
    {
        var file = Assets.PathOf(FileOf(path));
        if (!dataDictionary.ContainsKey(path) && !readings.ContainsKey(path) && File.Exists(file))
        {
            readings[path] = (type, Task.Run(() => Deserialize(File.ReadAllBytes(file), type)));
        }
    }

    /// <summary>Reads a file anew, past the cache.</summary>
    public object? LoadFromResources(string path, Type type)
    {
        var file = Assets.PathOf(FileOf(path));
        if (!File.Exists(file))
        {
            Log.Warning($"File {BaseDirectory}/{path} is not found.");
            return null;
        }

        return Deserialize(File.ReadAllBytes(file), type);
    }

    public object? LoadData(string path, Type type) => LoadFromResources(path, type);

    public object? Deserialize(byte[] asset, Type type) => fileFormat switch
    {
        FileFormat.Json when type == typeof(PokerContainer) => DealTableReader.Read(asset),
        FileFormat.Json =>
            JsonConvert.DeserializeObject(Encoding.UTF8.GetString(asset).TrimStart('\uFEFF'), type, stringEnumConverter),
        FileFormat.Bson => asset.FromBson(type),
        _ => throw new NotSupportedException("Unsupported FileFormat"),
    };

    /// <summary>Lets the given bytes stand for the file at a path.</summary>
    public void PreLoad(string path, Type type, byte[] asset)
    {
        var data = Deserialize(asset, type);
        readings.Remove(path);
        if (dataDictionary.ContainsKey(path))
        {
            Log.Warning($"Replace data {path}");
        }

        dataDictionary[path] = data;
    }
}
