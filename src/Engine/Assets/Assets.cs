using System.Diagnostics.CodeAnalysis;

namespace Zestra.Engine;

/// <summary>The catalogue of templates and assets by address, and the packaged files by path.</summary>
public static partial class Assets
{
    private static readonly Dictionary<string, Lazy<object>> Catalogue = [];

    static Assets() => Statics.Track(typeof(Assets));

    /// <summary>Names an asset. It is made when first asked for, and then kept.</summary>
    public static void Register(string address, Func<object> make) => Catalogue[address] = new Lazy<object>(make);

    public static void RegisterTemplate(string address, Func<Node> build) =>
        Register(address, () => new Template(address, build));

    /// <summary>The asset at an address, or null if there is none of that type.</summary>
    public static T? Load<T>(string address)
        where T : class => Catalogue.GetValueOrDefault(address)?.Value as T;

    /// <summary>As <see cref="Load"/>, but ending on the next frame, which comes as soon as this one is shown.</summary>
    public static async Task<T?> LoadAsync<T>(string address)
        where T : class
    {
        // The frame stands for the time that loading would take, and waits for nothing else.
        Clock.Hurry();
        await Wait.Frame();
        return Load<T>(address);
    }

    /// <summary>Builds the template at an address on the next frame.</summary>
    /// <exception cref="KeyNotFoundException">The address names no template.</exception>
    public static async Task<Node> InstantiateAsync(string address, Node? parent = null)
    {
        var template = await LoadAsync<Template>(address) ?? throw new KeyNotFoundException($"No template at \"{address}\".");
        return parent is { IsDestroyed: true } ? throw new OperationCanceledException() : template.Instantiate(parent);
    }

    /// <summary>Where a packaged file lies, from its path below the asset folder.</summary>
    public static string PathOf(string path) => Path.Combine(Device.Host.Options.AssetFolder, path);

    public static bool TryReadText(string path, [NotNullWhen(true)] out string? text)
    {
        var file = PathOf(path);
        text = File.Exists(file) ? File.ReadAllText(file) : null;
        return text is not null;
    }
}
