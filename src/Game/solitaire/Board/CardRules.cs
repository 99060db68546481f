namespace Zestra.Solitaire;

/// <summary>What the rules know of a card.</summary>
/// <param name="Number">The rank: 1 for the ace up to 13 for the king.</param>
/// <param name="Material">The suit: 1 spades, 2 clubs, 3 diamonds, 4 hearts.</param>
public readonly record struct CardValue(int Number, int Material)
{
    public bool IsAce => Number == 1;

    public bool IsKing => Number == CardRules.SuitLength;

    public bool IsRed => Material >= 3;

    /// <summary>The name of the face in the card atlas.</summary>
    public string SpriteName => $"{Number}{Material}";

    public string ObjectName => Material switch { 1 => "黑桃", 2 => "梅花", 3 => "方片", 4 => "红桃", _ => "" } + Number;

    /// <summary>Whether it may lie on a card of the tableau: one rank lower, and of the other colour.</summary>
    public bool StacksOn(CardValue below) => below.Number == Number + 1 && below.IsRed != IsRed;

    /// <summary>Whether it may lie on a card of a foundation: one rank higher, and of the same suit.</summary>
    public bool Follows(CardValue below) => Number == below.Number + 1 && Material == below.Material;
}

/// <summary>The shape of the table, and how a stored deal is read.</summary>
public static class CardRules
{
    public const int ColumnCount = 7;
    public const int FoundationCount = 4;
    public const int SuitLength = 13;

    /// <summary>The column code of the stock and the waste. The tableau has 1 to 7, and the foundations follow.</summary>
    public const int NoColumn = 0;

    public const int FirstFoundation = ColumnCount + 1;

    public static bool IsTableau(int col) => col is >= 1 and <= ColumnCount;

    public static bool IsFoundation(int col) => col >= FirstFoundation;

    /// <summary>The cards of a deal in the order in which they are dealt: the last row is stored back to front.</summary>
    public static List<PokerCardInfo> Flatten(List<List<PokerCardInfo>> rows) =>
        [.. rows.SkipLast(1).SelectMany(row => row), .. rows.TakeLast(1).SelectMany(Enumerable.Reverse)];

    /// <summary>The deal tables count their suits from the clubs, and have the spades last.</summary>
    public static int MaterialOf(int flower) => flower == 4 ? 1 : flower + 1;
}
