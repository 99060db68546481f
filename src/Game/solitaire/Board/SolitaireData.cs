namespace Zestra.Solitaire;

/// <summary>
/// The holder of the solitaire game's data. The board keeps the state of the game under way itself, and the local
/// server the results, so nothing is left for it to hold.
/// </summary>
public sealed class SolitaireData : PlainSingleton<SolitaireData>;
