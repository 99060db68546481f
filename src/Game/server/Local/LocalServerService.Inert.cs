namespace Tolvane.Korrin;

// Requests and occasions that have no effect in a local game: they are accepted, and neither change nor answer anything.
public sealed partial class LocalServerService
{
    public void SetUserIcon(string icon)
    {
    }

    public void StartEndlessLevel(string levelID)
    {
    }

    public void ClaimPlayerLevelReward(int newPlayerLevel)
    {
    }

    public void AddPlayerEmpircle(int empircle)
    {
    }

    public void FetchFreeGachaBox()
    {
    }

    public void RefreshRank(RankDataMessage datas)
    {
    }

    public void AddFragmentItem(FragmentItemData? fragment, int amount)
    {
    }

    public void HandleDailyMissionCompleted(int missionID)
    {
    }

    public void HandleAchievementMissionCompleted(int missionID)
    {
    }

    public void HandlePlayerLevelMissionCompleted(PlayerMissionData mission)
    {
    }

    public void CheckCharacterMission()
    {
    }

    public void CheckPlayerLevelUpgrade()
    {
    }

    public void ResetGachaBox()
    {
    }
}
