namespace Tolvane;

public static partial class Utils
{
    public static Task<Node> InstantiateByKey(string key, Node? parent = null) => Assets.InstantiateAsync(key, parent);

    /// <inheritdoc cref="AddressUtil.LoadAssetAsync"/>
    public static Task<T?> LoadAssetByKey<T>(string key)
        where T : class => AddressUtil.LoadAssetAsync<T>(key);

    /// <inheritdoc cref="AddressUtil.Release"/>
    public static void ReleaseAsset(object? asset) => AddressUtil.Release(asset);

    /// <summary>
    /// Would mark an asset as changed, for an editor to save it; the game has no editor, and its assets are never
    /// written, so there is nothing to mark.
    /// </summary>
    public static void SetDirty(object? asset)
    {
    }
}
