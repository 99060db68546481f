namespace Tolvane;

/// <summary>Says which of the art goes into a <see cref="SpriteTable"/>.</summary>
public sealed class SpriteTableConfig
{
    public List<Item> itemList = [];

    /// <summary>Notes the sprites that each folder now holds, and makes the table of them all.</summary>
    public SpriteTable Build()
    {
        itemList.ForEach(item => item.spritePathList = [.. SpritesIn(item.folderPath, item.recursive)]);
        return new SpriteTable(itemList.SelectMany(item => item.spritePathList).Select(Art.Get).OfType<Sprite>());
    }

    private static IEnumerable<string> SpritesIn(string folder, bool recursive)
    {
        var inner = recursive
            ? Directory.GetDirectories(Assets.PathOf($"art/{folder}")).Order(StringComparer.Ordinal).ToList()
            : [];
        return Art.NamesIn(folder).Select(name => $"{folder}/{name}")
            .Concat(inner.SelectMany(path => SpritesIn($"{folder}/{Path.GetFileName(path)}", recursive)));
    }

    /// <summary>One folder of the art.</summary>
    public sealed class Item
    {
        public string folderPath = "";
        public bool recursive;
        public List<string> spritePathList = [];
    }
}
