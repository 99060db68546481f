namespace Zestra.Solitaire;

/// <summary>What kind of destination a card has been given, and by what.</summary>
public enum AddKind
{
    None = 0,
    FoundationByOverlap = 1,
    TableauByOverlap = 2,
    FoundationByHint = 3,
    TableauByHint = 4,
}

/// <summary>The kind of move that an undo record reverses.</summary>
public enum UndoKind
{
    Draw = 1,
    Recycle = 2,
    Single = 3,
    Run = 4,
    Magic = 5,
}

/// <summary>Where a card was before a move, and what else the move changed.</summary>
public sealed class UndoMove
{
    /// <summary>The position to return the card to.</summary>
    public Vector3 oldTempPos;

    /// <summary>The pile: 1 the stock, 2 the waste, and then each column code plus 2; 0 for none.</summary>
    public int oldList;

    public int oldIndex;
    public int oldSort;

    /// <summary>The card lay on a face-down card, which the move turned up.</summary>
    public bool OverBack;

    public int oldScore;
    public bool oldActive;
}

/// <summary>The sorting layers of cards. Those at rest lie on the first two; the others lift a moving card.</summary>
public static class CardLayers
{
    public const string UpperRow = "UpperRow";
    public const string Tableau = "Tableau";
    public const string Placed = "HAT";
    public const string Flying = "Card";
    public const string Hint = "Hint";
    public const string Drag = "Drag";

    /// <summary>For what lies over all the cards of its window.</summary>
    public const string Overlay = "Overlay";

    public static void Define() => SortingLayers.Define(UpperRow, Tableau, Placed, Flying, Hint, Drag, Overlay);
}

/// <summary>The names of the board's sounds.</summary>
internal static class BoardSounds
{
    public const string Swap = "Common/Audios/swap";
    public const string Reveal = "Common/Audios/reveal";
    public const string Tada = "Common/Audios/Tada";
    public const string Booster = "magic";

    public static void Play(string name) => GameAudioManager.Instance?.PlaySingleAudio(name, false);
}
