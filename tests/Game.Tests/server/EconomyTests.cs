/*
 * Exercises the local server's currencies, experience, rank, spins and boxes. Each test builds a
 * rig of its own, sends requests to its server, and compares the wallet, progress and state with
 * the analytics names and request bodies that the rig recorded. Logs are cleared where only the
 * later entries should count.
 */
namespace Zestra.Tests.Server;

public sealed class EconomyTests
{
    [Fact]
    public void Dollars_stop_at_the_limit_and_each_whole_dollar_of_the_day_is_reported_once()
    {
        using var rig = new ServerRig();
        rig.Host.ClearLog();
        // The day's tally runs 0.9, 2.3, 2.8, 2.8, 122.8: the negative amount leaves it alone, and
        // it goes on past the wallet's limit of 99.6. A report is 1000 plus the whole dollars,
        // sent when that number grows, hence 1002 and 1122 and no report for 0.9 or 2.8.
        foreach (var amount in (double[])[0.9, 1.4, 0.5, -5, 120])
        {
            rig.Server.AddFragmen(CurrencyType.Doller, amount);
        }

        Assert.Equal(99.6f, rig.Wallet.Doller);
        Assert.Equal(["day0:dollar:1002", "day0:dollar:1122"], rig.Analytics);
        Assert.Contains("\"amount\":\"99.6\"", rig.Requests[^1].Body);
    }

    [Fact]
    public void Cents_that_add_up_to_a_round_sum_count_as_that_sum_wherever_dollars_are_weighed()
    {
        using var rig = new ServerRig();
        foreach (var cents in (float[])[49.98f, 0.01f, 0.01f])
        {
            rig.Server.AddFragmen(CurrencyType.Doller, cents);
        }

        // Guards the premise: as floats the three amounts add up to slightly less than 50, and
        // without that the checks below would prove nothing about rounding.
        Assert.True(rig.Wallet.Doller < 50);
        Assert.Equal(
            ("50.00", true, true, "4", 3),
            (PlayerCharacter.Instance.DollerDetail, rig.Server.CanAfford(CurrencyType.Doller, 50),
                PlayerCharacter.CanAffordCurrency(CurrencyType.Doller, 50.0), rig.Tables.GetDollerThresholdItem()?.id,
                Utils.FindAvaliableThresholdPower()));
    }

    [Fact]
    public void Cents_that_add_up_to_a_round_sum_are_counted_and_spent_as_that_sum()
    {
        using var rig = new ServerRig();
        foreach (var cents in (float[])[49.98f, 0.01f, 0.01f])
        {
            rig.Server.AddFragmen(CurrencyType.Doller, cents);
        }

        rig.Server.SlotFinish();
        // Cutting the raw sum down to whole dollars would report 49 here.
        Assert.Contains("sum_day0:slots1:dollar:50", rig.Analytics);

        rig.Server.SpendFragment(CurrencyType.Doller, 50);
        Assert.Equal(("0.00", 0.0), (PlayerCharacter.Instance.DollerDetail, rig.Wallet.Doller));
        Assert.Contains("\"amount\":\"0\"", rig.Requests[^1].Body);
    }

    [Fact]
    public void A_redeem_order_is_paid_for_at_once_and_not_uploaded()
    {
        using var rig = new ServerRig();
        rig.Server.AddFragmen(CurrencyType.Doller, 12);
        // Drops the requests made by adding the 12 dollars, so that the list shows only what the
        // spending sends.
        rig.Requests.Clear();
        var relayed = new List<(string, double)>();
        // The wallet is read inside the handler, so the 2 left of 12 proves that the payment came
        // before the event.
        rig.Client.RelayModifyCurrencyEvent += tag => relayed.Add((tag, rig.Wallet.Doller));

        rig.Server.SpendFragmentByExtraInfo(CurrencyType.Doller, 10, "extraInfoDollar");

        Assert.Equal([("extraInfoDollar", 2)], relayed);
        Assert.Empty(rig.Requests);
    }

    [Fact]
    public void Experience_raises_one_level_at_a_time_and_rank_stops_at_nothing()
    {
        using var rig = new ServerRig();
        var (first, second) = (rig.Tables.levelsDic[1].nextExp, rig.Tables.levelsDic[2].nextExp);

        // Enough for two levels at once raises only one and keeps the rest as current experience.
        // The next call, even with 0, turns that rest into level 3, and the total stays as it was.
        rig.Server.AddExperence(first + second);
        Assert.Equal((2, second), (rig.Progress.Levels, rig.Progress.CurrentExp));
        rig.Server.AddExperence(0);
        Assert.Equal((3, 0, first + second), (rig.Progress.Levels, rig.Progress.CurrentExp, rig.Progress.TotalExp));

        rig.Server.ModifyRankScore(30);
        rig.Server.ModifyRankScore(-50);
        Assert.Equal(0, rig.Progress.GradeScore);
    }

    /// <summary>
    /// Spins are rounded down to a band, and users and dollars have different bands: 9 spins count
    /// as 9 for users but 5 for dollars, and 27 count as 20 for both.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 1)]
    [InlineData(9, 9, 5)]
    [InlineData(12, 10, 10)]
    [InlineData(19, 15, 15)]
    [InlineData(27, 20, 20)]
    public void Spins_are_reported_in_bands(int spins, int userBand, int dollarBand)
    {
        using var rig = new ServerRig();
        for (var i = 0; i < spins; i++)
        {
            // Leaves only the reports of the last spin to compare.
            rig.Host.ClearLog();
            rig.Server.SlotFinish();
        }

        Assert.Equal(
            [$"day0:slots:{spins + 1000}", $"sum_day0:slots{userBand}:users", $"sum_day0:slots{dollarBand}:dollar:0"],
            rig.Analytics.Take(3));
    }

    [Fact]
    public void Boxes_fill_four_slots_and_the_box_row_hears_of_an_unlock_when_the_mirror_shows_it()
    {
        using var rig = new ServerRig();
        // The query is lazy and adds boxes each time it is enumerated, so ToList must run just
        // once. The fifth box finds the slots full and answers 0, as the first did; the counts of
        // 4 and 5 tell the two apart.
        var slots = Enumerable.Range(0, 5).Select(_ => rig.Host.Finish(rig.Server.AddBoxAwardsData(BoxType.SilverBox)));
        Assert.Equal([0, 1, 2, 3, 0], slots.ToList());
        Assert.Equal((4, 5), (rig.State.BoxDatas.Count, rig.Progress.TotalGetBoxCount));

        // The age of the box is taken at the moment of the event, so 10 shows that GetBoxTime had
        // already been moved back when the subscriber heard of it.
        var daysWaited = 0;
        using var listening = R3.ObservableSubscribeExtensions.Subscribe(
            GameLogic.Instance.OnUnLockAllBox, _ => daysWaited = (Clock.Now - rig.State.BoxDatas[2].GetBoxTime).Days);
        rig.Server.UnLockOneBox(2);
        Assert.Equal(10, daysWaited);
    }
}
