/*
 * Buys skins, shop rows, packages and gacha boxes through a ServerRig and compares the replies,
 * the wallet and the bag with what is expected. Each test begins with EnterShop, which builds the
 * rig, notes the starting gold and appends the results of both purchase events to one list. The
 * list is compared as a whole, so a missing or surplus reply fails a test as well. Prices and
 * contents are set by changing the rig's tables before the purchase, and a restart of the rig
 * shows what was saved. The test framework makes a new instance for each case, so the list starts
 * empty.
 */
namespace Zestra.Tests.Server;

public sealed class PurchaseTests
{
    private const string Skin = "royal";

    private readonly List<InventoryResult> replies = [];
    /// <summary>
    /// The gold on entering the shop. Expected balances are written relative to it, so they do not
    /// depend on the amount a new player gets.
    /// </summary>
    private long gold;

    /// <summary>
    /// In row order: a type that is not sold this way, a character's id used for a scene skin, a
    /// character already owned, too little gold, and too few diamonds.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Prop, Skin, CurrencyType.Gold, InventoryResult.InvalidItemType)]
    [InlineData(ItemType.SceneSkin, Skin, CurrencyType.Gold, InventoryResult.InvalidItemID)]
    [InlineData(ItemType.Character, "classic", CurrencyType.Gold, InventoryResult.AlreadyBought)]
    [InlineData(ItemType.Character, Skin, CurrencyType.Gold, InventoryResult.NotEnoughGold)]
    [InlineData(ItemType.Character, Skin, CurrencyType.Diamond, InventoryResult.NotEnoughRuble)]
    public void A_refused_purchase_changes_nothing(ItemType type, string id, CurrencyType currency, InventoryResult refusal)
    {
        using var rig = EnterShop();
        // One more than the gold in the wallet. In the diamond row the same number only has to
        // exceed the diamonds of a new player.
        PriceSkin(rig, (int)gold + 1, currency);
        // The text of all the documents is compared, so a side effect outside the wallet and the
        // bag shows too.
        var before = rig.Documents().ToString();
        rig.Server.BuyItem(type, id, isViewAds: false);
        Assert.Equal([refusal], replies);
        Assert.Equal(before, rig.Documents().ToString());
    }

    /// <summary>
    /// The number is the status that the upload gets; null leaves the upload without an answer, so
    /// that case has to wait until the purchase gives up on it.
    /// </summary>
    [Theory]
    [InlineData(200)]
    [InlineData(500)]
    [InlineData(null)]
    public void A_skin_that_is_paid_for_is_granted_whatever_becomes_of_the_upload(int? status)
    {
        using var rig = EnterShop();
        PriceSkin(rig, 100);
        rig.UploadStatus = status;
        rig.Server.BuyItem(ItemType.Character, Skin, isViewAds: false);
        rig.Host.PassUntil(() => replies.Count > 0);

        Assert.Equal([InventoryResult.Success], replies);
        Assert.Equal((gold - 100, true), (rig.Wallet.Gold, WearsSkin(rig)));
    }

    [Fact]
    public void A_pending_skin_cannot_be_bought_again_and_survives_quitting()
    {
        using var rig = EnterShop();
        PriceSkin(rig, 100);
        rig.UploadStatus = null;
        rig.Server.BuyItem(ItemType.Character, Skin, isViewAds: false);
        rig.Server.BuyItem(ItemType.Character, Skin, isViewAds: false);
        // The first purchase is still waiting for its upload and has not replied, so the only
        // reply is the refusal of the second.
        Assert.Equal([InventoryResult.AlreadyBought], replies);

        rig.Restart();
        // The price is gone once, not twice, and the skin is kept although its purchase was never
        // answered.
        Assert.Equal((gold - 100, true), (rig.Wallet.Gold, WearsSkin(rig)));
    }

    [Fact]
    public void A_skin_in_use_that_the_inventory_has_lost_is_given_back()
    {
        using var rig = EnterShop();
        rig.Server.LoadAddAvatarItem(Skin);
        rig.Server.LoadAddKorrinSkinItem("ocean");
        var inventory = DatabaseService.Instance.FindInventory();
        // Takes the skins out of the inventory document but leaves them selected. Remove returns
        // true only for a key that was there, so the assertion also proves that both had been
        // stored.
        Assert.True(inventory.CharacterItems.Remove(Skin) && inventory.KorrinSkinItems.Remove("ocean"));

        rig.Restart();
        Assert.True(WearsSkin(rig));
        Assert.Contains("ocean", rig.Bag.SceneSkinItems.Keys);
    }

    [Theory]
    [InlineData("table_ocean")]
    [InlineData("back_royal")]
    public void A_shop_row_that_sells_a_skin_grants_it_and_is_not_sold_again(string row)
    {
        using var rig = EnterShop();
        var price = rig.Tables.GetShopItemData(row)!.IntPrice;
        // Enough for two purchases, so the second cannot be refused for lack of diamonds. A new
        // player has none, hence exactly one price is left at the end.
        rig.Server.AddFragmen(CurrencyType.Diamond, 2 * price);
        rig.Server.BuyShopItem(row);
        rig.Server.BuyShopItem(row);

        Assert.Equal([InventoryResult.Success, InventoryResult.AlreadyBought], replies);
        // One body serves both rows, and each row sells just one of the two skins, so having
        // either is enough.
        Assert.Equal(
            (price, true),
            ((int)rig.Wallet.Diamond, rig.Bag.SceneSkinItems.ContainsKey("ocean") || rig.Bag.CharacterItems.ContainsKey("royal")));
    }

    [Fact]
    public void A_skin_earned_by_an_ad_costs_nothing()
    {
        using var rig = EnterShop();
        // The payment in the table is left as it is; the flag alone makes the skin free, and it is
        // still put on like a bought one.
        rig.Server.BuyItem(ItemType.Character, Skin, isViewAds: true);
        Assert.Equal([InventoryResult.Success], replies);
        Assert.Equal((gold, true), (rig.Wallet.Gold, WearsSkin(rig)));
    }

    [Fact]
    public void A_skin_that_is_worn_is_no_longer_marked_new_on_screen_or_in_the_save()
    {
        using var rig = EnterShop();
        rig.Server.LoadAddAvatarItem(Skin);
        rig.Server.LoadAddKorrinSkinItem("ocean");
        // The flags are already clear without a visit to any screen, because adding a skin in this
        // way also puts it on. The restart then checks that the save agrees.
        Assert.Equal((false, false), (rig.Bag.CharacterItems[Skin].IsNewFlag, rig.Bag.SceneSkinItems["ocean"].IsNewFlag));

        rig.Restart();
        Assert.Equal((false, false), (rig.Bag.CharacterItems[Skin].IsNewFlag, rig.Bag.SceneSkinItems["ocean"].IsNewFlag));
    }

    /// <summary>
    /// The days are counted from now: -1 to 1 is running, 1 to 2 has yet to begin and -2 to -1 is
    /// over. Both closed periods give the same refusal as an owned package.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, InventoryResult.Success)]
    [InlineData(1, 2, InventoryResult.AlreadyBought)]
    [InlineData(-2, -1, InventoryResult.AlreadyBought)]
    public void A_package_is_sold_within_its_period_and_grants_all_that_it_holds(int fromDay, int toDay, InventoryResult result)
    {
        using var rig = EnterShop();
        var package = rig.Tables.GetPackageItemData("treasure_pack")!;
        package.EnablePeriod = true;
        package.Period = new() { StartDate = Clock.Now.AddDays(fromDay), EndDate = Clock.Now.AddDays(toDay) };
        package.Data = [new(ItemType.Currency, "gold", 7), new(ItemType.SceneSkin, "ocean", 1)];
        var price = rig.Tables.GetShopItemData("treasure_pack")!.IntPrice;
        // Fills the wallet to exactly the price, so a sale leaves 0 diamonds and a refusal leaves
        // the whole price.
        rig.Server.AddFragmen(CurrencyType.Diamond, price - rig.Wallet.Diamond);

        rig.Server.BuyShopItem("treasure_pack");

        Assert.Equal([result], replies);
        Assert.Equal(
            result == InventoryResult.Success ? (0, gold + 7, true) : (price, gold, false),
            ((int)rig.Wallet.Diamond, rig.Wallet.Gold, rig.Bag.SceneSkinItems.ContainsKey("ocean")));
    }

    /// <summary>
    /// A new player owns "classic" and "emerald", so the first two packages add nothing, and
    /// neither does the third, whose amounts are zero. The fourth is sold for its 7 gold alone, and
    /// the fifth for the one skin that is missing.
    /// </summary>
    public static TheoryData<Reward[], bool> Packages => new()
    {
        { [new(ItemType.Character, "classic", 1)], false },
        { [new(ItemType.Character, "classic", 1), new(ItemType.SceneSkin, "emerald", 1)], false },
        { [new(ItemType.Package, "treasure_pack", 0), new(ItemType.Currency, "gold", 0)], false },
        { [new(ItemType.Character, "classic", 1), new(ItemType.Currency, "gold", 7)], true },
        { [new(ItemType.SceneSkin, "emerald", 1), new(ItemType.Character, Skin, 1)], true },
    };

    [Theory]
    [MemberData(nameof(Packages))]
    public void A_package_that_would_add_nothing_is_not_sold_and_what_it_holds_twice_is_not_given_twice(
        Reward[] contents, bool isSold)
    {
        using var rig = EnterShop();
        rig.Tables.GetPackageItemData("treasure_pack")!.Data = [.. contents];
        var price = rig.Tables.GetShopItemData("treasure_pack")!.IntPrice;
        rig.Server.AddFragmen(CurrencyType.Diamond, price);
        var owned = rig.Bag.CharacterItems.Count + rig.Bag.SceneSkinItems.Count;

        rig.Server.BuyShopItem("treasure_pack");

        Assert.Equal([isSold ? InventoryResult.Success : InventoryResult.AlreadyBought], replies);
        // Of the skins in these packages only this one is new to the player, so the bag grows by 1
        // in the last case and by 0 in the others. Owned skins are not made up for in gold.
        var gained = contents.Count(reward => reward.ItemID == Skin);
        var paid = contents.Where(reward => reward.ItemType == ItemType.Currency).Sum(reward => reward.Amount);
        Assert.Equal(
            isSold ? (0, gold + paid, owned + gained) : (price, gold, owned),
            ((int)rig.Wallet.Diamond, rig.Wallet.Gold, rig.Bag.CharacterItems.Count + rig.Bag.SceneSkinItems.Count));
    }

    [Fact]
    public void A_gacha_box_draws_by_weight_and_a_broken_one_is_not_charged_for()
    {
        using var rig = EnterShop();
        var price = new ShopItemData { Currency = CurrencyType.Gold, DefaultPrice = 10 };
        var box = rig.Tables.GetGachaBoxRarityItemData("gacha_wood")!;
        box.rewardNum = 400;
        box.rewardItems = [Prize("gold_large", 1), Prize("diamond_large", 0), Prize("gold_small", 3)];
        var opened = new List<(GachaboxResult Result, GachaReplyMessage? Reply)>();
        rig.Client.ReplyOpenGachaBoxEvent += (result, reply) => opened.Add((result, reply));

        rig.Server.OpenGachaBox(price, "gacha_wood");
        // Three openings that must fail without a charge: a box that does not exist, a box whose
        // prize is unknown, and a box whose prize refers to a character.
        rig.Server.OpenGachaBox(price, "unknown");
        box.rewardItems = [Prize("unknown", 1)];
        rig.Server.OpenGachaBox(price, "gacha_wood");
        box.rewardItems = [Prize("gold_small", 1)];
        rig.Tables.GetGachaBoxItemData("gold_small")!.ItemRef = new(ItemType.Character, Skin);
        rig.Server.OpenGachaBox(price, "gacha_wood");

        Assert.Equal([true, false, false, false], opened.Select(answer => answer.Result == GachaboxResult.Success));
        Assert.Equal(gold - 10, rig.Wallet.Gold);
        var draws = opened[0].Reply!.rewards;
        // The weights are 1, 0 and 3, so gold_large is expected in 1 of 4 draws, or 100 of 400.
        // The range leaves 40 on either side for chance, while a weight of 0 must never be drawn.
        Assert.InRange(draws.Count(id => id == "gold_large"), 60, 140);
        Assert.DoesNotContain("diamond_large", draws);
    }

    private static RewardItem Prize(string id, int weight) => new() { gachaBoxId = id, Weight = weight };

    /// <summary>
    /// Replaces the payment in the table, so it has to run before the purchase that should see the
    /// price.
    /// </summary>
    private static void PriceSkin(ServerRig rig, int price, CurrencyType currency = CurrencyType.Gold) =>
        rig.Tables.GetCharacterItemData(Skin)!.Payment = new Payment { Currency = currency, Price = price };

    private static bool WearsSkin(ServerRig rig) =>
        rig.Bag.CharacterItems.ContainsKey(Skin) && PlayerCharacter.Instance.SelectedCharacter == Skin;

    /// <summary>
    /// Reads the gold before anything is bought, and listens to both events because BuyItem and
    /// BuyShopItem reply through different ones. The caller disposes the rig.
    /// </summary>
    private ServerRig EnterShop()
    {
        var rig = new ServerRig();
        gold = rig.Wallet.Gold;
        rig.Client.ReplyBuyItemEvent += (result, _, _) => replies.Add(result);
        rig.Client.ReplyBuyShopItemEvent += (result, _, _) => replies.Add(result);
        return rig;
    }
}
