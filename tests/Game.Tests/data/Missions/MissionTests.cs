/*
 * Feeds events to missions and checks the stored count and the resulting completion. The count
 * lives in the message handed to the constructor, so the tests seed and read it there.
 */
namespace Zestra.Tests.Data;

public sealed class MissionTests
{
    /// <summary>
    /// Each row starts at 7 of 10: OverTop keeps the larger of 7 and the value, while
    /// EqualOverwrite ignores 11 and takes 10, the target itself.
    /// </summary>
    [Theory]
    [InlineData(KPIValueOperation.Add, 2, 9, false)]
    [InlineData(KPIValueOperation.Add, 3, 10, true)]
    [InlineData(KPIValueOperation.Overwrite, 5, 5, false)]
    [InlineData(KPIValueOperation.OverTop, 5, 7, false)]
    [InlineData(KPIValueOperation.OverTop, 11, 11, true)]
    [InlineData(KPIValueOperation.EqualOverwrite, 11, 7, false)]
    [InlineData(KPIValueOperation.EqualOverwrite, 10, 10, true)]
    public void A_mission_at_seven_of_ten_counts_its_own_statistic(KPIValueOperation operation, int value, int count, bool done)
    {
        var message = new MissionMessage { CurrentValue = 7 };
        var mission = new Mission(message, KPIType.Score, operation, KPICompleteFunction.GreaterEqual, 10);

        // An event of another type must leave the count alone; otherwise Add 2 would end at 19
        // instead of 9.
        mission.ReceiveEvent(KPIType.GoalZone, 10);
        mission.ReceiveEvent(KPIType.Score, value);

        Assert.Equal((count, done), (message.CurrentValue, mission.Completed));
    }

    [Fact]
    public void An_achievement_completes_a_level_once_and_itself_only_with_the_last_target()
    {
        var message = new LevelMissionMessage();
        var mission = new LevelMission(message, KPIType.Score, KPIValueOperation.Add, KPICompleteFunction.GreaterEqual, 50, 10);

        mission.ReceiveEvent(KPIType.Score, 10);
        Assert.Equal((true, false), (mission.CurrentLevelCompleted, mission.Completed));

        mission.OnCurrentComplete();
        // The count carries over between levels: 10 + 40 reaches the last target of 50, which 40
        // alone would not.
        mission.ReceiveEvent(KPIType.Score, 40);
        Assert.Equal((MissionState.Completed, false, true), (message.State, mission.CurrentLevelCompleted, mission.Completed));
    }
}
