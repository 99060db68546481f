namespace Game.UI;

/// <summary>A cache of the interface's packaged assets, which lasts across scenes.</summary>
public sealed class UIResourceManager : AutoSingleton<UIResourceManager>
{
    private readonly Dictionary<string, object> m_AssetsDic = [];

    /// <param name="address">A file extension on it is ignored.</param>
    /// <exception cref="InvalidCastException">The address was loaded before as another type.</exception>
    public T? Load<T>(string? address)
        where T : class
    {
        if (string.IsNullOrEmpty(address))
        {
            return null;
        }

        var asset = m_AssetsDic.GetValueOrDefault(address) ?? Assets.Load<T>(Path.ChangeExtension(address, null));
        if (asset is not null)
        {
            m_AssetsDic[address] = asset;
        }

        return (T?)asset;
    }

    public void Clear() => m_AssetsDic.Clear();

    protected override void OnCreate()
    {
        base.OnCreate();
        Stage.KeepAcrossScenes(Node);
    }
}
