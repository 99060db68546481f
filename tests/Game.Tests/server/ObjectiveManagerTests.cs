/*
 * Posts Score events to one ObjectiveManager that holds two plain missions with a target of 5 and
 * one levelled achievement, and records the callbacks of all three in one list, so that their
 * order can be compared.
 */
namespace Zestra.Tests.Server;

public sealed class ObjectiveManagerTests
{
    private const KPIValueOperation Add = KPIValueOperation.Add;
    private const KPICompleteFunction AtLeast = KPICompleteFunction.GreaterEqual;

    [Fact]
    public void Completed_objectives_leave_before_they_finish_and_one_with_levels_to_go_stays()
    {
        var tracker = new ObjectiveManager();
        var heard = new List<string>();
        tracker.ObjectiveStateChanged += () => heard.Add("changed");
        var (first, second, levelled) = (new MissionMessage(), new MissionMessage(), new LevelMissionMessage());
        foreach (var record in (MissionMessage[])[first, second])
        {
            var mission = new Mission(record, KPIType.Score, Add, AtLeast, 5);
            // The second mission must be gone from the tracker even when the first one reports, so
            // the finished ones are removed together before either callback runs.
            mission.MissionCompleted += () => heard.Add(tracker.FindWithTag(second) is null ? "done" : "done too early");
            tracker.AddObjective(mission);
        }

        var achievement = new LevelMission(levelled, KPIType.Score, Add, AtLeast, 100, 2);
        achievement.CurrentLevelMissionCompleted += () => heard.Add("level");
        tracker.AddObjective(achievement);

        tracker.PostEvent(KPIType.Score, 2);
        Assert.Equal(["level"], heard);

        // The total is now 2 + 3 = 5, which finishes both missions in one post; the change is
        // reported once, after both.
        tracker.PostEvent(KPIType.Score, 3);
        Assert.Equal(["level", "done", "done", "changed"], heard);
        Assert.Same(achievement, tracker.FindWithTag(levelled));
    }
}
