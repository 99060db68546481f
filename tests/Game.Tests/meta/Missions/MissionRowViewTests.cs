/*
 * Puts a single daily mission row on the stage of a running game and follows its claim button from
 * hidden, through claimable, to replaced by the word "Done".
 */
using Zestra.Workbench;

namespace Zestra.Tests.Meta;

public sealed class MissionRowViewTests
{
    [Fact]
    public void The_claim_button_comes_with_the_finished_mission_and_goes_with_its_reward()
    {
        using var game = Headless.Start();
        var row = GameStateManager.Instance.DailyMissionsItemModelList[0];
        row.InitAwardListData();
        // The high sorting order lifts the row above the menu, so that the press reaches its
        // button.
        Stage.Add(MissionRowViews.DailyRow().Showing(row).With(new Canvas { SortingOrder = 3000, IsSortingScope = true }));
        game.Settle();
        Assert.False(game.Shows("claim_reward"));

        DatabaseService.Instance.FindState().DailyMissions[row.NestMissionMsg!.MissionID].State = MissionState.Completed;
        LocalServerService.Instance.GetStateData();
        game.Settle();
        game.PressAndWait("claim_reward");

        // A new player starts with 5000 gold, so anything above that is the reward.
        Assert.Equal(5000 + row.RewardCount, PlayerCharacter.Instance.Gold);
        Assert.Equal((false, true), (game.Shows("claim_reward"), game.Shows("Done")));
    }
}
