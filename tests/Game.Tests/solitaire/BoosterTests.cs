/*
 * Tries the magic, shuffle and undo boosters and the new deal on prepared boards. CardNames.Deal
 * names the last cards of a column, and Column reads one back from bottom to top with "##" for a
 * face-down card. Boosters act over several frames, so tests wait for the board to rest before
 * they compare cards, counts and BoardChecks.Faults.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Solitaire;

public sealed class BoosterTests
{
    private static PlayerCharacter Player => PlayerCharacter.Instance;

    [Fact]
    public void Magic_serves_the_last_column_that_it_can_and_ignores_an_undo_meanwhile()
    {
        // 8S could take 7H and QS a red jack, but column 7 is served: 9D leaves its bottom and
        // lands on TS, with five cards still face down.
        using var game = Headless.StartNormalGame(CardNames.Deal("8S", "7H KS", "KC", "KD", "KH", "QS", "9D JS JC JD JH QC TS"));
        var before = Player.Magic;
        game.Press("magic");
        // As soon as the board refuses moves the magic is under way, and an undo pressed now must
        // neither revert it nor return the booster.
        game.PassUntil(() => !game.Board.IsCanMove());
        game.Press("undo");
        game.WaitForBoard();

        Assert.Equal(("## ## ## ## ## TS 9D", before - 1), (game.Column(7), Player.Magic));
        Assert.Empty(BoardChecks.Faults());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Undoing_a_magic_puts_its_card_back_and_gives_the_magic_back(bool paidByVideo)
    {
        using var game = Headless.StartNormalGame(CardNames.Deal("8S", "7H KS", "KC", "KD", "KH", "AS", "AC"));
        if (paidByVideo)
        {
            // Takes away the whole supply, so that the press on magic has to be paid for with a
            // video.
            LocalServerService.Instance.ModifyEquipmentAmount(EquipmentType.Magic, -(int)Player.Magic);
            game.Settle();
        }

        var before = Player.Magic;
        game.Press("magic");
        game.PassUntil(() => game.Column(1) == "8S 7H");
        game.WaitForBoard();
        game.Press("undo");
        game.WaitForBoard();

        Assert.Equal(("8S", "## KS"), (game.Column(1), game.Column(2)));
        // After a video the undo leaves one magic, although the player had none before: what was
        // paid for is not lost.
        Assert.Equal(paidByVideo ? 1 : before, Player.Magic);
        Assert.Empty(BoardChecks.Faults());
    }

    [Fact]
    public void Magic_that_finds_no_card_says_so_and_costs_nothing()
    {
        // The aces can go straight home, so there is a move to make and the magic is refused.
        using var game = Headless.StartNormalGame(CardNames.Deal("AS", "AC", "AD", "AH", "KS", "KC", "KD"));
        var before = Player.Magic;
        game.Press("magic");

        game.WaitForText("No Magic needed: there is still a move to make.");
        Assert.Equal(before, Player.Magic);
    }

    [Fact]
    public void Shuffle_keeps_the_runs_folds_the_waste_away_and_blocks_the_board_from_its_first_moment()
    {
        using var game = Headless.StartNormalGame(CardNames.Deal("6H", "7S"));
        game.Tap("6H");
        game.Draw(4);
        // Copied after four cards were drawn, which is why the comparison below leaves four cards
        // out of the refilled stock.
        var (magic, shuffles, stock) = (Player.Magic, Player.Shuffle, game.Board.m_Cards.ConvertAll(card => card.Value));
        game.Press("shuffle");
        // Pressed right after the shuffle, without a frame passed by the test; the unchanged magic
        // count shows that the board was already blocked.
        game.Press("magic");
        game.WaitForBoard();
        game.Press("undo");

        Assert.Equal(("## 7S 6H", "", magic, shuffles - 1), (game.Column(2), game.Waste(), Player.Magic, Player.Shuffle));
        Assert.NotEqual(stock, game.Board.m_Cards[4..].ConvertAll(card => card.Value));
        Assert.Empty(BoardChecks.Faults());
    }

    [Fact]
    public void Shuffle_leaves_in_place_what_it_keeps_and_gathers_only_what_it_deals_anew()
    {
        using var game = Headless.StartNormalGame(CardNames.Deal("6H", "7S"));
        game.Tap("6H");
        // The run must have come to rest first, or the positions noted below would be those of a
        // card in flight.
        game.WaitForBoard();
        Card[] run = [game.CardNamed("7S"), game.CardNamed("6H")];
        var places = Array.ConvertAll(run, card => card.Node.Position);
        var hidden = game.Board.PileAt(2)[0];
        var hiddenLeft = false;
        game.Press("shuffle");
        // The condition doubles as a check at every evaluation, so a card that moved and came back
        // would be caught too. hiddenLeft remembers that the face-down card has moved, which also
        // keeps the wait from ending before the shuffle begins.
        game.PassUntil(() =>
        {
            Assert.Equal(places, Array.ConvertAll(run, card => card.Node.Position));
            Assert.All(run, card => Assert.True(card.Node.IsActive));
            hiddenLeft |= hidden.IsMoving;
            return game.IsBoardAtRest && hiddenLeft;
        });

        Assert.Equal("## 7S 6H", game.Column(2));
    }

    [Fact]
    public void A_booster_paid_by_a_video_waits_for_a_busy_board()
    {
        using var game = Headless.StartNormalGame(CardNames.Deal("8S", "7H KS", "KC", "KD", "KH", "AS", "AC"));
        LocalServerService.Instance.ModifyEquipmentAmount(EquipmentType.Magic, -(int)Player.Magic);
        game.Settle();
        game.Press("magic");
        // Marks the board as busy, as if a card were being dragged. The 15 seconds let the video
        // finish, and the magic it paid for must still be waiting.
        game.Board.m_cardOnPointer = true;
        game.Pass(15);
        Assert.Equal("8S", game.Column(1));

        game.Board.m_cardOnPointer = false;
        game.PassUntil(() => game.Column(1) == "8S 7H");
        // The magic that the video brought has been spent on this move.
        Assert.Equal(0, Player.Magic);
    }

    [Fact]
    public void A_booster_paid_by_a_video_does_not_play_unseen_behind_it()
    {
        using var game = Headless.StartNormalGame(CardNames.Deal("8S", "7H KS", "KC", "KD", "KH", "AS", "AC"));
        LocalServerService.Instance.ModifyEquipmentAmount(EquipmentType.Magic, -(int)Player.Magic);
        game.Settle();
        game.Press("magic");
        game.PassUntil(() => RewardedVideo.IsShowing);
        game.PassUntil(() => !RewardedVideo.IsShowing);
        // Checked at the moment when the video closes: a move made behind it would already show in
        // the column.
        Assert.Equal("8S", game.Column(1));

        game.PassUntil(() => game.Column(1) == "8S 7H");
    }

    [Fact]
    public void A_stuck_player_is_offered_a_new_deal_on_which_the_clock_carries_on()
    {
        using var game = Headless.StartNormalGame(SampleDeals.Stuck);
        // Draws the whole stock, so that no card is left there to help and the hint has to offer
        // the new deal.
        game.Draw(24);
        game.Press("hint");
        game.WaitForWindow<Panel_UISolitareTipsModel>();
        var played = CountTime.Instance.minute;
        game.Press("new_deal");
        game.WaitForBoard();

        Assert.Equal(("0", 24), (game.TextOf("moves value"), game.Board.m_Cards.Count));
        // The move counter starts again from 0, but the time played goes on from the value noted
        // before the deal.
        Assert.True(CountTime.Instance.minute > played);
        Assert.Empty(BoardChecks.Faults());
    }
}
