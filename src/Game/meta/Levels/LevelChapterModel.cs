/*
 * Presents one chapter to the chapter menu by joining a fixed row of level data with the player's
 * progress. The row is read once in the constructor, while the progress stays null until
 * ModifyState fetches it, and the unlock, lock icon and star values are worked out from both on
 * each read.
 */
namespace Zestra.Meta;

/// <summary>A chapter of the level map.</summary>
public sealed class LevelChapterModel : BindableObject
{
    private const int FirstIndex = 1;

    private readonly LevelData? curLevelData;
    private LevelChapterState? nestState;

    public LevelChapterModel(int levelID)
    {
        LevelID = levelID;
        curLevelData = GameDataSet.Instance.GetLevelData(levelID);
        SelectCommand = new RelayCommand(Select);
    }

    public int LevelID { get; }

    /// <summary>
    /// Falls back to 0 when the table has no row for the ID, which also keeps such a chapter from
    /// passing as the first one.
    /// </summary>
    public int LevelIndex => curLevelData?.LevelIndex ?? 0;

    /// <summary>
    /// The first chapter is open even before any state has been fetched; others need a state that
    /// says so.
    /// </summary>
    public bool IsUnlock => LevelIndex == FirstIndex || nestState is { IsUnlock: true };

    public bool IsNew => nestState is { IsNew: true };

    /// <summary>A chapter that has just been unlocked still shows its lock.</summary>
    public bool ShowLockIcon => nestState is null || IsNew || !IsUnlock;

    public int BestStarNumber => (int?)nestState?.LevelChapterStarNumber ?? 0;

    public bool IsSelect { get; set => SetProperty(ref field, value); }

    public ICommand SelectCommand { get; }

    /// <summary>Reads the chapter's state from the mirror again.</summary>
    public void ModifyState()
    {
        nestState = GameStateManager.Instance.GetLevelChapterState(LevelID);
        // The values taken from the state have no setters to announce them, so views learn of the
        // new state only through this call.
        CallNotifyAllPropertiesChange();
    }

    public void CallNotifyAllPropertiesChange() => NotifyAllPropertiesChanged();

    /// <summary>
    /// Choosing an open chapter leaves the menu by popping the screen state. A press on a locked
    /// one is ignored.
    /// </summary>
    private void Select()
    {
        if (IsUnlock)
        {
            ScreenManagerEx.Instance?.PopState();
        }
    }
}
