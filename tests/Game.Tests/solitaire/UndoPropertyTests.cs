/*
 * Checks with random games that undo leads back through the very boards that the moves had left.
 * CsCheck draws a seed, a list of steps and a haste; PlayAndUndo plays the steps and files a
 * snapshot under the undo depth after a step that raised it. It then undoes everything, comparing
 * when it lands on a filed depth. The games share singletons such as ScoreController.Instance, so
 * they run on one thread.
 */
using CsCheck;
using Zestra.Workbench;

namespace Zestra.Tests.Solitaire;

public sealed class UndoPropertyTests
{
    private const int Games = 8;

    /// <summary>
    /// The weights add up to 14, so on average 6 steps in 14 are drags. Choice is a raw number that
    /// Do reduces to a move or a count of draws.
    /// </summary>
    private static readonly Gen<(Act Act, int Choice)> AnyStep = Gen.Select(
        Gen.Frequency((6, Act.Drag), (2, Act.Tap), (3, Act.Draw), (2, Act.Magic), (1, Act.Undo)), Gen.Int[0, 999]);

    private enum Act
    {
        Drag,
        Tap,
        Draw,
        Magic,
        Undo,
    }

    /// <summary>The number of games can be raised through the environment variable <c>CsCheck_Iter</c>.</summary>
    [Fact]
    public void Undoing_any_moves_leads_back_through_every_board_to_the_deal() =>
        Gen.Select(Gen.Int[0, 9999], AnyStep.Array[40, 80], Gen.Int[1, 6]).Sample(
            PlayAndUndo,
            iter: Environment.GetEnvironmentVariable("CsCheck_Iter") is null ? Games : -1,
            threads: 1);

    /// <param name="haste">How many times undo is pressed without waiting for the cards.</param>
    private static void PlayAndUndo(int seed, (Act Act, int Choice)[] steps, int haste)
    {
        using var game = Headless.StartNormalGame(seed: seed);
        // One Magic per step is enough even if every step uses one.
        LocalServerService.Instance.ModifyEquipmentAmount(EquipmentType.Magic, steps.Length);
        Dictionary<int, string> boards = new() { [0] = Snapshot(game) };
        foreach (var (act, choice) in steps)
        {
            var depth = game.Board.UndoCount;
            Do(game, act, choice);
            Rest(game);
            if (game.Board.UndoCount > depth)
            {
                boards[game.Board.UndoCount] = Snapshot(game);
            }

            AssertAsBefore(game, boards);
        }

        // The depth at the start limits the passes, so an undo that does nothing ends in the
        // comparison below and not in an endless loop.
        for (var presses = game.Board.UndoCount; presses > 0 && game.Board.UndoCount > 0; presses--)
        {
            for (var press = 0; press < haste; press++)
            {
                game.Press("undo");
            }

            Rest(game);
            AssertAsBefore(game, boards);
        }

        Assert.Equal(boards[0], Snapshot(game));
        Assert.Empty(game.Errors);
    }

    /// <summary>Covered cards are hidden a moment after the last flight has ended.</summary>
    private static void Rest(Headless game)
    {
        game.WaitForBoard();
        game.Step(2);
    }

    /// <summary>The boards in the middle of a burst of draws were never seen at rest.</summary>
    private static void AssertAsBefore(Headless game, Dictionary<int, string> boards)
    {
        Assert.Empty(BoardChecks.Faults());
        if (boards.TryGetValue(game.Board.UndoCount, out var before))
        {
            Assert.Equal(before, Snapshot(game));
        }

        // Deeper boards belong to moves now undone, and new moves will reach those depths with
        // other boards. After an undo from 5 to 4 the entry for 5 has to go.
        boards.Keys.Where(depth => depth > game.Board.UndoCount).ToList().ForEach(depth => boards.Remove(depth));
    }

    /// <summary>
    /// Turns choice into an input by modulo: with 4 legal moves choice 7 takes index 3, and as
    /// draws it means 1 + 7 % 5 = 3 presses without a wait. A drag or tap with no legal move falls
    /// to the default case and draws instead.
    /// </summary>
    private static void Do(Headless game, Act act, int choice)
    {
        var moves = LegalMoves(game);
        switch (act)
        {
            case Act.Drag when moves.Count > 0:
                var (card, col) = moves[choice % moves.Count];
                game.Drag(card, onto: game.TopOf(col));
                Assert.Equal(col, game.CardNamed(card).col);
                break;
            case Act.Tap when moves.Count > 0:
                game.Tap(moves[choice % moves.Count].Card);
                break;
            case Act.Magic:
                game.Press("magic");
                break;
            case Act.Undo:
                game.Press("undo");
                break;
            default:
                for (var draws = 1 + (choice % 5); draws > 0 && game.Shows("Stock"); draws--)
                {
                    game.Press("Stock");
                }

                break;
        }
    }

    /// <summary>Pointless moves too, and those back from a foundation.</summary>
    private static List<(string Card, int Col)> LegalMoves(Headless game) =>
    [
        .. from card in game.Board.OpenPiles.SelectMany(pile => pile)
           where !card.isLock || (CardRules.IsTableau(card.col) && !card.isBack)
           from col in Enumerable.Range(1, CardRules.ColumnCount + CardRules.FoundationCount)
           where col != card.col && Fits(card, col, game.Board.PileAt(col).LastOrDefault())
           select (CardNames.Of(card.Value), col),
    ];

    /// <summary>
    /// A column takes a king when empty and otherwise a card that stacks on its top. A foundation
    /// refuses a locked card, although LegalMoves lets one through if it lies face up in a column.
    /// </summary>
    private static bool Fits(Card card, int col, Card? top) => CardRules.IsTableau(col)
        ? top is null ? card.Value.IsKing : card.Value.StacksOn(top.Value)
        : !card.isLock && (top is null ? card.Value.IsAce : card.Value.Follows(top.Value));

    /// <summary>The piles, the score, and each card's prepared move. Places and layers are left to the board's checks.</summary>
    private static string Snapshot(Headless game)
    {
        var piles = game.Board.OpenPiles.Prepend(game.Board.m_Cards).Select(pile => string.Join(' ', pile.Select(Describe)));
        return $"{string.Join(" | ", piles)} | {ScoreController.Instance.Score.Value} {game.Shows("Stock")}";

        // Marks follow the name: 6H#- is face down and inactive, 6H>3 has a prepared move to
        // column 3.
        static string Describe(Card card) => CardNames.Of(card.Value)
            + (card.ShowsBack ? "#" : "")
            + (card.Node.ActiveSelf ? "" : "-")
            + (card.HasHint ? $">{card.newcol}" : "");
    }
}
