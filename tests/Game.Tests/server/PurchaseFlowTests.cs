/*
 * Makes purchases in a started game and checks what the player holds after a failed upload, a
 * restart or an ad. Two tests put BrokenService in place of the account transport, so that uploads
 * get a 503, and restart the game to see what the save kept. The other two rewrite the rewards of
 * the skin_fund row and watch the reply event, since a row paid for by a video is answered later
 * than the call.
 */
using Zestra.StandIns;
using Zestra.Workbench;

namespace Zestra.Tests.Server;

/// <summary>Purchases in the whole game, where they pass through the loading box and the ad gate.</summary>
public sealed class PurchaseFlowTests
{
    private static bool IsLoading => MessageBoxManager.Instance!.MsgboxNameStack.Contains("LoadingViewModelPanel");

    [Fact]
    public void With_the_service_down_a_purchase_ends_and_the_next_start_keeps_it()
    {
        using var game = Headless.Start();
        var price = GameDataSet.Instance.GetKorrinSkinItemData("ocean")!.Payment.Price;
        // Read before the price is added, so that after paying the balance must be back at this
        // number: gold + price - price.
        var gold = PlayerCharacter.Instance.Gold;
        LocalServerService.Instance.AddFragmen(CurrencyType.Gold, price);
        game.Settle();
        LoginManager.Transport = new BrokenService();

        LocalServerService.Instance.BuyItem(ItemType.SceneSkin, "ocean", isViewAds: false);
        // The call returns with the loading box still up. The box has to close even though the
        // upload fails, or PassUntil would not get through.
        Assert.True(IsLoading);
        game.PassUntil(() => !IsLoading);
        Assert.Equal("ocean", PlayerCharacter.Instance.SelectedSceneSkin);

        game.Restart();
        Assert.Equal((gold, "ocean"), (PlayerCharacter.Instance.Gold, PlayerCharacter.Instance.SelectedSceneSkin));
    }

    [Theory]
    [InlineData(CurrencyType.Gold)]
    [InlineData(CurrencyType.Doller)]
    public void A_game_that_dies_during_the_upload_has_price_and_skin_in_the_next_run(CurrencyType currency)
    {
        using var game = Headless.Start();
        GameDataSet.Instance.GetKorrinSkinItemData("ocean")!.Payment = new Payment { Currency = currency, Price = 10 };
        // Balance and price are both 10, so once the price is taken the player cannot afford even
        // 1.
        game.SetBalance(currency, 10);
        LoginManager.Transport = new BrokenService();
        LocalServerService.Instance.BuyItem(ItemType.SceneSkin, "ocean", isViewAds: false);

        // With the writer stopped, nothing that quitting does reaches the disk.
        DatabaseService.Instance.Shutdown();
        game.Restart();

        Assert.Equal("ocean", PlayerCharacter.Instance.SelectedSceneSkin);
        Assert.False(LocalServerService.Instance.CanAfford(currency, 1));
        Assert.False(PlayerChecks.IsAnythingOwed);
    }

    [Fact]
    public void What_an_ad_paid_for_shows_by_the_time_of_the_reply()
    {
        using var game = Headless.Start();
        GameDataSet.Instance.GetAdvertisementItemData("skin_fund")!.RewardItems = [new(ItemType.Currency, "gold", 77)];
        var gold = PlayerCharacter.Instance.Gold;
        (InventoryResult, long)? reply = null;
        // The balance is read inside the handler, so a reward that is credited only after the
        // reply makes the test fail.
        ClientService.Instance.ReplyBuyShopItemEvent += (result, _, _) => reply = (result, PlayerCharacter.Instance.Gold);

        ClientService.Instance.ServerService.BuyShopItem("skin_fund");
        game.PassUntil(() => reply is not null);

        Assert.Equal((InventoryResult.Success, gold + 77), reply);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_row_plays_only_for_something_that_the_player_lacks(bool withGold)
    {
        using var game = Headless.Start();
        // The player owns "classic" from the start, so this reward alone gives nothing new. The
        // variable is the same list that the row gets, which is how the gold added below becomes
        // part of the row.
        var rewards = GameDataSet.Instance.GetAdvertisementItemData("skin_fund")!.RewardItems = [new(ItemType.Character, "classic", 1)];
        if (withGold)
        {
            rewards.Add(new(ItemType.Currency, "gold", 77));
        }

        var gold = PlayerCharacter.Instance.Gold;
        InventoryResult? reply = null;
        ClientService.Instance.ReplyBuyShopItemEvent += (result, _, _) => reply = result;

        // A video that plays answers only once it has ended.
        LocalServerService.Instance.BuyShopItem("skin_fund");
        // Without gold the refusal comes within the call, and PassUntil has nothing left to wait
        // for.
        Assert.Equal(withGold ? null : InventoryResult.AlreadyBought, reply);
        game.PassUntil(() => reply is not null);

        Assert.Equal(
            withGold ? (InventoryResult.Success, gold + 77) : (InventoryResult.AlreadyBought, gold),
            (reply, PlayerCharacter.Instance.Gold));
    }

    /// <summary>
    /// Fails each request with a task that is already complete, so the failure itself takes no
    /// time.
    /// </summary>
    private sealed class BrokenService : AccountHandler
    {
        public override Task<AccountReply> Answer(AccountRequest request, CancellationToken token) =>
            Task.FromResult(new AccountReply(503));
    }
}
