namespace Tolvane;

/// <summary>A fixed set of sprites by name.</summary>
public sealed class SpriteTable
{
    private readonly Dictionary<string, Sprite> spriteDictionary = [];

    public SpriteTable(params IEnumerable<Sprite> spriteList)
    {
        foreach (var sprite in spriteList)
        {
            if (!spriteDictionary.TryAdd(sprite.Name, sprite))
            {
                Log.Error($"Same sourceName {sprite.Name} already exist.");
            }
        }
    }

    public IReadOnlyDictionary<string, Sprite> SpriteDictionary => spriteDictionary;

    /// <summary>A table of all sprites in some folders of the art.</summary>
    public static SpriteTable Of(params string[] folders) =>
        new(folders.Select(folder => new SpriteAtlas(folder))
            .SelectMany(atlas => atlas.Names.Select(atlas.GetSprite))
            .OfType<Sprite>());

    public Sprite? GetSprite(string? name) => spriteDictionary.GetValueOrDefault(name ?? "");
}
