using System.Globalization;

namespace Zestra.Tests.Server;

public sealed class GameDayTests
{
    /// <summary>The hours count from midnight before the first start.</summary>
    [Theory]
    [InlineData(9, 11, false, 1)]
    [InlineData(11, 12.5, true, 1)]
    [InlineData(12.2, 17, false, 1)]
    [InlineData(17, 18.5, true, 1)]
    [InlineData(19, 24 + 10, false, 2)]
    [InlineData(19, 24 + 12.5, true, 2)]
    [InlineData(17, 24 + 9, true, 2)]
    [InlineData(19, 48 + 1, true, 2)]
    [InlineData(13, -24 + 19, false, 1)]
    public void Allowances_start_afresh_after_noon_and_six_and_days_of_play_follow_the_calendar(
        double lastHour, double hour, bool isReset, int days)
    {
        var midnight = ServerRig.FirstDay.Date;
        using var rig = new ServerRig(midnight.AddHours(lastHour));
        rig.Server.AddTodayOpenBoxCount(2);
        rig.Server.UseDailyFixSlot();
        rig.Server.SendRecordToServer();

        rig.Restart(midnight.AddHours(hour));

        Assert.Equal(isReset ? (0, 0L) : (2, 1L), (rig.Progress.ToadyOpenBoxCount, rig.Player.SlotMessageData.UseDayFixSlotNum));
        Assert.Equal((days, days > 1), (rig.Progress.PlayerLoginNum, rig.Progress.IsTodayCanSendRecord));
    }

    /// <summary>
    /// Each row is a run of starts at the hours given, counted from midnight before the first, and what each start gave:
    /// R for fresh allowances (the day's video spins among them), D for a day of play counted, - for nothing.
    /// </summary>
    [Theory]
    [InlineData("13 11 13.5 18.5", "RD - - R")] // two hours back past noon, and forward again
    [InlineData("13 -11 13.5 18.5", "RD - - R")] // a day back, and forward again
    [InlineData("13 8773 13.5 37 42.5", "RD RD - RD R")] // a year ahead, put right, and the next true day
    [InlineData("25 23 25.5 36.5", "RD - - R")] // back past midnight, and forward again
    [InlineData("13 11 13.5 18.5 33 36.5", "RD - - R D R")] // back, then the days go on as usual
    [InlineData("13 37 13.5 18.5 37.5 42.5 49", "RD RD - R - R D")] // a day ahead, then put right
    [InlineData("13 85", "RD RD")] // forward by days
    public void Each_reset_hour_and_each_calendar_day_is_given_once_whatever_the_clock_does(string hours, string given)
    {
        var midnight = ServerRig.FirstDay.Date;
        using var rig = new ServerRig(logIn: false);
        var seen = new List<string>();
        foreach (var start in hours.Split(' ').Select(hour => midnight.AddHours(double.Parse(hour, CultureInfo.InvariantCulture))))
        {
            var days = rig.Progress.PlayerLoginNum;
            rig.Restart(start);
            var isReset = (rig.Progress.ToadyWatchRvToSlotsCount, rig.Progress.ToadyOpenBoxCount) == (0, 0);
            var gave = (isReset ? "R" : "") + (rig.Progress.PlayerLoginNum > days ? "D" : "");
            seen.Add(gave.Length > 0 ? gave : "-");

            // The last start is the one to count from, wherever the clock had been before.
            Assert.InRange(DatabaseService.Instance.FindPlayer().LastLogin - start, TimeSpan.Zero, TimeSpan.FromSeconds(1));
            rig.Server.AddTodayWatchRvToSlotsCount(SlotRules.VideoSpinsPerDay);
            rig.Server.AddTodayOpenBoxCount(2);
        }

        Assert.Equal(given, string.Join(' ', seen));
    }

    /// <summary>
    /// Each row is a run of starts at the hours given, counted from midnight before the first, with a claim of the sign-in
    /// at each: S where it paid, - where it was refused.
    /// </summary>
    [Theory]
    [InlineData("13 14 37", "S - S")] // once a day
    [InlineData("13 -11 13.5 37", "S - - S")] // a day back to claim again, and forward again
    [InlineData("13 8773 13.5 14 37 38 61", "S S - - S - S")] // a year ahead, put right, and the next true days
    [InlineData("13 37 13.5 38 61", "S S - - S")] // a day ahead, put right, and the next true day
    public void The_sign_in_pays_once_for_each_day_that_the_game_gives_whatever_the_clock_does(string hours, string paid)
    {
        var midnight = ServerRig.FirstDay.Date;
        using var rig = new ServerRig(logIn: false);
        var seen = new List<string>();
        foreach (var start in hours.Split(' ').Select(hour => midnight.AddHours(double.Parse(hour, CultureInfo.InvariantCulture))))
        {
            rig.Restart(start);
            rig.Tables.dailyRewardDataDictionary = new() { [rig.Progress.SignDays + 1] = new() { Rewards = [] } };
            var signed = rig.Progress.SignDays;
            rig.Server.ClaimDailyReward();
            seen.Add(rig.Progress.SignDays > signed ? "S" : "-");
        }

        Assert.Equal(paid, string.Join(' ', seen));
    }

    [Fact]
    public void Retention_is_reported_only_until_a_day_is_missed()
    {
        using var rig = new ServerRig();
        rig.Restart(ServerRig.FirstDay.AddDays(1));
        Assert.Contains("day1:login", rig.Analytics);

        rig.Restart(ServerRig.FirstDay.AddDays(3));
        Assert.DoesNotContain(rig.Analytics, name => name.EndsWith(":login", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("99.6", 0, 70, 99.6f)]
    [InlineData("99.604", 0, 70, 99.6f)]
    [InlineData("12.3449", 0, 70, 12.34f)]
    [InlineData("-0.001", 0, 70, 0f)]
    [InlineData("99.605", 0, 70, 99.61f)]
    [InlineData("99.8", 0, 70, 99.8f)]
    [InlineData("100", 0, 70, 99.6f)]
    [InlineData("150", 0, 70, 99.6f)]
    [InlineData("1e30", 0, 70, 99.6f)]
    [InlineData("1e39", 0, null, 2.5f)]
    [InlineData("1", 1, null, 2.5f)]
    [InlineData("lots", 0, null, 2.5f)]
    [InlineData("NaN", 0, null, 2.5f)]
    public void The_start_takes_over_the_balances_of_a_sound_and_unflagged_account(
        string dollar, int cheater, int? gold, float dollars)
    {
        using var rig = new ServerRig();
        rig.Server.AddFragmen(CurrencyType.Doller, 2.5);
        var ownGold = rig.Wallet.Gold;
        var id = rig.Player.UserID;
        rig.Account = new { data = new { id, score = 70, dollar, amazon_1 = 0, amazon_0_1 = 0, amazon_0_3 = 0, cheater } }.ToJson();

        rig.Restart();

        Assert.Equal((gold ?? ownGold, (double)dollars), (rig.Wallet.Gold, rig.Wallet.Doller));
        Assert.Equal(cheater == 1, rig.Progress.IsCheater);
    }

    [Fact]
    public void The_sign_in_reward_is_paid_once_a_day_and_a_video_doubles_only_its_currency()
    {
        using var rig = new ServerRig();
        Reward[] rewards = [new(ItemType.Currency, "gold", 100), new(ItemType.Character, "royal", 1)];
        rig.Tables.dailyRewardDataDictionary = new() { [1] = new() { Rewards = [.. rewards] }, [2] = new() { Rewards = [] } };
        var replies = new List<(DailyRewardResult, int?)>();
        rig.Client.ReplyClaimDailyRewardEvent += (result, reply) => replies.Add((result, reply?.Rewards[0].Amount));
        var gold = rig.Wallet.Gold;

        GlobalStaticVariable.isDoubleRewardDaily = true;
        rig.Server.ClaimDailyReward();
        rig.Server.ClaimDailyReward();

        Assert.Equal([(DailyRewardResult.Success, 100), (DailyRewardResult.AlreadyClaimed, null)], replies);
        Assert.Equal((gold + 200, 1, false), (rig.Wallet.Gold, rig.Progress.SignDays, GlobalStaticVariable.isDoubleRewardDaily));
        Assert.Contains("royal", rig.Bag.CharacterItems.Keys);
    }

    [Fact]
    public void A_daily_mission_is_completed_by_play_and_pays_once()
    {
        using var rig = new ServerRig();
        var mission = rig.State.DailyMissions.Keys
            .Select(id => rig.Tables.GetDailyMissionData(id)!)
            .First(row => row.Type == KPIType.StartGameAmount);
        mission.Rewards = [new(ItemType.Currency, "diamond", 4)];
        rig.Tables.levelDataDictionary = new() { [1] = new() { LevelID = 1 } };
        rig.Server.ModifyLevelState(1);
        var replies = new List<MissionResult>();
        rig.Client.ReplyClaimDailyMissionEvent += replies.Add;
        var diamonds = rig.Wallet.Diamond;

        for (var games = 0; games < mission.TargetValue; games++)
        {
            rig.Server.ClaimDailyMission(mission.MissionID);
            rig.Server.StartStoryLevel(1);
        }

        Assert.Equal([MissionResult.UncompletedMission], replies.Distinct());
        replies.Clear();
        rig.Server.ClaimDailyMission(mission.MissionID);
        rig.Server.StartStoryLevel(1);
        rig.Server.ClaimDailyMission(mission.MissionID);
        rig.Server.ClaimDailyMission(-1);

        Assert.Equal([MissionResult.Success, MissionResult.AlreadyClaimed, MissionResult.InvalidMissionID], replies);
        Assert.Equal(diamonds + 4, rig.Wallet.Diamond);
    }
}
