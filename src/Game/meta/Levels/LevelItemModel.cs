/*
 * Presents one level to the level map: fixed data from its table row, and an unlock state that is
 * replaced whenever SetStateMsg receives a newer one. The unlock state decides whether selecting
 * the level starts a run.
 */
namespace Zestra.Meta;

/// <summary>A node of the level map.</summary>
public sealed class LevelItemModel : BindableObject
{
    private readonly LevelData nestLevelData;
    /// <summary>
    /// Begins as an empty state rather than null, so the unlock state can be read before
    /// SetStateMsg has been called.
    /// </summary>
    private LevelState nestLevelStateMsg = new();

    public LevelItemModel(LevelData row)
    {
        nestLevelData = row;
        SelectCommand = new RelayCommand(Select);
    }

    public int LevelID => nestLevelData.LevelID;

    public int LevelIndex => nestLevelData.LevelIndex;

    public string Detail => nestLevelData.detail;

    public LevelUnlockState ItemUnlockState => nestLevelStateMsg.UnlockState;

    public LevelUnlockState LevelItemState => ItemUnlockState;

    /// <summary>
    /// Gives alternate rows a different background when IDs are consecutive: 7 is true, 8 is false.
    /// </summary>
    public bool IsWhiteBg => int.IsOddInteger(LevelID);

    public int ClickCount { get; set => SetProperty(ref field, value); }

    public ICommand SelectCommand { get; set => SetProperty(ref field, value); }

    public void SetStateMsg(LevelState? state)
    {
        // A null state keeps the one already held and notifies nobody.
        if (state is not null)
        {
            nestLevelStateMsg = state;
            NotifyAllPropertiesChanged();
        }
    }

    private void Select()
    {
        // Only Lock blocks the choice, so a finished or skipped level can be played again.
        if (ItemUnlockState != LevelUnlockState.Lock)
        {
            EventManager.Instance?.TriggerEvent(new GameStateChange(GameState.Run));
            GameStateManager.Instance.curSelectedLevelItemModel = this;
        }
    }
}
