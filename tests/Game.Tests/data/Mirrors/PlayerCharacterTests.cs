using Zestra.Tests.Server;

namespace Zestra.Tests.Data;

public sealed class PlayerCharacterTests : IDisposable
{
    private readonly ServerRig rig = new();
    private readonly PlayerCharacter player = PlayerCharacter.Instance;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_push_announces_what_depends_on_the_fields_that_it_carries()
    {
        List<string?> announced = [];
        player.PropertyChanged += (_, name) => announced.Add(name);

        rig.Server.ModifyEquipmentAmount(EquipmentType.Magic, -(int)player.Magic);
        rig.Server.ModifyRankScore(50);
        rig.Server.AddBattleStar(1);

        Assert.Equal(["Magic", "IsMagicEnough", "GradeScore"], announced);
        Assert.Equal((false, 50, 1), (player.IsMagicEnough, player.GradeScore, player.BattleWinStarNum));
        Assert.Same(player, BindingManager.Instance.GetSource("PlayerInfo"));
    }

    [Fact]
    public void A_streak_is_counted_in_threes_up_to_the_third_level()
    {
        (int Wins, int Level, int Step)[] cases = [(0, 0, 0), (3, 1, 3), (4, 1, 1), (10, 3, 1), (12, 3, 3)];
        Assert.All(cases, expected =>
        {
            rig.Server.ModifyWinStreak(expected.Wins);
            Assert.Equal(expected, (player.WinStreak, player.WinStreakLevel, player.WinStreakStep));
        });
    }

    [Fact]
    public void Dollars_move_the_band_and_reach_the_limit_of_the_day()
    {
        var limit = rig.Tables.GetDollerThresholdItem(day: 1).yuzhi;
        rig.Server.AddFragmen(CurrencyType.Doller, limit - 0.5);
        Assert.False(player.isTodayDollerMax);

        rig.Server.AddFragmen(CurrencyType.Doller, 0.5);
        Assert.True(player.isTodayDollerMax);
        Assert.Same(rig.Tables.dollerThresholdDic.Values.Last(band => band.yuzhi <= limit), player.DollerLimitItem);
    }

    [Theory]
    [InlineData(CurrencyType.Gold, 100, true)]
    [InlineData(CurrencyType.Gold, 101, false)]
    [InlineData(CurrencyType.Doller, 2, true)]
    [InlineData(CurrencyType.Doller, 3, false)]
    [InlineData(CurrencyType.Key, 999, true)]
    public void A_price_is_affordable_up_to_the_balance(CurrencyType currency, int price, bool affordable)
    {
        (rig.Wallet.Gold, rig.Wallet.Doller) = (100, 2.99);
        Assert.Equal(affordable, PlayerCharacter.CanAffordCurrency(new Payment { Currency = currency, Price = price }));
    }

    [Fact]
    public void A_new_name_is_saved_and_an_empty_one_is_not_taken()
    {
        player.PlayerName = "Ada";
        player.PlayerName = "";
        Assert.Equal("Ada", player.PlayerName);

        rig.Restart();
        Assert.Equal("Ada", PlayerCharacter.Instance.PlayerName);
    }

    [Fact]
    public void A_cleared_copy_no_longer_follows_the_server_and_a_second_clearing_is_reported()
    {
        var score = player.GradeScore;
        player.ClearInstance();
        rig.Server.ModifyRankScore(50);
        Assert.Equal(score, player.GradeScore);
        Assert.Null(BindingManager.Instance.GetSource("PlayerInfo"));

        player.ClearInstance();
        Assert.Contains(rig.Host.Logged, entry => entry is { Kind: LogKind.Error, Message: "ClientService is null." });

        player.CreateInstance();
        rig.Server.ModifyRankScore(50);
        Assert.Equal(score + 100, player.GradeScore);
    }

    [Fact]
    public void A_hub_that_is_asked_for_before_the_login_still_gets_its_skins_and_pushes()
    {
        rig.Restart(logIn: false);
        var hub = GlobalManager.Instance;
        rig.LogIn();

        Assert.Same(hub, GlobalManager.Instance);
        Assert.True(BagManager.Instance.CurrentRoleItem is { IsOwn: true });
        Assert.True(BagManager.Instance.CurrentSceneSkinItem is { IsOwn: true });
    }
}
