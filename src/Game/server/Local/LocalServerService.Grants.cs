using System.Diagnostics.CodeAnalysis;

namespace Tolvane.Korrin;

// Turns the design tables' items into balances and skins. The caller saves and pushes.
public sealed partial class LocalServerService
{
    private const string NoItem = "ItemData is null";
    private const string AlreadyOwned = "Character {0} already added.";

    public void AddItems(IEnumerable<Reward>? rewards, int amountFactor = 1)
    {
        foreach (var reward in rewards ?? [])
        {
            AddItem(reward.GetItemRef(), reward.Amount * amountFactor);
        }
    }

    public void AddItem(ItemReferenceData itemRef, int amount) => AddItem(itemRef.ItemType, itemRef.ItemID, amount);

    /// <summary>Grants a reward. A currency is multiplied by the amount, and does not bring its row's extra.</summary>
    public void AddItem(ItemType itemType, string itemID, int amount)
    {
        switch (itemType)
        {
            case ItemType.Fragment:
                AddFragmentItem(gameData.GetFragmentItemData(itemID), amount);
                break;
            case ItemType.Character:
                AddCharacterItem(gameData.GetCharacterItemData(itemID));
                break;
            case ItemType.Currency when gameData.GetCurrencyItemData(itemID) is { } row:
                AddCurrency(row.CurrencyType, amount * row.Amount);
                break;
            case ItemType.Currency:
                logger.Error("Invalid currency item {0}", itemID);
                break;
            default:
                for (var i = 0; i < amount; i++)
                {
                    AddItem(new ItemReferenceData(itemType, itemID));
                }

                break;
        }
    }

    /// <summary>Grants one unit of an item.</summary>
    public void AddItem(IItemData? itemData)
    {
        switch (itemData?.ItemType)
        {
            case null:
                logger.Warn(NoItem);
                break;
            case ItemType.None or ItemType.Fragment:
                break;
            case ItemType.Currency:
                AddCurrency(gameData.GetCurrencyItemData(itemData.ItemID));
                break;
            case ItemType.Character:
                AddCharacterItem(gameData.GetCharacterItemData(itemData.ItemID));
                break;
            case ItemType.SceneSkin:
                AddKorrinSkinItem(gameData.GetKorrinSkinItemData(itemData.ItemID));
                break;
            case ItemType.Package:
                AddPackage(gameData.GetPackageItemData(itemData.ItemID));
                break;
            case ItemType.Advertisement:
                AddItems(gameData.GetAdvertisementItemData(itemData.ItemID)?.RewardItems);
                break;
            default:
                logger.Error("Unhandled item type {0}", itemData.ItemType);
                break;
        }
    }

    /// <summary>Grants a currency row and the chain of extras that hangs on it.</summary>
    public void AddCurrency(CurrencyItemData? currencyItemData)
    {
        if (!CheckItemData(currencyItemData, ItemType.Currency))
        {
            return;
        }

        AddCurrency(currencyItemData.CurrencyType, currencyItemData.Amount);
        if (currencyItemData.Extra is { } extra)
        {
            AddCurrency(gameData.GetCurrencyItemData(extra));
        }
    }

    public void AddPackage(PackageItemData? packageItemData)
    {
        if (CheckItemData(packageItemData, ItemType.Package))
        {
            AddItems(packageItemData.Data);
        }
    }

    /// <summary>Grants a card skin.</summary>
    public void AddCharacterItem(CharacterItemData? skin)
    {
        if (CheckItemData(skin, ItemType.Character) && CheckNotOwned(skin))
        {
            inventory.AddCharacter(skin);
        }
    }

    /// <summary>Grants a table skin.</summary>
    public void AddKorrinSkinItem(SceneSkinData? skin)
    {
        if (CheckItemData(skin, ItemType.SceneSkin) && CheckNotOwned(skin))
        {
            inventory.AddSceneSkin(skin);
        }
    }

    /// <summary>
    /// Whether granting an item would add anything: a balance that the grant pays, or a skin that the player neither has nor
    /// has paid for. It follows the grants above, so that a purchase of what would add nothing is refused before it is paid.
    /// </summary>
    private bool WouldAdd(ItemType itemType, string itemID, int amount) => itemType switch
    {
        ItemType.Fragment => false,
        ItemType.Character => Lacks(itemType, itemID),
        ItemType.Currency => gameData.GetCurrencyItemData(itemID) is { } row && Pays(row.CurrencyType, amount * row.Amount),
        _ => amount > 0 && WouldAdd(new ItemReferenceData(itemType, itemID)),
    };

    /// <summary>Whether granting one unit of an item would add anything.</summary>
    private bool WouldAdd(ItemReferenceData item) => item.ItemType switch
    {
        ItemType.Currency => WouldAdd(gameData.GetCurrencyItemData(item.ItemID)),
        ItemType.Character or ItemType.SceneSkin => Lacks(item.ItemType, item.ItemID),
        ItemType.Package => gameData.GetPackageItemData(item.ItemID)?.Data.Any(WouldAdd) == true,
        ItemType.Advertisement => gameData.GetAdvertisementItemData(item.ItemID)?.RewardItems.Any(WouldAdd) == true,
        _ => false,
    };

    public bool CheckItemData([NotNullWhen(true)] IItemData? data, ItemType itemType)
    {
        if (data is null)
        {
            logger.Warn(NoItem);
        }
        else if (data.ItemType != itemType)
        {
            logger.Warn("Invalid ItemType {0}, required {1}", data.ItemType, itemType);
        }

        return data?.ItemType == itemType;
    }

    private static bool Pays(CurrencyType currency, int amount) => currency is CurrencyType.Gold or CurrencyType.Diamond && amount > 0;

    private bool WouldAdd(Reward reward) => WouldAdd(reward.ItemType, reward.ItemID, reward.Amount);

    private bool WouldAdd(CurrencyItemData? row) => row is not null
        && (Pays(row.CurrencyType, row.Amount) || (row.Extra is { } extra && WouldAdd(gameData.GetCurrencyItemData(extra))));

    /// <summary>Whether the player lacks a skin, and is not paying for it already.</summary>
    private bool Lacks(ItemType itemType, string itemID) => RefusalOf(itemType, itemID) is null;

    private bool CheckNotOwned(IItemData skin)
    {
        var owned = Owns(skin.ItemType, skin.ItemID);
        if (owned)
        {
            logger.Warn(AlreadyOwned, skin.ItemID);
        }

        return !owned;
    }
}
