namespace Tolvane;

/// <summary>Takes sprites out of the catalogue's atlases, and keeps each atlas once it is loaded.</summary>
public static class SpriteTools
{
    public const string HeadAtlas = "AIHead/HeadAtlas";

    private static readonly Dictionary<string, SpriteAtlas> m_AtlasDic = [];

    static SpriteTools() => Statics.Track(typeof(SpriteTools));

    /// <summary>An opponent's avatar.</summary>
    public static async Task<Sprite?> GetSprite(string? name) =>
        string.IsNullOrEmpty(name) ? null : await LoadSprite(HeadAtlas, name);

    public static async Task<Sprite?> LoadSprite(string atlasKey, string name)
    {
        var atlas = m_AtlasDic.GetValueOrDefault(atlasKey) ?? await Utils.LoadAssetByKey<SpriteAtlas>(atlasKey);
        if (atlas is not null)
        {
            m_AtlasDic[atlasKey] = atlas;
        }

        return atlas?.GetSprite(name);
    }

    /// <summary>Shows an opponent's avatar in an image, as soon as it is loaded.</summary>
    public static void SetSprite(Image? image, string? name)
    {
        if (image.Alive() is { } target)
        {
            Assign().Forget();
        }

        async Task Assign() => target.Sprite = await GetSprite(name);
    }
}
