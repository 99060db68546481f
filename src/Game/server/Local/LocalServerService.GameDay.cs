namespace Tolvane.Korrin;

// The start of a game day, with its resets.
public sealed partial class LocalServerService
{
    private const int NoonReset = 12;
    private const int EveningReset = 18;

    /// <summary>How many turns of the game day are remembered: those of about a month.</summary>
    private const int RememberedDayTurns = 93;

    private Routine? dailyResetTask;

    /// <summary>
    /// Opens the session. This is the only moment at which a game day turns over. The day turns from the last start, as
    /// the clock now has it, so that a clock that ran ahead and is put right turns the day at the next hour of true time;
    /// each reset hour and each calendar day is given once, so that a clock set back and forward again gives none twice.
    /// </summary>
    public void BeginGame()
    {
        var now = TimeUtility.Now;
        if (VaildDailyReset(now) && Give(LatestResetHour(now)))
        {
            DailyReset();
        }

        if (!TimeUtility.IsSameDay(now, player.LastLogin) && player.LastLogin < now
            && Give(TimeUtility.GetCurDayDateTimeByHour(now, 0)))
        {
            BeginCalendarDay(now);
        }

        player.LastLogin = now;
        BeginMission();
        BeginInitAd();
        RestoreSelectedSkins();
        Commit(Document.Player, Document.State, Document.Inventory);
    }

    /// <summary>Whether a reset hour has passed since the last start.</summary>
    public bool VaildDailyReset(DateTime now)
    {
        var last = player.LastLogin;
        var days = TimeUtility.DaysSpan(last, now);
        if (days > 1 || (days == 1 && last <= TimeUtility.GetCurDayDateTimeByHour(last, EveningReset)))
        {
            return true;
        }

        var noon = TimeUtility.GetCurDayDateTimeByHour(now, NoonReset);
        var evening = TimeUtility.GetCurDayDateTimeByHour(now, EveningReset);
        return TimeUtility.IsUpdateData(noon, evening, last, now);
    }

    /// <summary>The reset hour that was last reached at <paramref name="now"/>: today's noon or six o'clock, or yesterday's six.</summary>
    private static DateTime LatestResetHour(DateTime now)
    {
        var evening = TimeUtility.GetCurDayDateTimeByHour(now, EveningReset);
        var noon = TimeUtility.GetCurDayDateTimeByHour(now, NoonReset);
        return now >= evening ? evening : now >= noon ? noon : evening.AddDays(-1);
    }

    /// <summary>Notes a turn of the game day as given, unless it has been given before.</summary>
    /// <returns>Whether it is given now.</returns>
    private bool Give(DateTime turn)
    {
        var given = player.GivenDayTurns;
        var place = given.BinarySearch(turn);
        if (place >= 0)
        {
            return false;
        }

        given.Insert(~place, turn);
        if (given.Count > RememberedDayTurns)
        {
            given.RemoveRange(0, given.Count - RememberedDayTurns);
        }

        return true;
    }

    /// <summary>Starts the daily allowances afresh. The caller saves and pushes.</summary>
    public void DailyReset()
    {
        ResetDayReward();
        ResetDailyMission();
        ResetCurrency();
        ResetDailyWatchRvToSlotsCoun();
        Slots.TodaySlotNum = 0;
        PlayerState.ToadyGetBoxCount = 0;
        PlayerState.ToadyOpenBoxCount = 0;
    }

    public void ResetDayReward() => clientService.RaiseReplyModifyDayRewardEvent(DayRewardResult.Reset);

    public void ResetCurrency()
    {
        Slots.UseDayFixSlotNum = 0;
        PlayerState.OfflineDate = "00:00:00";
    }

    public void ResetDailyWatchRvToSlotsCoun() => PlayerState.ToadyWatchRvToSlotsCount = 0;

    public void ResetCurrencyCollect()
    {
        Collected.Doller_daily = 0;
        Collected.Dollar_analytics_num = 0;
        Collected.Card_daily = 0;
        Collected.Rv_daily = 0;
        Collected.Score_daily = 0;
        Collected.Slot_daily = 0;
    }

    /// <summary>Gives every ad placement a record, and ends the countdowns that ran out while the game was closed.</summary>
    public void BeginInitAd()
    {
        _ = AdvertisementManager.Instance;
        var now = TimeUtility.Now;
        foreach (var (id, row) in gameData.advertisementItemDictionary)
        {
            if (!state.AdItemStates.TryGetValue(id, out var record))
            {
                state.AdItemStates.Add(id, new AdvertisementItemState { ItemID = id, ItemState = AdsItemSate.CountDownComplete });
            }
            else if (record.ItemState == AdsItemSate.CountDown && row.EnableCountdown && now - record.StartTime >= row.CountDown)
            {
                record.ItemState = AdsItemSate.CountDownComplete;
            }
        }
    }

    /// <summary>Makes the day turn over at every midnight of a running game as well. The game does not ask for this.</summary>
    public void DailyResetCountdownTask()
    {
        var timeService = TimeService.Instance;
        var now = TimeUtility.Now;
        timeService?.StopTask(dailyResetTask);
        dailyResetTask = timeService?.CreateAndStartTask(TurnOver, now.Date.AddDays(1) - now + TimeSpan.FromSeconds(1));

        void TurnOver()
        {
            DailyReset();
            Commit(Document.Inventory, Document.Player, Document.State);
            DailyResetCountdownTask();
        }
    }

    private static void ReportRetention(int signDays)
    {
        switch (signDays)
        {
            case 2:
                StatisticManager.SecondDayOpenGame(1);
                StatisticManager.SetCustomDimension(2, "day1player");
                break;
            case 7:
                StatisticManager.SecondDayOpenGame(6);
                break;
            case 14:
                StatisticManager.SecondDayOpenGame(14);
                break;
        }

        StatisticManager.SecondDayOpenGameByFirebase(signDays - 1);
    }

    /// <summary>
    /// Counts a calendar day of play in the login counter. The sign-in days are the claim's to count: counting them here as
    /// well would skip every other row of the sign-in week.
    /// </summary>
    private void BeginCalendarDay(DateTime now)
    {
        // A sign-in later than now was made while the clock ran ahead, or before it was set back. It holds the claim back
        // until the game gives a day, which it gives once each, and not until the clock reaches that day: after a clock a
        // year ahead that would be a year. It counts as of the last start, which was on an earlier day.
        if (PlayerState.LastSignTime > now)
        {
            PlayerState.LastSignTime = player.LastLogin;
        }

        StatisticManager.Send_First_Open(PlayerState.PlayerLoginNum);
        ResetCurrencyCollect();
        PlayerState.IsTodayCanSendRecord = true;
        PlayerState.IsShowRatePanel = false;
        PlayerState.PlayerLoginNum++;

        var playedEveryDay = PlayerState.PlayerLoginNum == TimeUtility.DaysSpan(PlayerState.RegistDate, now) + 1;
        if (playedEveryDay)
        {
            ReportRetention(PlayerState.PlayerLoginNum);
        }
    }
}
