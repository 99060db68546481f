namespace Zestra.Workbench;

/// <summary>How a solution is played.</summary>
public enum PlayStyle
{
    /// <summary>Every card is dragged.</summary>
    Drags,

    /// <summary>A card is clicked whenever the move that the board has prepared for it is the solution's.</summary>
    Clicks,

    /// <summary>As <see cref="Clicks"/>, until the board offers to finish by itself.</summary>
    AutoCompletion,
}

/// <summary>
/// Plays a solution in the whole game, through the pointer, up to the win window. After each play the board is held
/// against the solver's own <see cref="Position"/>, so each of the two checks the other's rules.
/// </summary>
public sealed class Playthrough
{
    private const string WinWindow = "Normal win";

    private readonly Headless game;
    private readonly Position position;
    private readonly PlayStyle style;
    private int drags;
    private int clicks;

    private Playthrough(Headless game, Deck deck, PlayStyle style) =>
        (this.game, position, this.style) = (game, new Position(deck), style);

    /// <returns>How many plays were made in either way.</returns>
    /// <exception cref="InvalidOperationException">The game did something else than the rules say.</exception>
    public static (int Drags, int Clicks) Run(SolvedDeal deal, PlayStyle style)
    {
        using var game = Headless.StartNormalGame(deal.Deck.ToEntry());
        var playthrough = new Playthrough(game, deal.Deck, style);
        playthrough.Win(deal);
        return (playthrough.drags, playthrough.clicks);
    }

    private static void Expect(string what, string expected, string found)
    {
        if (found != expected)
        {
            throw new InvalidOperationException($"{what}: expected \"{expected}\", found \"{found}\".");
        }
    }

    private void Win(SolvedDeal deal)
    {
        var autoComplete = style == PlayStyle.AutoCompletion;
        foreach (var play in deal.Plays.TakeWhile(_ => !autoComplete || position.CardsFaceDown > 0))
        {
            Make(play);
            if (!position.IsWon)
            {
                CheckBoard($"After {play}");
            }
        }

        if (autoComplete)
        {
            game.Press("auto_complete");
        }

        game.PassUntil(() => game.Shows(WinWindow) && game.CanReach("continue"));
        Expect("The result", $"5200 in {deal.CountedMoves(autoComplete)}", $"{game.TextOf("Score")} in {game.TextOf("Moves")}");
        Expect("Logged errors", "", string.Join("; ", game.Errors));
    }

    private void Make(Play play)
    {
        game.Draw(position.PressesFor(play.Card));
        var name = play.Card.ToString();
        var card = game.CardNamed(name);
        var col = play.IsHome ? FoundationFor(card) : play.Column + 1;

        // A run takes its prepared move even where that is not worth a hint.
        var isPrepared = (card.isLock ? card.targetBody is not null : card.HasHint) && card.newcol == col;
        if (isPrepared && style != PlayStyle.Drags)
        {
            game.Tap(name);
            clicks++;
        }
        else
        {
            game.Drag(name, onto: game.TopOf(col));
            drags++;
        }

        game.WaitForBoard();
        position.TryPlay(play);
    }

    private int FoundationFor(Card card) => CardRules.FirstFoundation + Array.FindIndex(
        game.Board.Foundations, pile => pile is [.., var top] ? card.Value.Follows(top.Value) : card.Value.IsAce);

    private void CheckBoard(string when)
    {
        for (var column = 0; column < Deck.Columns; column++)
        {
            var faceDown = position.FaceDownIn(column);
            var cards = position.Column(column).ToArray().Select((card, index) => index < faceDown ? "##" : $"{card}");
            Expect($"{when}, column {column + 1}", string.Join(' ', cards), game.Column(column + 1));
        }

        Expect($"{when}, the waste", string.Join(' ', position.Talon[..position.WasteSize].ToArray()), game.Waste());
        Expect($"{when}, the moves", $"{position.CountedMoves}", game.TextOf("moves value"));
        Expect($"{when}, the offer to auto-complete", $"{position.CardsFaceDown == 0}", $"{game.Shows("auto_complete")}");
        Expect($"{when}, faults", "", string.Join("; ", BoardChecks.Faults()));
    }
}
