namespace Tolvane.Korrin;

// Reward boxes, the slot machine's counters and the boosters.
public sealed partial class LocalServerService
{
    /// <summary>Puts a new box into the first free slot. With all slots taken it is counted, and lost.</summary>
    /// <returns>The slot; also 0 for a lost box.</returns>
    public async Task<int> AddBoxAwardsData(BoxType type)
    {
        var box = new BoxAwardsData { Type = gameData.boxsDic[type].type };
        box.GetBoxTime = await DateTimeManager.Instance!.GetSeverTime();
        var slot = state.AddBoxDatas(box);
        AddTotalGetBoxCount(1);
        AddTodayGetBoxCount(1);
        Commit(Document.State);
        return slot;
    }

    public void SaveBoxAwardsData(int pos, BoxAwardsData data) => ChangeState(() => state.SaveBoxDatas(pos, data));

    public void RemoveBoxAwardsData(int pos) => ChangeState(() => state.RemoveBoxDatas(pos));

    public void UnlockAllBox()
    {
        state.UnlockAllBox();
        CommitBoxTimes();
    }

    public void UnLockOneBox(int pos)
    {
        state.UnlockOneBox(pos);
        CommitBoxTimes();
    }

    /// <summary>Records a rewarded video that shortens a box's wait.</summary>
    public async Task WatchinRvToReduceTime(int pos)
    {
        await state.WatchingRvToReduceTime(pos);
        CommitBoxTimes();
    }

    public void AddTotalOpenBoxCount(int count) => ChangePlayer(() => PlayerState.TotalOpenBoxCount += count);

    public void AddTodayOpenBoxCount(int count) => ChangePlayer(() => PlayerState.ToadyOpenBoxCount += count);

    public void AddTotalGetBoxCount(int count) => ChangePlayer(() => PlayerState.TotalGetBoxCount += count);

    public void AddTodayGetBoxCount(int count) => ChangePlayer(() => PlayerState.ToadyGetBoxCount += count);

    public void AddTodayWatchRvToSlotsCount(int count) => ChangePlayer(() => PlayerState.ToadyWatchRvToSlotsCount += count);

    /// <summary>Uses up one of a beginner's arranged spins.</summary>
    public void UseSlotNoob() => ChangePlayer(() => Slots.SlotNoobNum++);

    /// <summary>Uses up one of the day's arranged spins.</summary>
    public void UseDailyFixSlot() => ChangePlayer(() => Slots.UseDayFixSlotNum++);

    public void SetDailyFixSlot(int num) => ChangePlayer(() => Slots.UseDayFixSlotNum = num);

    /// <summary>Counts a spin, and reports what players have won by how often they have spun.</summary>
    public void SlotFinish()
    {
        var spins = ++Collected.Slot_all;
        var spinsToday = ++Collected.Slot_daily;
        var userBand = spins < 10 ? spinsToday : SpinBand(spins);
        var dollarBand = Math.Max(1, SpinBand(spins));

        ReportForDay("day{0}:slots:{1}", spinsToday + SortingOffset);
        ReportForDay("sum_day{0}:slots{1}:users", userBand);
        ReportForDay("sum_day{0}:slots{1}:dollar:{2}", dollarBand, Cents.Of(Collected.Doller_all) / Cents.PerDollar);
        ReportForDay("sum_day{0}:slots{1}:card:{2}", spins, Collected.Card_all);
        ReportForDay("sum_day{0}:slots{1}:score:{2}", spins, Collected.Score_all);
        Commit(Document.Player);
    }

    /// <summary>Adds to a booster's count, or takes from it. The caller checks that there is one to take.</summary>
    public void ModifyEquipmentAmount(EquipmentType equipmentType, int num)
    {
        if (equipmentType == EquipmentType.Magic)
        {
            Balances.Magic += num;
        }
        else if (equipmentType == EquipmentType.Shuffle)
        {
            Balances.Shuffle += num;
        }

        Commit(Document.Player);
    }

    /// <summary>Rounds down to fives below twenty spins, and to tens from there on.</summary>
    private static long SpinBand(long spins) => spins - (spins % (spins < 20 ? 5 : 10));

    /// <summary>The box row reads the new times from the mirror, so it is told after the push.</summary>
    private void CommitBoxTimes()
    {
        Commit(Document.State);
        GameLogic.Instance.OnUnLockAllBox.OnNext(R3.Unit.Default);
    }
}
