namespace Tolvane;

/// <summary>Tells tools that generate a peer's message code what a message class offers.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MessageCodeGenerationAttribute(bool notifyPropertyChangedEnabled, bool markableEnabled) : Attribute
{
    public bool NotifyPropertyChangedEnabled => notifyPropertyChangedEnabled;

    public bool MarkableEnabled => markableEnabled;
}

/// <summary>Tells such tools to treat a field as another type.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MessagePropertyTypeAttribute(Type propertyType) : Attribute
{
    public Type PropertyType => propertyType;
}

/// <summary>Names an attribute that such tools put on a field's property.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MarkablePropertyAttribute(string attributeName) : Attribute
{
    public string AttributeName => attributeName;
}

/// <summary>Keeps a member of a message off the wire.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MessageIgnoreAttribute : Attribute;

/// <summary>Tells such tools that a plain class may travel in a message.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MessageSerializableAttribute : Attribute;
