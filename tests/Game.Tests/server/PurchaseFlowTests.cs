using Zestra.Workbench;

namespace Zestra.Tests;

/// <summary>Purchases in the whole game, where they pass through the loading box and the ad gate.</summary>
public sealed class PurchaseFlowTests
{
    private static bool IsLoading => MessageBoxManager.Instance!.MsgboxNameStack.Contains("LoadingViewModelPanel");

    [Fact]
    public void With_the_service_down_a_purchase_ends_and_the_next_start_keeps_it()
    {
        using var game = Headless.Start();
        var price = GameDataSet.Instance.GetKorrinSkinItemData("ocean")!.Payment.Price;
        var gold = PlayerCharacter.Instance.Gold;
        LocalServerService.Instance.AddFragmen(CurrencyType.Gold, price);
        game.Pass(1);
        LoginManager.Transport = new BrokenService();

        LocalServerService.Instance.BuyItem(ItemType.SceneSkin, "ocean", isViewAds: false);
        Assert.True(IsLoading);
        game.PassUntil(() => !IsLoading);
        Assert.Equal("ocean", PlayerCharacter.Instance.SelectedSceneSkin);

        game.Restart();
        game.Pass(2);
        Assert.Equal((gold, "ocean"), (PlayerCharacter.Instance.Gold, PlayerCharacter.Instance.SelectedSceneSkin));
    }

    [Fact]
    public void What_an_ad_paid_for_shows_by_the_time_of_the_reply()
    {
        using var game = Headless.Start();
        GameDataSet.Instance.GetAdvertisementItemData("skin_fund")!.RewardItems = [new(ItemType.Currency, "gold", 77)];
        var gold = PlayerCharacter.Instance.Gold;
        (InventoryResult, long)? reply = null;
        ClientService.Instance.ReplyBuyShopItemEvent += (result, _, _) => reply = (result, PlayerCharacter.Instance.Gold);

        ClientService.Instance.ServerService.BuyShopItem("skin_fund");
        game.PassUntil(() => reply is not null);

        Assert.Equal((InventoryResult.Success, gold + 77), reply);
    }

    private sealed class BrokenService : IAccountTransport
    {
        public Task<AccountReply> Send(AccountRequest request, CancellationToken token) => Task.FromResult(new AccountReply(503));
    }
}
