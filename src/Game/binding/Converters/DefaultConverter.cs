/*
 * Null and values that already fit pass straight through, and Convert.ChangeType rebuilds the
 * rest, by the same path in both directions.
 */
using System.Globalization;

namespace Tolvane.DataBinding;

/// <summary>Only adapts types: between numbers, and between text and numbers or truth values.</summary>
[ValueConversion]
public sealed class DefaultConverter : IValueConverter
{
    public string Name => nameof(DefaultConverter);

    public object? Convert(object? value, Type targetType)
    {
        if (value is null)
        {
            return null;
        }

        ArgumentNullException.ThrowIfNull(targetType);
        // The current culture reads the text, so "1,5" becomes 1.5 where the comma is the decimal
        // sign.
        return targetType.IsInstanceOfType(value)
            ? value
            : System.Convert.ChangeType(value, targetType, CultureInfo.CurrentCulture);
    }

    public object? ConvertBack(object? value, Type targetType) => Convert(value, targetType);
}
