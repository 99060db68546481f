namespace Tolvane;

/// <summary>Loads, builds and releases what the asset catalogue holds, by key.</summary>
public static partial class AddressUtil
{
    /// <exception cref="KeyNotFoundException">The key names no template.</exception>
    public static Task<Node> InstantiateAsync(string key, Node? parent = null)
    {
        Log.Info($"AddressLocation: {key}");
        return Assets.InstantiateAsync(key, parent);
    }

    /// <summary>Builds a template and gives one of the components on its top node.</summary>
    public static async Task<T?> InstantiateAsync<T>(string key, Node? parent = null)
        where T : class => (await InstantiateAsync(key, parent)).Get<T>();

    /// <summary>The catalogued asset, or else the piece of art, at a key; null if neither is of that type.</summary>
    public static async Task<T?> LoadAssetAsync<T>(string key)
        where T : class => await Assets.LoadAsync<T>(key) ?? Art.Find(key) as T;

    /// <summary>Gives up what a key gave. Only an instance needs that: the assets themselves are shared.</summary>
    public static void Release(object? asset) => ReleaseInstance(asset as Node);

    public static void ReleaseInstance(Node? instance)
    {
        instance?.SetActive(false);
        instance?.Destroy();
    }
}
