/*
 * Joins the mission records in the state with their table rows and registers the open ones as
 * objectives. BeginMission clears the tracker, aligns the records, then registers each kind; a
 * mission that completes calls back into its Handle method. Daily missions are drawn afresh by
 * ResetDailyMission, which BeginGame may run before BeginMission, so what it registered is cleared
 * and registered again.
 */
using System.Globalization;

namespace Tolvane.Korrin;

// Keeps the mission records in line with the design tables, and the open ones in the objective tracker.
public sealed partial class LocalServerService
{
    public void BeginMission()
    {
        // The steps below add objectives without looking for ones already there, so the tracker
        // has to be empty first.
        objectiveManager.Reset();
        CheckMission();
        BeginDailyMissions();
        BeginAchievementMissions();
        BeginPlayerLevelMissions();
        // Avatar missions are tracked in any state but Completed, whereas daily and player level
        // missions need to be Uncompleted.
        foreach (var record in state.AvatarMissions.Values.Where(record => record.State != MissionState.Completed))
        {
            if (gameData.GetAvatarMissionData(record.MissionID) is { } row)
            {
                Track(record, row.Type, row.TargetValue, () => HandleAvatarMissionCompleted(row.MissionID));
            }
        }
    }

    public void EndMission() => objectiveManager.Reset();

    /// <summary>Gives each mission of the tables a record, and drops the records of missions that are gone.</summary>
    public void CheckMission()
    {
        Align(state.AvatarMissions, gameData.avatarMissionDic, row => new MissionMessage { MissionID = row.MissionID });
        CheckAchievementMission();
        CheckPlayerLevelMission();
    }

    public void CheckAchievementMission() => Align(
        state.AchievementMissions,
        gameData.achievementMissionDataDictionary,
        row => new LevelMissionMessage { MissionID = row.MissionID, CurrentValue = row.InitialValue });

    public void CheckPlayerLevelMission()
    {
        // Without a table the records are left alone; aligning them with an empty one would drop
        // them all.
        if (gameData.playerMissionDictionary is { } rows)
        {
            Align(
                state.PlayerLevelMissions,
                rows,
                row => new MissionMessage { MissionID = row.MissionID, CurrentValue = row.InitialValue });
        }
    }

    public void BeginDailyMissions()
    {
        foreach (var record in state.DailyMissions.Values.Where(record => record.State == MissionState.Uncompleted))
        {
            // CheckMission does not align daily records, so a row may be gone; such a mission
            // stays untracked until the next reset replaces the set.
            if (gameData.GetDailyMissionData(record.MissionID) is { } row)
            {
                Track(record, row.Type, row.TargetValue, () => HandleDailyMissionCompleted(row.MissionID));
            }
        }
    }

    public void BeginPlayerLevelMissions()
    {
        foreach (var record in state.PlayerLevelMissions.Values.Where(record => record.State == MissionState.Uncompleted))
        {
            if (gameData.GetPlayerMissionData(record.MissionID) is { } row)
            {
                Track(record, row.Type, row.TargetValue, () => HandlePlayerLevelMissionCompleted(row));
            }
        }
    }

    public void BeginAchievementMissions()
    {
        foreach (var record in state.AchievementMissions.Values)
        {
            var row = gameData.GetAchievementMissionData(record.MissionID);
            // A record below the row's MaxLevel is tracked whatever its state, since further
            // targets remain.
            if (row is not null && (record.Level < row.MaxLevel || record.State == MissionState.Uncompleted))
            {
                TrackAchievement(record, row);
            }
        }
    }

    public void ResetDailyMission()
    {
        // Objectives are looked up by their record, so the old ones have to go before the records
        // are replaced below.
        foreach (var record in state.DailyMissions.Values)
        {
            objectiveManager.RemoveObjective(objectiveManager.FindWithTag(record));
        }

        state.DailyMissions = GenerateDailyMissions();
        BeginDailyMissions();
    }

    /// <summary>Draws one mission from each group.</summary>
    public Dictionary<int, MissionMessage> GenerateDailyMissions() => gameData.dailyMissionGroupDictionary.Values
        .Select(group => group[random.Next(group.Count)].MissionID)
        .ToDictionary(id => id, id => new MissionMessage { MissionID = id });

    /// <summary>The mission's card back comes in the step that completes it; the row's request for it then finds it owned.</summary>
    public void HandleAvatarMissionCompleted(int missionID)
    {
        if (gameData.GetCharacterByMissionId(missionID) is { } cardBack)
        {
            LoadAddAvatarItem(cardBack.ItemID);
        }

        // Commits even when there is no card back, so that the mission's own record is saved too.
        Commit(Document.State, Document.Player, Document.Inventory);
    }

    /// <summary>
    /// Keeps records that still have a row, with their progress. With records 1 and 2 and rows 2
    /// and 3, it adds 3, drops 1 and leaves 2 untouched.
    /// </summary>
    private static void Align<TRecord, TRow>(
        IDictionary<int, TRecord> records,
        IReadOnlyDictionary<int, TRow> rows,
        Func<TRow, TRecord> newRecord)
        where TRecord : IMissionMessage
    {
        foreach (var (key, row) in rows.Where(pair => !records.ContainsKey(pair.Key)))
        {
            records.Add(key, newRecord(row));
        }

        // Goes by the record's MissionID, not by its key as the loop above does, so a row's key
        // and MissionID have to agree. The list is a copy, because the loop removes from the
        // collection being read.
        foreach (var (key, _) in records.Where(pair => !rows.ContainsKey(pair.Value.MissionID)).ToList())
        {
            records.Remove(key);
        }
    }

    /// <summary>
    /// A type without a KPI row is logged by FindKPI and its mission left out, while the others go
    /// on. The handler is attached before the objective is added, so a completion during the adding
    /// is not missed.
    /// </summary>
    private void Track(MissionMessage record, KPIType type, int target, Action onCompleted)
    {
        if (FindKPI(type) is { } kpi)
        {
            var mission = new Mission(record, kpi.Type, kpi.Operation, kpi.Function, target);
            mission.MissionCompleted += onCompleted;
            objectiveManager.AddObjective(mission);
        }
    }

    private void TrackAchievement(LevelMissionMessage record, AchievementMissionData row)
    {
        if (FindKPI(row.Type) is { } kpi)
        {
            // With a MaxLevel of 3, a record at level 1 asks for value 1 as its target and value 2
            // as the last.
            var target = row.TargetValues.GetValue(record.Level);
            var lastTarget = row.TargetValues.GetValue(row.MaxLevel - 1);
            var mission = new LevelMission(record, kpi.Type, kpi.Operation, kpi.Function, lastTarget, target);
            mission.MissionCompleted += () => HandleAchievementMissionCompleted(row.MissionID);
            objectiveManager.AddObjective(mission);
        }
    }

    private KPIConfig? FindKPI(KPIType type)
    {
        var kpi = gameData.GetKPIConfig(type);
        if (kpi is null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "KPI type: {0} not exist now", type));
        }

        return kpi;
    }
}
