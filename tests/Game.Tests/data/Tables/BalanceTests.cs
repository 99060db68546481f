using Zestra.Workbench;

namespace Zestra.Tests.Data;

/// <summary>What the shipped tables are worth to a new player, played through the screens.</summary>
public sealed class BalanceTests
{
    /// <summary>An hour holds ten battles that run to their end, and most of the first ones are won.</summary>
    private const int WinsInAnHour = 7;
    private const int AFew = 3;

    private static PlayerCharacter Player => PlayerCharacter.Instance;

    [Fact]
    public void A_new_player_who_loses_a_few_spins_levels_up_at_once_and_buys_a_skin_within_the_hour()
    {
        using var game = Headless.Start();
        Assert.All([Player.Gold / SlotRules.SpinPrice, Player.Magic, Player.Shuffle], count => Assert.True(count >= AFew));
        game.SetBalance(CurrencyType.Gold, Player.Gold - (AFew * SlotRules.SpinPrice));

        WinBattle(game);
        Assert.Equal(2, Player.PlayerLevels);

        var skin = BagManager.Instance.RoleItemList.Where(model => !model.IsOwn).MinBy(model => model.price)!;
        for (var wins = 1; wins < WinsInAnHour && Player.Gold < skin.price; wins++)
        {
            WinBattle(game);
        }

        game.EnterShop();
        game.PressAndWait("Buy", within: skin.ItemID);
        Assert.Equal(skin.ItemID, Player.SelectedCharacter);
    }

    /// <summary>Collects what opens by itself. The streak is broken each time, and the boxes in the row stay shut.</summary>
    private static void WinBattle(Headless game)
    {
        LocalServerService.Instance.ModifyWinStreak(0);
        game.EnterBattle(SampleDeals.Staircase);
        game.UncoverStaircase();
        game.Press("auto_complete");
        game.WaitForBattleEnd();
        game.SettleBattle();
        game.PressAndSettle("close");
        if (game.Shows("Level up"))
        {
            game.PressAndSettle("continue");
            game.PressAndSettle("box_collect");
        }
    }
}
