namespace Tolvane.Korrin;

// Buys and selects the two kinds of skin: card skins (Character) and table skins (SceneSkin, also called KorrinSkin).
public sealed partial class LocalServerService
{
    /// <summary>Skins that are paid for and wait for the upload of the new balance, each with its debt in the save.</summary>
    private readonly Dictionary<ItemReferenceData, Earning> pendingSkins = [];

    /// <param name="isViewAds">A card skin was earned by watching an ad, and costs nothing.</param>
    public void BuyItem(ItemType itemType, string itemID, bool isViewAds)
    {
        if (RefusalOf(itemType, itemID) is { } refusal)
        {
            clientService.RaiseReplyBuyItemEvent(refusal, itemType, itemID);
        }
        else if (isViewAds && itemType == ItemType.Character)
        {
            LoadAddAvatarItem(itemID);
            clientService.RaiseReplyBuyItemEvent(InventoryResult.Success, itemType, itemID);
            ReportPurchase(itemID);
        }
        else
        {
            LocalBuyItem(itemType, itemID);
        }
    }

    public void LocalBuyItem(ItemType itemType, string itemID)
    {
        BuyAndReply().Forget();

        async Task BuyAndReply() => clientService.RaiseReplyBuyItemEvent(await BuySkin(itemType, itemID), itemType, itemID);
    }

    public void LocalBuyCharacter(string itemID) => LocalBuyItem(ItemType.Character, itemID);

    public void LocalBuyKorrinSkin(string itemID) => LocalBuyItem(ItemType.SceneSkin, itemID);

    /// <summary>Grants a skin of either kind that the player lacks, and selects it.</summary>
    public void GrantSkin(ItemReferenceData skin)
    {
        if (skin.ItemType == ItemType.Character)
        {
            LoadAddAvatarItem(skin.ItemID);
        }
        else
        {
            LoadAddKorrinSkinItem(skin.ItemID);
        }
    }

    /// <summary>Grants a card skin that the player lacks, and selects it.</summary>
    public void LoadAddAvatarItem(string itemID)
    {
        if (gameData.GetCharacterItemData(itemID) is { } skin && !Owns(ItemType.Character, itemID))
        {
            AddCharacterItem(skin);
            CommitAll();
            SelectCharacter(ItemType.Character, itemID);
        }
    }

    /// <summary>Grants a table skin that the player lacks, and selects it.</summary>
    public void LoadAddKorrinSkinItem(string itemID)
    {
        if (gameData.GetKorrinSkinItemData(itemID) is { } skin && !Owns(ItemType.SceneSkin, itemID))
        {
            AddKorrinSkinItem(skin);
            CommitAll();
            SelectSceneSkin(ItemType.SceneSkin, itemID);
        }
    }

    public void SelectCharacter(ItemType itemType, string itemID)
    {
        if (itemID == Selection.SelectedCharacter)
        {
            clientService.RaiseReplySelectCharacterEvent(SelectionResult.AlreadySelected, itemType, itemID);
        }
        else if (gameData.GetCharacterItemData(itemID) is { } skin)
        {
            SelectCharacterType(itemType, skin.type, itemID);
        }
        else
        {
            clientService.RaiseReplySelectCharacterEvent(SelectionResult.InvalidInstanceID, itemType, itemID);
        }
    }

    public void SelectCharacterType(ItemType itemType, CharacterType characterType, string itemID)
    {
        var isCardSkin = characterType == CharacterType.Skin;
        var owned = itemType == ItemType.Character ? inventory.GetCharacterItem(itemID) : null;
        if (owned is null || (isCardSkin && itemID == Selection.SelectedCharacter))
        {
            clientService.RaiseReplySelectCharacterEvent(SelectionResult.InvalidInstanceID, itemType, itemID);
            return;
        }

        if (isCardSkin)
        {
            Selection.SelectedCharacter = itemID;
        }

        // The mark lives in the inventory: without its save and push the skin would go on being shown as new.
        owned.IsNewFlag = false;
        Commit(Document.Player, Document.Inventory);
        clientService.RaiseReplySelectCharacterEvent(SelectionResult.Success, itemType, itemID);
    }

    public void SelectSceneSkin(ItemType itemType, string itemID)
    {
        if (itemID == Selection.SelectedScene)
        {
            clientService.RaiseReplySelectCharacterEvent(SelectionResult.AlreadySelected, itemType, itemID);
        }
        else if (gameData.GetKorrinSkinItemData(itemID) is not null)
        {
            SelectKorrinSkinType(itemType, itemID);
        }
        else
        {
            clientService.RaiseReplySelectCharacterEvent(SelectionResult.InvalidInstanceID, itemType, itemID);
        }
    }

    public void SelectKorrinSkinType(ItemType itemType, string itemID)
    {
        var owned = itemType == ItemType.SceneSkin ? inventory.GetSceneSkintem(itemID) : null;
        if (owned is null || itemID == Selection.SelectedScene)
        {
            clientService.RaiseReplySelectCharacterEvent(SelectionResult.InvalidInstanceID, itemType, itemID);
            return;
        }

        Selection.SelectedScene = itemID;
        owned.IsNewFlag = false;
        Commit(Document.Player, Document.Inventory);
        clientService.RaiseReplySelectCharacterEvent(SelectionResult.Success, itemType, itemID);
    }

    /// <summary>The card skins that the player owns.</summary>
    public IReadOnlyDictionary<string, CharacterItem> GetAvatarDic() => inventory.CharacterItems;

    /// <summary>The design rows of all card skins.</summary>
    public IReadOnlyDictionary<string, CharacterItemData> GetAvatarDataDic() => gameData.characterItemDataDictionary;

    /// <summary>Any card skin that the player lacks, or null for a full collection.</summary>
    public CharacterItemData? RandomSelectTargetItemData()
    {
        var lacking = GetAvatarDataDic().Values.Where(skin => !GetAvatarDic().ContainsKey(skin.ItemID)).ToList();
        return lacking.Count > 0 ? lacking[random.Next(lacking.Count)] : null;
    }

    private static void ReportPurchase(string itemID) => AnalyticsManager.Instance?.SendEvent(new ShopPay { shopId = itemID });

    private bool Owns(ItemType itemType, string itemID) => itemType switch
    {
        ItemType.Character => inventory.GetCharacterItem(itemID) is not null,
        ItemType.SceneSkin => inventory.GetSceneSkintem(itemID) is not null,
        _ => false,
    };

    private (CharacterUnlockType Unlock, Payment Payment)? TermsOf(ItemType itemType, string itemID) => itemType switch
    {
        ItemType.Character when gameData.GetCharacterItemData(itemID) is { } skin => (skin.UnlockType, skin.Payment),
        ItemType.SceneSkin when gameData.GetKorrinSkinItemData(itemID) is { } skin => (skin.UnlockType, skin.Payment),
        _ => null,
    };

    /// <summary>Why a skin cannot be had at any price, if it cannot.</summary>
    private InventoryResult? RefusalOf(ItemType itemType, string itemID)
    {
        if (itemType is not (ItemType.Character or ItemType.SceneSkin))
        {
            return InventoryResult.InvalidItemType;
        }

        if (TermsOf(itemType, itemID) is null)
        {
            return InventoryResult.InvalidItemID;
        }

        var isBought = Owns(itemType, itemID) || pendingSkins.ContainsKey(new ItemReferenceData(itemType, itemID));
        return isBought ? InventoryResult.AlreadyBought : null;
    }

    private async Task<InventoryResult> BuySkin(ItemType itemType, string itemID)
    {
        var terms = TermsOf(itemType, itemID);
        if (terms is { Unlock: not CharacterUnlockType.Payment })
        {
            return InventoryResult.InvalidItemType;
        }

        if (RefusalOf(itemType, itemID) is { } refusal)
        {
            return refusal;
        }

        var payment = terms!.Value.Payment;
        if (!CanAfford(payment.Currency, payment.Price))
        {
            return GetInventoryOutOfMoneyError(payment.Currency, payment.Price);
        }

        // The debt enters the save together with the price, so a game that dies during the upload still owes the skin.
        var skin = new ItemReferenceData(itemType, itemID);
        player.OwedEarnings.Add(pendingSkins[skin] = Earning.Skin(skin));
        try
        {
            var paying = Pay(payment);
            SavePlayer();
            await paying;
        }
        finally
        {
            GrantPendingSkin(skin);
        }

        ReportPurchase(itemID);
        return InventoryResult.Success;
    }

    private Task Pay(Payment payment)
    {
        if (payment.Currency is CurrencyType.Gold or CurrencyType.Doller or CurrencyType.ZuzuvEzor)
        {
            return Spend(payment.Currency, payment.Price, "");
        }

        Spend(payment.Currency, payment.Price);
        return Task.CompletedTask;
    }

    /// <summary>The debt is struck off last, so every save of the player holds either it or the selection.</summary>
    private void GrantPendingSkin(ItemReferenceData skin)
    {
        if (pendingSkins.Remove(skin, out var debt))
        {
            GrantSkin(skin);
            player.OwedEarnings.Remove(debt);
            SavePlayer();
        }
    }

    /// <summary>A player who quits while a purchase waits has paid, and must not leave without the skin.</summary>
    private void GrantPendingSkins() => pendingSkins.Keys.ToList().ForEach(GrantPendingSkin);

    /// <summary>
    /// Only an owned skin can be selected. If the inventory lacks one, its file is a write behind the player's: the game died
    /// between the two, or it came from its backup.
    /// </summary>
    private void RestoreSelectedSkins()
    {
        Restore(ItemType.Character, Selection.SelectedCharacter);
        Restore(ItemType.SceneSkin, Selection.SelectedScene);

        void Restore(ItemType itemType, string? itemID)
        {
            if (itemID is not null && !Owns(itemType, itemID))
            {
                AddItem(itemType, itemID, amount: 1);
            }
        }
    }
}
