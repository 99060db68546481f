/*
 * Checks the mission rows against the server's records: paying, daily renewal, sorting and the
 * avatar missions. The tests work on a ServerRig without any views. Complete changes the server's
 * record and has the state sent again, and Claim runs the row's own command, so a row sees a
 * mission as done only after Complete.
 */
using Zestra.Tests.Server;

namespace Zestra.Tests.Meta;

public sealed class MissionRowTests : IDisposable
{
    /// <summary>
    /// A mission with a target of five, as the "5/5" below shows.
    /// </summary>
    private const int FiveGames = 102;

    private readonly ServerRig rig = new();

    private static ObservableList<DailyMissionsItemModel> Rows => GameStateManager.Instance.DailyMissionsItemModelList;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_daily_row_pays_once_and_only_when_its_mission_is_done()
    {
        var row = Rows.First(candidate => candidate.NestDailyMissionData!.MissionType == DailyMissionType.Game);
        var gold = rig.Wallet.Gold;
        row.InitAwardListData();

        // The mission is not done yet, so this claim must pay nothing.
        Claim(row);
        Assert.Equal(gold, rig.Wallet.Gold);

        Complete(DatabaseService.Instance.FindState().DailyMissions[row.NestMissionMsg!.MissionID]);
        Claim(row);
        // The second claim must add nothing: the gold grows by a single RewardCount.
        Claim(row);
        Assert.True(row.IsGetAward);
        Assert.Equal(gold + row.RewardCount, rig.Wallet.Gold);
    }

    [Fact]
    public void The_rows_follow_the_missions_from_day_to_day()
    {
        for (var day = 0; day < 5; day++)
        {
            rig.Host.UtcNow += TimeSpan.FromDays(1);
            rig.Server.BeginGame();
            Assert.Equal(rig.Tables.dailyMissionGroupDictionary.Count, Rows.Count);
            // The sets ignore the order of the rows but would also hide a duplicate, which the
            // count above catches.
            Assert.Equal(rig.State.DailyMissions.Values.ToHashSet(), Rows.Select(row => row.NestMissionMsg!).ToHashSet());
        }
    }

    [Fact]
    public void Rows_sort_by_what_is_left_to_do_and_show_no_more_than_the_target()
    {
        List<DailyMissionsItemModel> rows =
            [Row(5, MissionState.Claimed), Row(0, MissionState.Uncompleted), Row(7, MissionState.Completed)];
        rows.Sort();

        // Completed comes first, then uncompleted, then claimed. The text stops at the target
        // while the progress does not: 7 of 5 reads "5/5" but gives 1.4. A value of 0 gives 0.001
        // and not 0.
        Assert.Equal(
            [("5/5", 1.4f), ("0/5", 0.001f), ("5/5", 1f)],
            rows.Select(row => (row.CurrentProgressFormatDesc, row.Progress)));

        static DailyMissionsItemModel Row(int value, MissionState state) =>
            new(new MissionMessage { MissionID = FiveGames, CurrentValue = value, State = state });
    }

    [Fact]
    public void A_completed_avatar_mission_hands_out_its_card_back_for_nothing()
    {
        var (id, cardBack) = rig.Tables.characterMissionDictionary.First();
        var gold = rig.Wallet.Gold;

        Complete(DatabaseService.Instance.FindState().AvatarMissions[id]);

        // No claim is made here. Completing the mission is enough to own the card back.
        Assert.True(BagManager.Instance.RoleItemDic[cardBack.ItemID].IsOwn);
        Assert.Equal(gold, rig.Wallet.Gold);
    }

    private void Claim(DailyMissionsItemModel row)
    {
        row.GetAwardCommand!.Execute();
        rig.Host.Step(2);
    }

    private void Complete(MissionMessage serverRecord)
    {
        // The record is the server's own, so the rows notice the change only when the state is
        // fetched again.
        serverRecord.State = MissionState.Completed;
        rig.Server.GetStateData();
        rig.Host.Step(2);
    }
}
