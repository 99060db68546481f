namespace Tolvane;

public static partial class Utils
{
    public static Task<Node> InstantiateByKey(string key, Node? parent = null) => Assets.InstantiateAsync(key, parent);

    /// <inheritdoc cref="AddressUtil.LoadAssetAsync"/>
    public static Task<T?> LoadAssetByKey<T>(string key)
        where T : class => AddressUtil.LoadAssetAsync<T>(key);

    /// <inheritdoc cref="AddressUtil.Release"/>
    public static void ReleaseAsset(object? asset) => AddressUtil.Release(asset);
}
