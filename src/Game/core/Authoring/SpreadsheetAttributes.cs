namespace Tolvane.ExcelSerializer;

/// <summary>The remark on a column, where a design table is exported as a spreadsheet.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CommentAttribute(string comment) : Attribute
{
    public string Comment { get; } = comment;
}

/// <summary>The heading of a column or sheet.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class DisplayNameAttribute(string displayName) : Attribute
{
    public string DisplayName { get; } = displayName;
}

/// <summary>Keeps a member out of the spreadsheet.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ExcelIgnoreAttribute : Attribute;

/// <summary>Marks code that goes over the records of a type after they are read from the spreadsheet.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method)]
public sealed class ExcelPostProcessorAttribute(Type targetType) : Attribute
{
    public Type TargetType { get; } = targetType;
}

/// <summary>Lets a column hold values that its enumeration does not name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Enum)]
public sealed class IgnoreEnumValidationAttribute : Attribute;
