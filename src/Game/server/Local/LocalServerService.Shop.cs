namespace Tolvane.Korrin;

// Shop rows, gacha boxes and redeem records.
public sealed partial class LocalServerService
{
    public void BuyShopItem(string id)
    {
        if (gameData.GetShopItemData(id) is not { } row)
        {
            ReplyShop(InventoryResult.InvalidItemID, id);
        }
        else if (!WouldAdd(row.ItemRef))
        {
            // A skin that the player has would only be warned about, so the price, or the video, would buy nothing.
            ReplyShop(InventoryResult.AlreadyBought, id);
        }
        else if (!CanAfford(row.Currency, row.IntPrice))
        {
            ReplyShop(GetInventoryOutOfMoneyError(row.Currency, row.IntPrice), id);
        }
        else if (row.Category == ItemType.Advertisement)
        {
            AdPurchaseProductItem(id, row.ItemRef.ItemID);
        }
        else if (IsOutOfSeason(row))
        {
            ReplyShop(InventoryResult.AlreadyBought, id);
        }
        else
        {
            Spend(row.Currency, row.IntPrice);
            GrantShopRow(row);
            ReplyShop(InventoryResult.Success, id);
        }
    }

    /// <summary>Grants a shop row without taking its price.</summary>
    public void LocalAddShopItem(string id)
    {
        if (gameData.GetShopItemData(id) is { } row && !IsOutOfSeason(row))
        {
            GrantShopRow(row);
        }
    }

    /// <summary>Sells a shop row for a rewarded ad. A skipped ad gets no reply.</summary>
    public void AdPurchaseProductItem(string shopId, string adId)
    {
        var ad = gameData.GetAdvertisementItemData(adId);
        if (ad is not null && !WouldAdd(new ItemReferenceData(ItemType.Advertisement, adId)))
        {
            ReplyShop(InventoryResult.AlreadyBought, shopId);
        }
        else if (ad is null || !Utils.OpenAd(ad.Category, OnAdEnded))
        {
            ReplyShop(InventoryResult.PurchaseFailed, shopId);
        }

        void OnAdEnded(AdsResult result)
        {
            if (result == AdsResult.Finished)
            {
                AddItems(ad.RewardItems);
                Commit(Document.Inventory, Document.Player, Document.State);
                ReplyShop(InventoryResult.Success, shopId);
            }
            else if (result != AdsResult.Skipped)
            {
                ReplyShop(InventoryResult.PurchaseFailed, shopId);
            }
        }
    }

    /// <summary>Pays for a box and draws its prizes, which are granted one by one as the screen shows them.</summary>
    /// <param name="shopItem">The price; null for a free box.</param>
    public void OpenGachaBox(ShopItemData? shopItem, string id)
    {
        if (gameData.GetGachaBoxRarityItemData(id) is not { } box || !CanDrawFrom(box))
        {
            clientService.RaiseReplyOpenGachaBoxEvent(GachaboxResult.InvalidGachabox, null);
            return;
        }

        if (shopItem is not null)
        {
            if (!CanAfford(shopItem.Currency, shopItem.IntPrice))
            {
                clientService.RaiseReplyOpenGachaBoxEvent(GachaboxResult.NotEnoughMoney, null);
                return;
            }

            Spend(shopItem.Currency, shopItem.IntPrice);
        }

        var reply = new GachaReplyMessage { rarityGachaBoxID = id };
        for (var i = 0; i < box.rewardNum; i++)
        {
            reply.rewards.Add(RandomGachaRaity(box.rewardItems)!.ItemID);
        }

        CommitAll();
        clientService.RaiseReplyOpenGachaBoxEvent(GachaboxResult.Success, reply);
        clientService.RaiseReplyModifyMoneyEvent(ModifyResult.Success);
    }

    /// <summary>Draws one prize by weight. The first entry owns the top of the range.</summary>
    public NewGachaBoxConfig? RandomGachaRaity(IReadOnlyList<RewardItem> rewardItems)
    {
        var remaining = rewardItems.Sum(item => item.Weight);
        var draw = random.Next(remaining);
        foreach (var item in rewardItems)
        {
            remaining -= item.Weight;
            if (draw >= remaining)
            {
                return gameData.GetGachaBoxItemData(item.gachaBoxId);
            }
        }

        return null;
    }

    /// <summary>Grants a drawn prize. Only currencies are prizes.</summary>
    public void AddByNewGachaBoxConfig(NewGachaBoxConfig config)
    {
        var currency = config.ItemRef.ItemType == ItemType.Currency ? gameData.GetCurrencyItemData(config.ItemRef.ItemID) : null;
        if (currency is not null)
        {
            AddMoney(currency.CurrencyType, currency.Amount * config.Count);
        }

        Commit(Document.Player, Document.Inventory);
        if (currency is not null)
        {
            clientService.RaiseReplyModifyMoneyEvent(ModifyResult.Success);
        }
    }

    /// <summary>Remembers that the player has copied the code of a redeem order.</summary>
    public void CopyReddemID(string id)
    {
        if (!inventory.ReddemUserSaveItem.ContainsKey(id))
        {
            inventory.AddReddemId(id);
        }

        Commit(Document.Inventory);
    }

    private void ReplyShop(InventoryResult result, string id) => clientService.RaiseReplyBuyShopItemEvent(result, id, "");

    private void GrantShopRow(ShopItemData row)
    {
        AddItem(row.ItemRef);
        Commit(Document.Inventory, Document.Player, Document.State);
    }

    /// <summary>Whether a row sells a package that is on sale for a period only, and not now.</summary>
    private bool IsOutOfSeason(ShopItemData row)
    {
        if (row.Category != ItemType.Package
            || row.ItemRef.ItemType == ItemType.Currency
            || gameData.GetPackageItemData(row.ItemRef.ItemID) is not { EnablePeriod: true, Period: var period })
        {
            return false;
        }

        var now = TimeUtility.Now;
        return period is null || period.EndDate <= period.StartDate || now < period.StartDate || now > period.EndDate;
    }

    private bool CanDrawFrom(NewGachaBoxRarityConfig box) =>
        box is { rewardNum: > 0, rewardItems.Count: > 0 }
        && box.rewardItems.All(item => item.Weight >= 0 && IsPaidOut(gameData.GetGachaBoxItemData(item.gachaBoxId)));

    /// <summary>Whether a prize is one that the draw pays: a balance. A box that may draw anything else is not sold.</summary>
    private bool IsPaidOut(NewGachaBoxConfig? prize) =>
        prize?.ItemRef is { ItemType: ItemType.Currency, ItemID: var id } && gameData.GetCurrencyItemData(id) is not null;
}
