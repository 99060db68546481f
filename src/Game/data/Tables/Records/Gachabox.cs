namespace Tolvane.Korrin;

/// <summary>A weighted list of prizes to draw from.</summary>
public sealed class Gachabox
{
    private readonly List<GachaboxEntry> entries;

    public Gachabox(GachaboxConfig config)
    {
        entries = config.Entries;
        foreach (var entry in entries)
        {
            entry.RunningTotal = TotalWeight += entry.Weight;
        }
    }

    public int TotalWeight { get; }

    /// <summary>The entry that a number below <see cref="TotalWeight"/> falls on.</summary>
    public GachaboxEntry? Draw(int number) => entries.Find(entry => entry.RunningTotal > number);
}

/// <summary>The entries of a <see cref="Gachabox"/>.</summary>
public sealed class GachaboxConfig
{
    public List<GachaboxEntry> Entries = [];
}

/// <summary>A prize and its weight.</summary>
public sealed class GachaboxEntry
{
    public Reward? Reward;
    public int Weight;

    /// <summary>Its own weight and that of all the entries before it.</summary>
    public int RunningTotal;
}
