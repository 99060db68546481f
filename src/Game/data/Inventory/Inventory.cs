namespace Tolvane.Korrin;

/// <summary>The server's inventory document: the skins owned and the redeem records already counted.</summary>
public sealed class Inventory : MarkableObject
{
    private static readonly ILogger logger = new EngineLogger(typeof(Inventory));

    private readonly InventoryMessageEx message = new();

    public Dictionary<string, CharacterItem> CharacterItems
    {
        get => message.CharacterItems;
        set => SetProperty(message.CharacterItems, value, changed => message.CharacterItems = changed, 0);
    }

    /// <summary>The ids of redeem records, each mapped to itself.</summary>
    public Dictionary<string, string> ReddemUserSaveItem
    {
        get => message.ReddemUserSaveItem;
        set => SetProperty(message.ReddemUserSaveItem, value, changed => message.ReddemUserSaveItem = changed, 4);
    }

    public Dictionary<string, SceneSkinItem> KorrinSkinItems
    {
        get => message.SceneSkinItems;
        set => SetProperty(message.SceneSkinItems, value, changed => message.SceneSkinItems = changed, 5);
    }

    /// <summary>Skins take up no cells, so the bag has none to count or to clear.</summary>
    public int CurrentCellCount() => 0;

    /// <inheritdoc cref="CurrentCellCount"/>
    public void Clear()
    {
    }

    public void AddCharacter(CharacterItemData data)
    {
        if (!CharacterItems.TryAdd(data.ItemID, new CharacterItem { ItemID = data.ItemID, IsNewFlag = true }))
        {
            logger.Error("Add duplicated character {0}", data.ItemID);
        }
    }

    public void AddSceneSkin(SceneSkinData data)
    {
        if (!KorrinSkinItems.TryAdd(data.ItemID, new SceneSkinItem { ItemID = data.ItemID, IsNewFlag = true }))
        {
            logger.Error("Add duplicated korrinSkin {0}", data.ItemID);
        }
    }

    public CharacterItem? GetCharacterItem(string itemID) => CharacterItems.GetValueOrDefault(itemID);

    public SceneSkinItem? GetSceneSkintem(string itemID) => KorrinSkinItems.GetValueOrDefault(itemID);

    /// <exception cref="ArgumentException">The record was counted before.</exception>
    public void AddReddemId(string id) => ReddemUserSaveItem.Add(id, id);

    /// <summary>The changes since the call before, for the client's mirror.</summary>
    public BitBuffer GetMessageBuffer() => message.ToBuffer();
}
