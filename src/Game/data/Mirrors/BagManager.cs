namespace Tolvane.Korrin;

/// <summary>The inventory as the screens see it: a copy that follows the server's pushes, and a model for every skin.</summary>
public sealed class BagManager : PlainSingleton<BagManager>
{
    private CharacterType characterType;

    public InventoryMessage InventoryMsg { get; private set; } = new();

    /// <summary>The card backs, in the order of their table.</summary>
    public List<RoleItemModel> RoleItemList { get; } = [];

    public Dictionary<string, RoleItemModel> RoleItemDic { get; } = [];

    /// <summary>The tables to play on, in the order of their table.</summary>
    public List<KorrinSkinItemModel> SceneSkintemList { get; private set; } = [];

    public Dictionary<string, KorrinSkinItemModel> SceneSkinItemDic { get; private set; } = [];

    public RoleItemModel? CurrentRoleItem =>
        characterType == CharacterType.Skin
            ? RoleItemDic.GetValueOrDefault(PlayerCharacter.Instance.SelectedCharacter ?? "")
            : null;

    public KorrinSkinItemModel? CurrentSceneSkinItem =>
        SceneSkinItemDic.GetValueOrDefault(PlayerCharacter.Instance.SelectedSceneSkin ?? "");

    /// <summary>Begins with an empty inventory and follows the server from now on.</summary>
    public void CreateInstance()
    {
        ClearInstance();
        InventoryMsg = new InventoryMessage();
        InventoryMsg.CharacterItems.Follow((id, item) => RoleItemDic.GetValueOrDefault(id)?.SetAvaterItemMsg(item));
        InventoryMsg.SceneSkinItems.Follow((id, item) => SceneSkinItemDic.GetValueOrDefault(id)?.SetAvaterItemMsg(item));
        ClientService.Instance.PushInventoryDataEvent += InventoryMsg.Deserialize;
        SetRoleItemListData(CharacterType.Skin);
        SetSceneSkinItemListData();
    }

    public void ClearInstance()
    {
        ClientService.Instance.PushInventoryDataEvent -= InventoryMsg.Deserialize;
        RoleItemList.ForEach(model => model.Release());
        SceneSkintemList.ForEach(model => model.Release());
    }

    /// <summary>Makes new models for the rows of one kind. The old ones let go of the player's records.</summary>
    public void SetRoleItemListData(CharacterType type)
    {
        characterType = type;
        RoleItemList.ForEach(model => model.Release());
        RoleItemList.Clear();
        RoleItemDic.Clear();
        foreach (var row in GameDataSet.Instance.GetCharacterType(type) ?? [])
        {
            var model = new RoleItemModel(row);
            RoleItemList.Add(model);
            RoleItemDic.Add(row.ItemID, model);
        }
    }

    public void SetSceneSkinItemListData()
    {
        var rows = GameDataSet.Instance.korrinSkinItemDataDictionary.Values;
        SceneSkintemList.ForEach(model => model.Release());
        SceneSkintemList = [.. rows.Select(row => new KorrinSkinItemModel(row))];
        SceneSkinItemDic = SceneSkintemList.ToDictionary(model => model.ItemID);
    }
}
