/*
 * Checks a claim against the player's sign-in and mission records, pays it, and answers through
 * the client service's events. Both kinds of claim keep one order: refuse without paying, or else
 * grant the items and mark the record, then commit, then raise the reply, so a listener hears of
 * success only after the commit. Sign-ins are counted in SignDays, which ClaimDailyReward raises
 * and ResetDailyReward returns to zero.
 */
namespace Tolvane.Korrin;

// The rewards that the player claims: for signing in, and for daily missions.
public sealed partial class LocalServerService
{
    private const int SignInCycleDays = 7;

    public void ClaimDailyReward()
    {
        // The switch is for this claim alone, whether it is granted or refused.
        var isDoubled = GlobalStaticVariable.isDoubleRewardDaily;
        GlobalStaticVariable.isDoubleRewardDaily = false;
        var now = TimeUtility.Now;
        if (!SignedBefore(now))
        {
            clientService.RaiseReplyClaimDailyRewardEvent(DailyRewardResult.AlreadyClaimed, null);
            return;
        }

        // SignDays holds the days already claimed: at 2, this claim looks up row 3, and 3 is
        // stored only once that row has been granted.
        var day = PlayerState.SignDays + 1;
        AnalyticsManager.Instance?.SendEvent(new SignDay { day = day });
        if (gameData.GetDailyRewardData(day) is not { } row)
        {
            clientService.RaiseReplyClaimDailyRewardEvent(DailyRewardResult.AlreadyClaimed, null);
            return;
        }

        var reply = new RewardReplyMessage();
        foreach (var reward in row.Rewards)
        {
            var doubled = isDoubled && reward.ItemType == ItemType.Currency;
            reply.Rewards.Add(new Reward(reward.ItemType, reward.ItemID, reward.Amount));
            AddItem(reward.ItemType, reward.ItemID, doubled ? reward.Amount * 2 : reward.Amount);
        }

        PlayerState.SignDays = day;
        PlayerState.LastSignTime = now;
        CommitAll();
        clientService.RaiseReplyClaimDailyRewardEvent(DailyRewardResult.Success, reply);
    }

    /// <summary>Starts the sign-in cycle again on the day after its last.</summary>
    public void ResetDailyReward()
    {
        if (PlayerState.SignDays >= SignInCycleDays && SignedBefore(TimeUtility.Now))
        {
            ChangePlayer(() => PlayerState.SignDays = 0);
        }
    }

    public void ClaimDailyMission(int missionID) => clientService.RaiseReplyClaimDailyMissionEvent(PayDailyMission(missionID));

    /// <summary>
    /// Both tests are needed: the first refuses when the clock stands before the last sign-in, the
    /// second refuses a repeat later on the same day.
    /// </summary>
    private bool SignedBefore(DateTime day) =>
        PlayerState.LastSignTime < day && !TimeUtility.IsSameDay(PlayerState.LastSignTime, day);

    private MissionResult PayDailyMission(int missionID)
    {
        // A mission without a record gives a null state, which matches neither case and falls
        // through to the check below.
        var record = state.GetDailyMission(missionID);
        switch (record?.State)
        {
            case MissionState.Uncompleted:
                return MissionResult.UncompletedMission;
            case MissionState.Claimed:
                return MissionResult.AlreadyClaimed;
        }

        if (record is null || gameData.GetDailyMissionData(missionID) is not { } row)
        {
            return MissionResult.InvalidMissionID;
        }

        record.State = MissionState.Claimed;
        AddItems(row.Rewards);
        CommitAll();
        return MissionResult.Success;
    }
}
