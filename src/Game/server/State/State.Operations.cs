namespace Tolvane.Korrin;

public sealed partial class State
{
    public const int BoxSlotCount = 4;

    /// <summary>Longer than any box's timer: a box received this much earlier is ready.</summary>
    private static readonly TimeSpan UnlockHeadStart = TimeSpan.FromDays(10);

    private static readonly ILogger logger = new EngineLogger(typeof(State));

    public LevelChapterState? GetLevelState(int levelID) => LevelChapterStates.GetValueOrDefault(levelID);

    public MissionMessage? GetDailyMission(int missionID) => DailyMissions.GetValueOrDefault(missionID);

    /// <summary>Sets a level's lock state. A finished level never goes back.</summary>
    public void ModifyLevelState(int id, LevelUnlockState levelUnlockState)
    {
        if (!LevelStates.TryGetValue(id, out var level))
        {
            LevelStates.Add(id, new LevelState { LevelID = id, UnlockState = levelUnlockState });
        }
        else if (level.UnlockState != LevelUnlockState.Finish)
        {
            level.UnlockState = levelUnlockState;
            ReplaceByCopy(LevelStates, id);
        }
    }

    /// <summary>Changes a chapter's record. A chapter without one only gets it, locked and without stars.</summary>
    public void ModifyLevelState(int id, bool isNew, bool isUnlock, int starNum)
    {
        if (!LevelChapterStates.TryGetValue(id, out var chapter))
        {
            LevelChapterStates.Add(id, new LevelChapterState { LevelChapterID = id });
            return;
        }

        chapter.IsUnlock = isUnlock;
        chapter.IsNew = isNew;
        chapter.LevelChapterStarNumber = starNum;
        ReplaceByCopy(LevelChapterStates, id);
    }

    /// <summary>Unlocks a chapter and takes its stars away.</summary>
    public void ModifyLevelState(int id) => ModifyLevelState(id, GetLevelState(id)?.IsNew ?? false, isUnlock: true, starNum: 0);

    public void AddFreeGoldReward(string id, DateTime date)
    {
        FreeGlodRewardItems.TryAdd(id, new FreeGlodRewardItem { Id = id });
        FreeGlodRewardItems[id].LastFetchDate = date;
    }

    /// <summary>Stores a box in the first free slot and gives that slot. With none free it stores nothing and gives 0.</summary>
    public int AddBoxDatas(BoxAwardsData data)
    {
        for (var pos = 0; pos < BoxSlotCount; pos++)
        {
            if (BoxDatas.TryAdd(pos, data))
            {
                data.Pos = pos;
                return pos;
            }
        }

        return 0;
    }

    /// <summary>Replaces the box in a slot that is taken.</summary>
    public void SaveBoxDatas(int pos, BoxAwardsData data)
    {
        if (BoxDatas.ContainsKey(pos))
        {
            data.Pos = pos;
            BoxDatas[pos] = data;
        }
    }

    public void RemoveBoxDatas(int pos) => BoxDatas.Remove(pos);

    public void UnlockAllBox()
    {
        foreach (var pos in BoxDatas.Keys)
        {
            UnlockOneBox(pos);
        }
    }

    public void UnlockOneBox(int pos)
    {
        if (BoxDatas.TryGetValue(pos, out var box))
        {
            box.GetBoxTime -= UnlockHeadStart;
        }
    }

    /// <summary>Records one watched video on the box in a slot.</summary>
    public async Task WatchingRvToReduceTime(int pos)
    {
        if (!BoxDatas.ContainsKey(pos))
        {
            return;
        }

        var now = await DateTimeManager.Instance.GetSeverTime();

        // The box may have been opened during the wait.
        if (BoxDatas.ContainsKey(pos))
        {
            ReplaceByCopy(BoxDatas, pos).WatchRvTime.Add(now);
        }
    }

    public void AddBattleGachaBox(int index, string id, DateTime date) =>
        BattleGachaBoxItems[index] = new BattleGachaBoxItem { Index = index, ItemID = id, UnlockDate = date };

    public void DelBattleGachaBox(int index)
    {
        if (!BattleGachaBoxItems.Remove(index))
        {
            logger.Warn("Invalid index key {0}", index);
        }
    }

    /// <summary>Progress is never taken back, so there is nothing to reset.</summary>
    public void Reset()
    {
    }

    /// <summary>A copy is pushed as removed and added, which is what makes the mirror's dictionary announce it.</summary>
    private static T ReplaceByCopy<T>(Dictionary<int, T> records, int key)
        where T : Message => records[key] = JsonExtension.Clone(records[key]);
}
