/*
 * Plays a headless game with drags, taps, draws, hints and undos, and compares piles, counts and
 * scores with what is expected. The tests start from deals fixed by card names, and read a column
 * back as text in which ## stands for a card lying face down. Cards take time to fly, so a test
 * waits with WaitForBoard or PassUntil where the next step needs the board at rest.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Solitaire;

public sealed class MoveTests
{
    /// <summary>The ace of diamonds lies alone, and a red six and a black five can follow the seven of spades.</summary>
    private static readonly List<List<PokerCardInfo>> Ladder =
        CardNames.Deal("AD", "9C 6H", "7S", "5C", "7C", "KH", "2D", "KS 3D 4H 8D");

    [Fact]
    public void The_deal_hides_all_but_the_top_cards_and_takes_no_press_until_it_ends()
    {
        using var game = Headless.Start();
        Headless.FixDeal(Ladder);
        game.Finish(UIManager.Instance!.ShowWindow<UISolitareNormalViewModel>());

        // Every card has landed, but the deal is not over yet.
        game.PassUntil(() => game.Column(7) == "## ## ## ## ## ## 2D" && !game.Cards().Any(card => card.IsMoving)
            && !game.Board.IsCanMove());
        // This tap falls in the gap before the board accepts input and must be dropped: AD is
        // still in column 1 below, and DragsTaken is still 0.
        game.Tap("AD");
        game.WaitForBoard();

        Assert.Equal(["AD", "## 6H", "## ## ## ## ## ## 2D"], [game.Column(1), game.Column(2), game.Column(7)]);
        game.Draw();
        Assert.Equal("KS", game.Waste());

        // What a timeline notes as the first drag that the table takes.
        Assert.Equal(0, Input.DragsTaken);
        game.Tap("AD");
        Assert.Equal(("AD", 1), (game.Foundation(1), Input.DragsTaken));
    }

    [Fact]
    public void A_board_that_keeps_still_has_let_go_of_every_flag_and_one_left_set_is_named()
    {
        using var game = Headless.StartNormalGame(Ladder);
        game.Drag("6H", onto: "7S");
        game.Draw();
        game.Pass(BoardChecks.StillSeconds);
        Assert.True(BoardChecks.IsStill);
        Assert.Empty(BoardChecks.StuckFlags());

        // Both values are forced on a resting board, so the report has to name each flag with the
        // value it is stuck at.
        game.Board.isTouchCardDown = true;
        game.Board.hintButton.Interactable = false;
        Assert.Equal(
            ["isTouchCardDown is stuck at true on a board at rest", "hintButton.Interactable is stuck at false on a board at rest"],
            BoardChecks.StuckFlags());
    }

    [Theory]
    [InlineData(3, "AD")]
    [InlineData(4, "AS")]
    public void From_a_streak_of_four_the_hard_table_is_dealt(int streak, string firstColumn)
    {
        using var game = Headless.Start();
        Headless.FixDeal(Ladder);
        // The hard table gets one entry, so a deal picked from it is Staircase, whose first column
        // shows AS where Ladder shows AD.
        GameDataSet.Instance.pokerDic_Dead = new() { [0] = SampleDeals.Staircase };
        LocalServerService.Instance.ModifyWinStreak(streak);
        game.EnterNormalGame();
        Assert.Equal(firstColumn, game.Column(1));
    }

    [Fact]
    public void A_drop_goes_where_it_is_aimed_and_undo_turns_the_uncovered_card_down_again()
    {
        using var game = Headless.StartNormalGame(Ladder);
        game.Drag("6H", onto: "7S");
        Assert.Equal(["9C", "## ## 7S 6H"], [game.Column(2), game.Column(3)]);

        game.Press("undo");
        Assert.Equal(["## 6H", "## ## 7S"], [game.Column(2), game.Column(3)]);
        Assert.Equal("2", game.TextOf("moves value"));
    }

    [Fact]
    public void A_card_that_fits_nowhere_or_has_left_its_target_goes_back()
    {
        using var game = Headless.StartNormalGame(Ladder);
        game.Drag("KH", onto: "7C");
        // 6H is first held over 7S, which would take it, then carried away before the release. A
        // target remembered from the way there would accept the card and raise the count above 0.
        game.Lift("6H", game.CardNamed("7S").Node.StageRect.Center);
        game.MovePointer(new Vector2(-108, -400), frames: 6);
        game.PointerUp();
        game.WaitForBoard();

        Assert.Equal(0, game.Board.CountMoves);
        Assert.Empty(BoardChecks.Faults());
    }

    [Theory]
    [InlineData("", "## ## 7S 6H")]
    [InlineData("5C", "## ## 7S 6H 5C")]
    public void A_drop_is_not_led_astray_by_a_fitting_neighbour_that_it_brushed(string carried, string column)
    {
        // Both black sevens, in columns 3 and 4, can take the red six, so the rules alone do not
        // settle where it lands.
        using var game = Headless.StartNormalGame(CardNames.Deal("6H", "5C", "7S", "7C"));
        if (carried != "")
        {
            game.Drag(carried, onto: "6H");
        }

        var (wanted, neighbour) = (game.CardNamed("7S").Node.StageRect.Center, game.CardNamed("7C").Node.StageRect.Center);
        // The card starts halfway between the sevens and is then carried to the middle of 7S, so
        // the place of the release has to decide.
        game.Lift("6H", (wanted + neighbour) / 2);
        game.MovePointer(wanted, frames: 6);
        game.PointerUp();
        Assert.Equal(column, game.Column(3));
    }

    [Theory]
    [InlineData(-53, 73)]
    [InlineData(53, 73)]
    [InlineData(53, -73)]
    [InlineData(0, 0)]
    public void A_click_anywhere_on_a_card_makes_its_prepared_move_and_not_one_to_a_neighbour(float x, float y)
    {
        // 6H lies between two sevens that could both take it, and its prepared move is to 7C in
        // column 3. A click at -53, on the side of 7S, must not change that.
        using var game = Headless.StartNormalGame(CardNames.Deal("7S", "6H", "7C"));
        game.PointerDown(game.CardNamed("6H").Node.StageRect.Center + new Vector2(x, y));
        game.Pass(0.2f);
        game.PointerUp();
        Assert.Equal("## ## 7C 6H", game.Column(3));
    }

    [Fact]
    public void A_run_moves_whole_counts_each_card_and_is_undone_as_one()
    {
        using var game = Headless.StartNormalGame(Ladder);
        game.Drag("5C", onto: "6H");
        game.Drag("6H", onto: "Foundation 1");
        Assert.Equal("## 6H 5C", game.Column(2));

        game.Drag("6H", onto: "7S");
        // One move for 5C and one for each of the two cards in the run make 3, and the refused
        // drop on the foundation adds none. The undo below costs a single move, giving 4.
        Assert.Equal(("## ## 7S 6H 5C", 3), (game.Column(3), game.Board.CountMoves));

        game.Press("undo");
        game.WaitForBoard();
        Assert.Equal(("## 6H 5C", 4), (game.Column(2), game.Board.CountMoves));
        Assert.Empty(BoardChecks.Faults());
    }

    [Fact]
    public void The_waste_returns_to_the_stock_in_its_order_at_no_cost()
    {
        using var game = Headless.StartNormalGame(Ladder);
        // The columns take 28 of the 52 cards (1 + 2 + ... + 7), which leaves 24 to draw. The next
        // draw turns the waste over, and the count stays at 24.
        game.Draw(24);
        var waste = game.Waste();
        game.Draw();
        Assert.Equal(("", 24), (game.Waste(), game.Board.CountMoves));

        game.Press("undo");
        game.WaitForBoard();
        Assert.Equal(waste, game.Waste());
        Assert.Empty(BoardChecks.Faults());

        // The undo has filled the waste again, so the first of these draws returns it to the stock
        // and the other two turn up KS and 3D.
        game.Draw(3);
        Assert.Equal("KS 3D", game.Waste());
    }

    [Fact]
    public void The_label_keeps_the_best_score_and_an_undo_onto_a_foundation_frees_only_its_top()
    {
        using var game = Headless.StartNormalGame(CardNames.Deal("AD", "2D", "3S"));
        game.Tap("AD");
        game.Tap("2D");
        game.Tap("2D");
        Assert.Equal("AD 2D", game.Foundation(1));

        game.Drag("2D", onto: "3S");
        // Two cards sent home score 200 and taking one back leaves 100, while the label stays at
        // 200.
        Assert.Equal((100, "200"), (ScoreController.Instance.Score.Value, game.TextOf("score value")));

        game.Press("undo");
        game.WaitForBoard();
        Assert.Equal("AD 2D", game.Foundation(1));
        Assert.Empty(BoardChecks.Faults());
    }

    [Theory]
    [InlineData("AS 2S", "## ## 3S", "## ## ## ## 3C 2H")]
    [InlineData("AS", "## ## 3S 2H", "## ## ## ## 3C")]
    public void A_tap_takes_a_card_off_its_parent_when_that_frees_the_parent_for_its_foundation(
        string sentHome, string parentColumn, string otherColumn)
    {
        using var game = Headless.StartNormalGame(CardNames.Deal("AS", "2S", "3S", "2H", "3C"));
        // 2H now covers 3S. With AS and 2S home, 3S is next for its foundation, so the tap moves
        // 2H to 3C; with AS alone 3S could not go, and 2H stays.
        game.Drag("2H", onto: "3S");
        foreach (var card in sentHome.Split(' '))
        {
            game.Tap(card);
        }

        game.Tap("2H");
        Assert.Equal([parentColumn, otherColumn], [game.Column(3), game.Column(5)]);
    }

    [Fact]
    public void A_king_on_a_foundation_is_not_sent_back_to_an_empty_column()
    {
        using var game = Headless.StartNormalGame(SampleDeals.Staircase);
        game.UncoverStaircase();
        for (var card = 0; card < 9; card++)
        {
            game.Draw();
            // Waste lists the whole pile, so its text names a card to tap only while a single card
            // lies there. Each tap must clear the drawn card before the next draw.
            game.Tap(game.Waste());
        }

        game.Tap("KD");
        Assert.True(game.Board.IsTargetContains(game.CardNamed("KD")));
    }

    [Fact]
    public void A_press_stops_the_hints_and_the_hinted_card_returns()
    {
        using var game = Headless.StartNormalGame(Ladder);
        game.Press("hint");
        game.PassUntil(() => game.Cards().Any(card => card.IsMoving));
        // The press interrupts a hint in flight. KH has no move of its own, as no column is empty,
        // so the count has to stay at 0.
        game.Press(Headless.GripOf(game.CardNamed("KH")));
        Assert.True(game.Board.IsCanMove());

        game.WaitForBoard();
        Assert.Equal(0, game.Board.CountMoves);
        Assert.Empty(BoardChecks.Faults());
    }
    [Fact]
    public void A_hinted_card_leaves_its_likeness_where_it_lies_until_it_is_back()
    {
        using var game = Headless.StartNormalGame(CardNames.Deal("6H", "7S"));
        var card = game.CardNamed("6H");
        var home = card.Node.StageRect.Center;
        var felt = Brightness(home - new Vector2(0, 400));
        game.Press("hint");
        game.Pass(0.3f);
        Assert.NotEqual(home, card.Node.StageRect.Center);
        // The card itself has moved away, so a spot at least 60 brighter than the felt means that
        // its likeness is drawn there. After the real move the spot must be within 30 of the felt.
        Assert.InRange(Brightness(home) - felt, 60, 255);

        game.PassUntil(() => !card.IsMoving);
        Assert.Equal(home, card.Node.StageRect.Center);
        game.WaitForBoard();
        game.Tap("6H");
        game.WaitForBoard();
        Assert.Equal("## 7S 6H", game.Column(2));
        Assert.InRange(Brightness(home) - felt, -30, 30);
    }

    /// <summary>
    /// Averages red, green and blue of the pixel under a stage point in a fresh capture, by integer
    /// division: 200, 100 and 101 give 133.
    /// </summary>
    private static int Brightness(Vector2 stagePoint)
    {
        var pixel = Screen.ToPixel(stagePoint);
        using var picture = Screen.Capture();
        using var pixels = picture.PeekPixels();
        var colour = pixels.GetPixelColor((int)pixel.X, (int)pixel.Y);
        return (colour.Red + colour.Green + colour.Blue) / 3;
    }
}
