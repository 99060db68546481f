// The reader fills these records, and a field that a row leaves out stays null.
#nullable disable

namespace Tolvane.Korrin;

/// <summary>The table "Common/RemoteConfigData": values that are laid over the packaged ones while the game runs.</summary>
public sealed class RemoteConfigContainer
{
    /// <summary>Only the first entry is used.</summary>
    public List<RemoteConfig> remoteConfigsItems;
    public List<SlotItem> slotItems;
    public List<DailyDollerThresholdItem> dailyDollerThresholdItems;
}
