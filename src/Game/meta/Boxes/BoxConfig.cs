namespace Zestra.Meta;

/// <summary>The art of one kind of box: closed, and opened.</summary>
public sealed record BoxConfigItem(Sprite? lockImage, Sprite? unlockImage);

/// <summary>The art of all kinds of box, in the order of <see cref="BoxType"/>.</summary>
public sealed record BoxConfig(IReadOnlyList<BoxConfigItem> boxConfigs)
{
    public const string Address = "_cfg/BoxConfig";

    public static BoxConfig Packaged() => new(Array.ConvertAll(
        Enum.GetValues<BoxType>(), type => new BoxConfigItem(Art.Get($"boxes/{type}_closed"), Art.Get($"boxes/{type}_open"))));

    /// <summary>The art of one kind, or null if it is missing. The asset is held for as long as its user lives.</summary>
    public static async Task<BoxConfigItem?> LoadFor(Component user, BoxType type)
    {
        var boxConfig = await Utils.LoadAssetByKey<BoxConfig>(Address);
        user.Lifetime.Register(() => Utils.ReleaseAsset(boxConfig));
        user.Lifetime.ThrowIfCancellationRequested();
        if (boxConfig is null)
        {
            Log.Error("加载boxconfig 失败");
            return null;
        }

        if (boxConfig.boxConfigs.Count < Enum.GetValues<BoxType>().Length)
        {
            Log.Error("检查boxconfig 和boxType的数量");
        }

        return boxConfig.boxConfigs.ElementAtOrDefault((int)type);
    }
}
