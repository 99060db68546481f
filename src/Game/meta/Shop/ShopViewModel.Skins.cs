namespace Zestra.Meta;

// The card backs and the tables. A tile buys its skin by itself; choosing one goes through here.
public sealed partial class ShopViewModel
{
    private readonly Dictionary<KorrinSkinType, KorrinSkinConfig> korrinConfigDic = [];

    public ObservableList<RoleItemModel> RoleItemList { get; set => SetProperty(ref field, value); } = [];

    public ObservableList<KorrinSkinItemModel> KorrinSkinItemList { get; set => SetProperty(ref field, value); } = [];

    /// <summary>The felt of the game table.</summary>
    public TableMaterial gameMat { get; init; } = new();

    /// <summary>The shadow along the table's near edge.</summary>
    public TableMaterial shadowMat { get; init; } = new();

    private static void SelectedItemModel(RoleItemModel model) =>
        LocalServerService.Instance.SelectCharacter(ItemType.Character, model.ItemID);

    private static void SelectedItemModel(KorrinSkinItemModel model) =>
        LocalServerService.Instance.SelectSceneSkin(ItemType.SceneSkin, model.ItemID);

    private static void Stock<TModel, TRow, TItem>(ObservableList<TModel> shelf, List<TModel> models, Action<TModel> select)
        where TModel : SkinItemModel<TRow, TItem>
        where TRow : SkinData
        where TItem : class, ISkinItem, new()
    {
        shelf.Clear();
        foreach (var model in models)
        {
            model.SelectedCommand = new RelayCommand(() => select(model));
            if (model.IsEquiped)
            {
                select(model);
            }
        }

        shelf.AddRange(models);
    }

    private void RefreshData(CharacterType type)
    {
        var bag = BagManager.Instance;
        bag.SetRoleItemListData(type);
        Stock<RoleItemModel, CharacterItemData, CharacterItem>(RoleItemList, bag.RoleItemList, SelectedItemModel);
    }

    private void RefreshKorrinSkinData()
    {
        var tables = BagManager.Instance.SceneSkintemList;
        Stock<KorrinSkinItemModel, SceneSkinData, SceneSkinItem>(KorrinSkinItemList, tables, SelectedItemModel);
        foreach (var config in korrinSkinConfigs)
        {
            korrinConfigDic[config.type] = config;
        }
    }

    /// <summary>
    /// Lays the chosen felt, and leaves the shop if it is open. A table that is not known leaves the felt as it is. At the start
    /// the shop is not open, and there is nothing to leave.
    /// </summary>
    private void OnKorrinSkinChangeHandle(SceneSkinChangeEvent? change)
    {
        if (GameDataSet.Instance.GetKorrinSkinItemData(PlayerCharacter.Instance.SelectedSceneSkin) is { } row
            && korrinConfigDic.TryGetValue(row.type, out var config))
        {
            gameMat.mainTexture = config.korrinSkin;
            shadowMat.mainTexture = config.shadow;
        }

        if (ScreenManagerEx.Instance is { } screens && screens.GetPeekStateName() == ScreenPanelsContainer.ShopMenu)
        {
            screens.PopState();
        }
    }

    /// <summary>The pictures of one look of the table.</summary>
    public sealed record KorrinSkinConfig(KorrinSkinType type, Sprite? korrinSkin, Sprite? shadow);
}

/// <summary>A picture that every game table is painted with, and that changes on all of them when it is replaced.</summary>
public sealed class TableMaterial : BindableObject
{
    public Sprite? mainTexture { get; set => SetProperty(ref field, value); }
}
