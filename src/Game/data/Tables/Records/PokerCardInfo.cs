/// <summary>A card of a stored deal.</summary>
public sealed class PokerCardInfo
{
    /// <summary>The rank: 1 for the ace up to 13 for the king.</summary>
    public int number;

    /// <summary>The suit: 1 clubs, 2 diamonds, 3 hearts, and 4 or 0 spades.</summary>
    public int flower;
}
