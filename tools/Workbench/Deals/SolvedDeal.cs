namespace Zestra.Workbench;

/// <summary>A deal with the plays that take all its cards to the foundations.</summary>
public sealed record SolvedDeal(Deck Deck, IReadOnlyList<Play> Plays)
{
    /// <summary>Whether every play is legal and the last one wins.</summary>
    public bool Wins()
    {
        var position = new Position(Deck);
        return Plays.All(position.TryPlay) && position.IsWon;
    }

    /// <summary>The move counter at the win, playing to the end by hand or taking auto-completion when it is offered.</summary>
    public int CountedMoves(bool autoComplete)
    {
        var position = new Position(Deck);
        foreach (var play in Plays.TakeWhile(_ => !autoComplete || position.CardsFaceDown > 0))
        {
            position.TryPlay(play);
        }

        return position.CountedMoves + Face.DeckSize - position.CardsHome;
    }
}
