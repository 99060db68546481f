/*
 * Resolves names to converters through one dictionary that is filled from two sides. Register and
 * Unregister serve converters whose class is not marked for auto-registration, while a single
 * reflection scan creates the marked ones. GetValueConverter starts that scan at the first name it
 * cannot find, and answers an empty or unknown name with the default converter. A name stays with
 * whoever took it first, from either side, until it is unregistered.
 */
namespace Tolvane.DataBinding;

/// <summary>The converters by name.</summary>
public sealed class ValueConverterProvider
{
    private static ValueConverterProvider? instance;

    private readonly Dictionary<string, IValueConverter> nameDictionary = [];
    private bool hasScanned;

    static ValueConverterProvider() => Statics.Track(typeof(ValueConverterProvider));

    public static ValueConverterProvider Instance => instance ??= new();

    public IValueConverter DefaultConverter { get; } = new DefaultConverter();

    /// <summary>The converter of that name, or else the default one.</summary>
    public IValueConverter GetValueConverter(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return DefaultConverter;
        }

        // The scan loads every class of the game, so it waits for a name that nobody has registered.
        if (!hasScanned && !nameDictionary.ContainsKey(name))
        {
            // Set before the scan, so a converter that looks up a name in its constructor does not
            // start a second one.
            hasScanned = true;
            AddAutoRegistered(typeof(ValueConverterProvider).Assembly.GetTypes());
        }

        return nameDictionary.GetValueOrDefault(name, DefaultConverter);
    }

    public void Register(string name, IValueConverter? converter)
    {
        if (converter is null)
        {
            Log.Warning("Converter is null");
        }
#pragma warning disable CA1864 // A name taken is told before the converter's own check, which logs as well.
        else if (nameDictionary.ContainsKey(name))
#pragma warning restore CA1864
        {
            Log.Error($"Converter is already added, sourceName={name}, type={converter.GetType()}");
        }
        else if (IsRegisteredByHand(converter))
        {
            nameDictionary.Add(name, converter);
        }
    }

    public void Unregister(string name, IValueConverter? converter)
    {
        if (converter is null)
        {
            Log.Warning("Converter is null");
        }
        else if (!nameDictionary.ContainsKey(name))
        {
            Log.Error($"Unregistered converter, sourceName={name}, type={converter.GetType()}");
        }
        else if (IsRegisteredByHand(converter))
        {
            // The entry goes by name alone, so a caller must first make sure that the name is its
            // own, as SpriteNameConverter does.
            nameDictionary.Remove(name);
        }
    }

    internal void AddAutoRegistered(IEnumerable<Type> types)
    {
        foreach (var type in types.Where(type => type.IsAssignableTo(typeof(IValueConverter)) && IsAutoRegistered(type)))
        {
            if (type.IsAssignableTo(typeof(Component)))
            {
                Log.Warning($"An auto-registered converter cannot be a scene component: {type}");
                continue;
            }

            // The class needs a public parameterless constructor; without one this throws and ends
            // the scan.
            var converter = (IValueConverter)Activator.CreateInstance(type)!;
            // A name registered by hand before the scan keeps its converter.
            nameDictionary.TryAdd(converter.Name, converter);
        }
    }

    /// <summary>
    /// The mark is not inherited, so a subclass of a marked converter needs its own.
    /// </summary>
    private static bool IsAutoRegistered(Type type) =>
        BindingUtility.GetAttribute<ValueConversionAttribute>(type, inherit: false) is { autoRegistration: true };

    private static bool IsRegisteredByHand(IValueConverter converter)
    {
        if (IsAutoRegistered(converter.GetType()))
        {
            Log.Error($"Converter {converter.GetType()} is auto registration");
            return false;
        }

        return true;
    }
}
