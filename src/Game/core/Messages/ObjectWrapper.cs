namespace Tolvane;

/// <summary>Carries one of the game's records together with the name of its type.</summary>
public sealed class ObjectWrapper(object? value)
{
    public object? Value => value;

    internal string TypeName => value?.GetType() is { } type ? $"{type.FullName}, {type.Assembly.GetName().Name}" : "";

    public override string ToString() => $"[object={value}, type={value?.GetType().Name ?? "Null"}]";

    internal static ObjectWrapper Parse(string typeName, string json) =>
        new(typeName == "" ? null : json.FromJson(new RecordTypeBinder().BindToType(assemblyName: null, typeName.Split(',')[0])));
}
