/*
 * Builds, on first use, a table of the assembly's exported record types by full name, and looks up
 * there the type names met while reading JSON. A name outside the table throws, whatever assembly
 * it gives, so no object is made from it. Writing does not consult the table.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Tolvane;

/// <summary>Lets a type name in JSON stand for one of the game's own records, and for nothing that could do harm.</summary>
internal sealed class RecordTypeBinder : ISerializationBinder
{
    private const string RecordNamespace = "Tolvane.Korrin";

    private static readonly Lazy<Dictionary<string, Type>> Records =
        new(() => typeof(RecordTypeBinder).Assembly.GetExportedTypes().Where(IsRecord).ToDictionary(type => type.FullName!));

    public Type BindToType(string? assemblyName, string typeName) =>
        Records.Value.GetValueOrDefault(typeName) ?? throw new JsonSerializationException($"{typeName} is not a record type.");

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        assemblyName = serializedType.Assembly.GetName().Name;
        typeName = serializedType.FullName;
    }

    private static bool IsRecord(Type type) =>
        type is { Namespace: RecordNamespace, IsAbstract: false }
        && type.GetConstructor(Type.EmptyTypes) is not null
        && (IsPlainData(type) || type == typeof(Reward) || type.IsSubclassOf(typeof(Message)));

    /// <summary>
    /// Passes a type whose public instance methods are accessors or overrides of object's own:
    /// overriding ToString is fine, but one further public method, say Load(), rules the type out.
    /// </summary>
    private static bool IsPlainData(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .All(method => method.IsSpecialName || method.GetBaseDefinition().DeclaringType == typeof(object));
}
