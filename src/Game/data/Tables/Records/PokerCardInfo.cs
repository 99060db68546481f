/// <summary>A card of a stored deal.</summary>
public sealed class PokerCardInfo
{
    /// <summary>The rank: 1 for the ace up to 13 for the king.</summary>
    public int number;

    /// <summary>The suit, from 1 to 4.</summary>
    public int flower;
}
