namespace Tolvane;

/// <summary>The name under which a tool shows a field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RenameAttribute(string? name = null) : Attribute
{
    public string? name { get; } = name;
}
