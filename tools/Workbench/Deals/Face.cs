namespace Zestra.Workbench;

/// <summary>One of the 52 cards, written as "AS" or "TH". The suits are, from 0: spades, clubs, diamonds, hearts.</summary>
public readonly record struct Face(byte Index)
{
    public const int Ranks = 13;
    public const int Suits = 4;
    public const int DeckSize = Ranks * Suits;

    private const string RankLetters = "A23456789TJQK";
    private const string SuitLetters = "SCDH";

    public int Rank => (Index % Ranks) + 1;

    public int Suit => Index / Ranks;

    public bool IsRed => Suit >= 2;

    public bool IsKing => Rank == Ranks;

    public static Face Of(int rank, int suit) => rank is >= 1 and <= Ranks && suit is >= 0 and < Suits
        ? new Face((byte)((suit * Ranks) + rank - 1))
        : throw new InvalidDataException($"No card has rank {rank} and suit {suit}.");

    public static Face Of(PokerCardInfo card) => Of(card.number, CardRules.MaterialOf(card.flower) - 1);

    public static Face Parse(string text) => Of(RankLetters.IndexOf(text[0]) + 1, SuitLetters.IndexOf(text[1]));

    /// <summary>Whether this card may lie on another in a column.</summary>
    public bool Follows(Face other) => Rank + 1 == other.Rank && IsRed != other.IsRed;

    public PokerCardInfo ToInfo() => new() { number = Rank, flower = Suit == 0 ? Suits : Suit };

    public override string ToString() => $"{RankLetters[Rank - 1]}{SuitLetters[Suit]}";
}
