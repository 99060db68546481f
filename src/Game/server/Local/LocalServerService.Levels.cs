/*
 * Handles the client's requests on levels: a request changes the records or posts to the objective
 * tracker, commits the documents, and only then raises its reply. An unknown level gets an
 * InvalidLevelID reply and changes nothing. UnlockedLevelChapters marks the furthest level index
 * reached, and EndStoryLevel moves it only forward.
 */
namespace Tolvane.Korrin;

// Story and endless levels, and their records.
public sealed partial class LocalServerService
{
    public void StartStoryLevel(int levelID)
    {
        if (gameData.GetLevelData(levelID) is null || state.GetLevelState(levelID) is null)
        {
            clientService.RaiseReplyStartStoryLevelEvent(LevelResult.InvalidLevelID);
            return;
        }

        objectiveManager.PostEvent(KPIType.StartGameAmount, 1);
        Commit(Document.Player, Document.State);
        clientService.RaiseReplyStartStoryLevelEvent(LevelResult.Success);
    }

    /// <summary>Ends the level that is selected on the client: as finished without a message, as skipped with one.</summary>
    public void EndStoryLevel(LevelEndMessage? message)
    {
        if (GameStateManager.Instance.curSelectedLevelItemModel is not { LevelIndex: var index })
        {
            clientService.RaiseReplyEndStoryLevelEvent(LevelResult.InvalidLevelID);
            return;
        }

        // Only a level beyond the marker counts as progress. With the marker at 4, ending index 5
        // sets it to 5 and unlocks the row at index 6; ending index 3 skips this block.
        if (state.UnlockedLevelChapters < index)
        {
            state.UnlockedLevelChapters = index;
            objectiveManager.PostEvent(KPIType.FinishLevelAmount, index);
            if (gameData.GetLevelDataWithIndex(index + 1) is { } next)
            {
                state.ModifyLevelState(next.LevelID, LevelUnlockState.Unlock);
            }
        }

        state.ModifyLevelState(index, message is null ? LevelUnlockState.Finish : LevelUnlockState.Skip);
        Commit(Document.State, Document.Player);
        clientService.RaiseReplyEndStoryLevelEvent(LevelResult.Success);
    }

    public void EndEndlessLevel(LevelEndMessage? message)
    {
        Commit(Document.Player);
        clientService.RaiseReplyEndEndlessLevelEvent(LevelResult.Success);
    }

    public void ModifyLevelState(int id) => ModifyLevelStateDetail(id, isNew: false, isUnlock: true, starNum: 0);

    public void ModifyLevelStateDetail(int id, bool isNew, bool isUnlock, int starNum) =>
        ChangeState(() => state.ModifyLevelState(id, isNew, isUnlock, starNum));

    /// <summary>
    /// Sets the marker as given, even backwards, after which EndStoryLevel posts and unlocks again
    /// for the levels above it.
    /// </summary>
    public void ModifyUnlockLevel(int levelIndex) => ChangeState(() => state.UnlockedLevelChapters = levelIndex);
}
