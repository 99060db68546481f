namespace Tolvane.DataBinding;

/// <summary>Turns a value on its way through a binding into what the receiving property takes.</summary>
public interface IValueConverter
{
    string Name { get; }

    object? Convert(object? value, Type targetType);

    object? ConvertBack(object? value, Type targetType);
}

/// <summary>Marks a converter class.</summary>
/// <param name="autoRegistration">Whether the <see cref="ValueConverterProvider"/> creates and registers it by itself.</param>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ValueConversionAttribute(bool autoRegistration = false) : Attribute
{
    public readonly bool autoRegistration = autoRegistration;
}

/// <summary>Marks a field that holds the name of a converter.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConverterNamePopupAttribute : Attribute;
