namespace Game.UI;

/// <summary>Holds a scene's sprites of the current language.</summary>
public sealed class LocalizedSpriteContainer : Component
{
    /// <summary>The addresses of the sprite tables, without the language's suffix.</summary>
    public string[] fileNames = [];

    /// <summary>A table for all languages, which is asked first.</summary>
    public SpriteTable? merged;

    private readonly Dictionary<string, Sprite> spriteDictionary = [];

    public void Load(Language language)
    {
        spriteDictionary.Clear();
        var suffix = language is Language.CHS or Language.CHT ? language : Language.ENU;
        foreach (var path in fileNames.Select(name => $"{name}.{suffix}"))
        {
            if (Assets.Load<SpriteTable>(path) is not { } table)
            {
                Log.Error($"Failed to load sprite table {path}");
                continue;
            }

            foreach (var (name, sprite) in table.SpriteDictionary)
            {
                spriteDictionary.TryAdd(name, sprite);
            }
        }
    }

    public Sprite? GetSprite(string name) => merged?.GetSprite(name) ?? spriteDictionary.GetValueOrDefault(name);

    protected override void OnCreate() => Localization.Instance.SpriteContainer = this;

    protected override void OnDestroy()
    {
        if (Localization.Instance.SpriteContainer == this)
        {
            Localization.Instance.SpriteContainer = null;
        }
    }
}
