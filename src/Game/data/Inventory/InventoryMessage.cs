namespace Tolvane.Korrin;

/// <summary>The inventory as the server sends it.</summary>
public sealed class InventoryMessageEx : Message
{
    public Dictionary<string, CharacterItem> CharacterItems { get; set; } = [];

    public Dictionary<string, string> ReddemUserSaveItem { get; set; } = [];

    public Dictionary<string, SceneSkinItem> SceneSkinItems { get; set; } = [];
}

/// <summary>The client's twin of <see cref="InventoryMessageEx"/>, whose dictionaries announce each change.</summary>
public sealed class InventoryMessage : Message
{
    public ObservableDictionary<string, CharacterItem> CharacterItems { get; } = [];

    public ObservableDictionary<string, string> ReddemUserSaveItem { get; } = [];

    public ObservableDictionary<string, SceneSkinItem> SceneSkinItems { get; } = [];
}

/// <summary>A card skin that the player owns.</summary>
public sealed class CharacterItem : Message, ISkinItem
{
    public string? ItemID { get; set => Set(ref field, value); }

    public bool IsNewFlag { get; set => Set(ref field, value); }
}

/// <summary>A table skin that the player owns.</summary>
public sealed class SceneSkinItem : Message, ISkinItem
{
    public string? ItemID { get; set => Set(ref field, value); }

    public bool IsNewFlag { get; set => Set(ref field, value); }
}

/// <summary>A skin that the player owns.</summary>
public interface ISkinItem : INotifyPropertyChanged
{
    string? ItemID { get; }

    bool IsNewFlag { get; }
}
