using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Newtonsoft.Json.Bson;

namespace Tolvane;

/// <summary>The game's ways into and out of JSON text and BSON bytes. Errors of the reader reach the caller.</summary>
public static class JsonExtension
{
    private static readonly JsonSerializerSettings WithTypeNames = new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = new RecordTypeBinder(),
    };

    public static string ToJson(this object? value) => JsonConvert.SerializeObject(value);

    public static string ToJson(this object? value, Formatting formatting, params JsonConverter[] converters) =>
        JsonConvert.SerializeObject(value, formatting, converters);

    /// <summary>Also names the type of every object that is not of its declared type.</summary>
    public static string ToJsonWithTypeName(this object? value) => JsonConvert.SerializeObject(value, WithTypeNames);

    public static object? FromJson(this string text) => JsonConvert.DeserializeObject(text);

    public static object? FromJson(this string text, Type type) => JsonConvert.DeserializeObject(text, type);

    public static T? FromJson<T>(this string text, params JsonConverter[] converters) =>
        JsonConvert.DeserializeObject<T>(text, converters);

    /// <summary>Reads what <see cref="ToJsonWithTypeName"/> wrote. Only the game's own records may be named.</summary>
    public static T? FromJsonWithTypeName<T>(this string text) => JsonConvert.DeserializeObject<T>(text, WithTypeNames);

    public static void PopulateFromJson(this object target, string text) => JsonConvert.PopulateObject(text, target);

    /// <summary>A deep copy, made through JSON text.</summary>
    public static T Clone<T>(this T value) => value.ToJson().FromJson<T>()!;

    [return: NotNullIfNotNull(nameof(value))]
    public static byte[]? ToBson(this object? value)
    {
        if (value is null)
        {
            return null;
        }

        using var stream = new MemoryStream();
        using (var writer = new BsonDataWriter(stream))
        {
            JsonSerializer.CreateDefault().Serialize(writer, value);
        }

        return stream.ToArray();
    }

    public static object? FromBson(this byte[]? bytes, Type type) => ReadBson(bytes, type, rootIsArray: false);

    public static T? FromBson<T>(this byte[]? bytes) => bytes.FromBson(typeof(T)) is T value ? value : default;

    public static object? FromBsonCollection(this byte[]? bytes, Type type) => ReadBson(bytes, type, rootIsArray: true);

    public static T? FromBsonCollection<T>(this byte[]? bytes) =>
        bytes.FromBsonCollection(typeof(T)) is T value ? value : default;

    /// <summary>Writes a dictionary as a root array of pairs, so that its keys need not be texts.</summary>
    public static byte[]? ToBsonDictionary<TKey, TValue>(this IDictionary<TKey, TValue>? map) => map?.ToList().ToBson();

    public static Dictionary<TKey, TValue>? FromBsonDictionary<TKey, TValue>(this byte[]? bytes)
        where TKey : notnull => bytes.FromBsonCollection<List<KeyValuePair<TKey, TValue>>>()?.ToDictionary();

    private static object? ReadBson(byte[]? bytes, Type type, bool rootIsArray)
    {
        if (bytes is null)
        {
            return null;
        }

        BsonLayout.Verify(bytes);
        using var reader = new BsonDataReader(new MemoryStream(bytes)) { ReadRootValueAsArray = rootIsArray };
        return JsonSerializer.CreateDefault().Deserialize(reader, type);
    }
}
