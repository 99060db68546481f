/*
 * Checks the saved state by direct calls and through a mirror that is filled only from the
 * document's message buffers. The direct tests pin the rules for slots and levels. The others
 * change the document, push its buffer into the mirror and compare the two, the last one over
 * random sequences of operations.
 */
using CsCheck;
using Newtonsoft.Json.Linq;

namespace Zestra.Tests.Server;

public sealed class StateTests
{
    private static readonly DateTime Noon = new(2025, 3, 3, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's boxes or
    /// levels.
    /// </summary>
    private readonly State state = new();

    [Fact]
    public void A_box_takes_the_first_free_slot_and_a_fifth_is_not_stored()
    {
        state.BoxDatas[0] = new BoxAwardsData();
        state.BoxDatas[2] = new BoxAwardsData { Pos = 2 };

        // With 0 and 2 taken, the first two calls fill 1 and 3. The third finds no room and
        // returns 0, which is also a valid slot, so the result alone does not tell a caller that
        // the box was stored.
        int[] slots = [.. Enumerable.Range(0, 3).Select(_ => state.AddBoxDatas(new BoxAwardsData { Pos = 9 }))];

        Assert.Equal([1, 3, 0], slots);
        // The Pos of 9 that was passed in must have been replaced by the slot's key.
        Assert.All(state.BoxDatas, slot => Assert.Equal(slot.Key, slot.Value.Pos));
    }

    [Fact]
    public void A_finished_level_never_goes_back_and_a_new_chapter_starts_locked()
    {
        state.ModifyLevelState(1, LevelUnlockState.Finish);
        state.ModifyLevelState(1, LevelUnlockState.Unlock);
        // Level 2 has no entry yet, so this call only creates a locked one and drops its three
        // arguments.
        state.ModifyLevelState(2, isNew: true, isUnlock: true, starNum: 3);

        Assert.Equal(LevelUnlockState.Finish, state.LevelStates[1].UnlockState);
        Assert.True(state.GetLevelState(2) is { IsNew: false, IsUnlock: false, LevelChapterStarNumber: 0 });
    }

    [Fact]
    public void Watched_videos_reach_the_mirror_unless_the_box_was_opened_meanwhile()
    {
        using var host = new HeadlessHost();
        var mirror = new StateMessage();
        state.AddBoxDatas(new BoxAwardsData { WatchRvTime = [Noon] });
        state.AddBoxDatas(new BoxAwardsData());
        mirror.Deserialize(state.GetMessageBuffer());

        // Both calls are still under way when box 1 is removed, so the second must neither fail
        // nor bring its box back.
        var watching = Task.WhenAll(state.WatchingRvToReduceTime(0), state.WatchingRvToReduceTime(1));
        state.RemoveBoxDatas(1);
        host.Finish(watching);
        mirror.Deserialize(state.GetMessageBuffer());

        // Box 0 had one time and gains one. Single also proves that the removal reached the
        // mirror.
        Assert.Equal(2, Assert.Single(mirror.BoxDatas).Value.WatchRvTime.Count);
    }

    [Fact]
    public void After_any_operations_and_pushes_the_mirror_equals_the_document()
    {
        // Both ranges include their ends: 0 to 11 must match the twelve operations below, so a new
        // operation needs a higher bound.
        Gen.Select(Gen.Int[0, 11], Gen.Int[0, 3]).List[0, 60].Sample(steps =>
        {
            var document = new State();
            var mirror = new StateMessage();
            foreach (var (operation, n) in steps)
            {
                // Operation 0 pushes midway, so later changes must also reach a mirror that
                // already holds data. The small n makes keys collide and hits missing entries.
                Action[] operations =
                [
                    () => mirror.Deserialize(document.GetMessageBuffer()),
                    () => document.ModifyLevelState(n % 2, (LevelUnlockState)n),
                    () => document.ModifyLevelState(n % 2, n > 1, n > 0, n),
                    () => document.AddFreeGoldReward($"gold{n % 2}", Noon.AddDays(n)),
                    () => document.AddBoxDatas(new BoxAwardsData { GetBoxTime = Noon, Type = (BoxType)n }),
                    () => document.SaveBoxDatas(n, new BoxAwardsData { GetBoxTime = Noon, WatchRvTime = [Noon, Noon] }),
                    () => document.RemoveBoxDatas(n),
                    () => document.UnlockOneBox(n),
                    () => document.UnlockedLevelChapters = n,
                    () => document.DailyMissions.TryAdd(n, new MissionMessage { MissionID = n }),
                    () => document.GetDailyMission(n)?.CurrentValue += 1,
                    () => document.AchievementMissions[n] = new LevelMissionMessage { Level = n },
                ];
                operations[operation]();
            }

            mirror.Deserialize(document.GetMessageBuffer());
            var expected = JObject.FromObject(document);
            // Goes by the mirror's properties, so what only the document has is not compared.
            Assert.All(
                JObject.FromObject(mirror).Properties(),
                part => Assert.True(JToken.DeepEquals(expected[part.Name], part.Value)));
        });
    }
}
