namespace Tolvane.Korrin;

/// <summary>One prize of a gacha box that is opened by watching an ad.</summary>
public sealed class AdGachaboxEntry
{
    public Reward Reward = new();
    public int Weight;
}

/// <summary>The prizes of such a box, drawn by their weights.</summary>
public sealed class AdsGachabox
{
    public List<AdGachaboxEntry> EntryList { get; } = [];

    public int TotalWeight => EntryList.Sum(entry => entry.Weight);

    /// <summary>A random prize, or null if none has any weight.</summary>
    public AdGachaboxEntry? DrawNormalItem()
    {
        var draw = Chance.Range(0, TotalWeight);
        return EntryList.Find(entry => (draw -= entry.Weight) < 0);
    }
}
