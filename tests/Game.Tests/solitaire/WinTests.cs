/*
 * Plays the Staircase deal with auto completion and checks the payout, the counts and what holds
 * back the sweep. UncoverStaircase brings the board to where auto_complete can be pressed; the
 * press starts a sweep that sends the remaining cards home over time, so the tests wait with
 * PassUntil for the window or the count they need.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Solitaire;

public sealed class WinTests
{
    private static PlayerCharacter Player => PlayerCharacter.Instance;

    [Theory]
    [InlineData("continue")]
    [InlineData("close")]
    [InlineData("back key")]
    [InlineData("quit")]
    public void A_win_pays_once_however_its_window_is_left(string way)
    {
        using var game = Headless.StartNormalGame(SampleDeals.Staircase);
        // Copied before the win, as the last check compares the player after the restart with
        // these values.
        var (gold, stars) = (Player.Gold, Player.BattleWinStarNum);
        game.UncoverStaircase();
        game.Press("auto_complete");
        game.PassUntil(() => game.CanReach("continue"));
        game.Settle();
        // 52 cards at 100 points each make 5200, and one move each makes 52.
        Assert.Equal(("5200", "52"), (game.TextOf("Score"), game.TextOf("Moves")));

        switch (way)
        {
            case "back key":
                game.PressBack();
                break;
            // The window stays open here, so the win must be paid although no button closed it.
            case "quit":
                break;
            default:
                game.Press(way);
                break;
        }

        game.Restart();
        Assert.Equal((gold + 100, stars + 1, 1), (Player.Gold, Player.BattleWinStarNum, Player.WinStreak));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(GameMode.Normal)]
    [InlineData(GameMode.Battle)]
    public void The_table_counts_each_card_that_auto_completion_sends_home(GameMode mode)
    {
        using var game = mode == GameMode.Battle
            ? Headless.StartBattle(SampleDeals.Staircase)
            : Headless.StartNormalGame(SampleDeals.Staircase);
        game.UncoverStaircase();
        var home = () => game.Board.Foundations.Sum(pile => pile.Count);
        // Midway between now and a full table: with 10 cards home it is (10 + 52) / 2 = 31.
        var halfway = (home() + 52) / 2;
        game.Press("auto_complete");

        // Each card went home in one move, by hand or by the sweep.
        game.PassUntil(() => home() >= halfway);
        Assert.Equal($"{home()}", game.TextOf("moves value"));

        game.PassUntil(() => game.Board.IsAutoComplete);
        Assert.Equal(("52", 52), (game.TextOf("moves value"), game.Board.CountMoves));
    }

    [Fact]
    public void Auto_completion_waits_for_a_card_that_is_still_held()
    {
        using var game = Headless.StartNormalGame(SampleDeals.Staircase);
        game.UncoverStaircase();
        game.Press("auto_complete");
        game.Lift("TC", Vector2.Zero);
        // The sweep gets three seconds while TC is held; after the release the foundations must
        // still run from 1 to 13 in order.
        game.Pass(3);
        game.PointerUp();
        game.PassUntil(() => game.Shows("Normal win"));

        Assert.All(game.Board.Foundations, pile => Assert.Equal(Enumerable.Range(1, 13), pile.Select(card => card.number)));
        Assert.Equal(5200, ScoreController.Instance.Score.Value);
    }

    [Fact]
    public void An_undo_that_covers_a_card_again_takes_back_the_offer_and_stops_the_sweep_from_starting()
    {
        using var game = Headless.StartNormalGame(SampleDeals.Staircase);
        game.UncoverStaircase();
        game.Press("undo");
        game.WaitForBoard();
        Assert.Equal((false, false), (game.Shows("auto_complete"), CountTime.Instance.isOver));

        game.UncoverStaircase();
        game.Press("auto_complete");
        // Undo follows the press at once, and the four seconds after it give a sweep that was not
        // called off time to show itself.
        game.Press("undo");
        game.Pass(4);
        Assert.Equal((false, false), (game.Shows("Normal win"), game.Board.IsFinished));
        // Matches a column whose first card is face down, the sign that the undo covered a card
        // again.
        Assert.Contains(game.Board.m_HorizontalCards, column => column is [{ ShowsBack: true }, ..]);
        Assert.True(game.Board.IsCanMove());
        Assert.Empty(BoardChecks.Faults());

        game.UncoverStaircase();
        game.Press("auto_complete");
        game.PassUntil(() => game.Shows("Normal win"));
        Assert.Equal(5200, ScoreController.Instance.Score.Value);
    }

    [Fact]
    public void A_new_deal_takes_back_the_offer_to_auto_complete()
    {
        using var game = Headless.StartNormalGame(SampleDeals.Staircase);
        game.UncoverStaircase();
        var best = game.TextOf("score value");
        game.Board.ResetGame();
        game.WaitForBoard();

        // The label keeps the score read before the new deal, while the offer is gone and isOver
        // is false.
        Assert.Equal((false, false, best), (game.Shows("auto_complete"), CountTime.Instance.isOver, game.TextOf("score value")));
        Assert.Empty(BoardChecks.Faults());
    }
}
