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
