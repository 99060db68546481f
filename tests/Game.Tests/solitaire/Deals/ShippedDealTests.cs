/*
 * Checks the book of deals from three sides: the decks with their stored solutions, what
 * GreedyPlayer makes of them, and the tables the game loads. The tests share one static book, so
 * greedy plays go into copies of the deals.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Solitaire;

public sealed class ShippedDealTests
{
    private static readonly DealBook Book = DealBook.Read();

    [Fact]
    public void Every_deal_is_a_whole_deck_of_its_own_and_its_solution_wins()
    {
        Assert.All([Book.Friendly, Book.Hard], table => Assert.True(table.Count >= 500));
        Assert.Distinct(Book.All.Select(deal => deal.Deck.ToString()));
        Assert.All(Book.All, deal =>
        {
            // Sorted indices must equal 0 to 51 exactly, so a missing or a doubled card fails.
            Assert.Equal(Enumerable.Range(0, 52), deal.Deck.Cards.Select(card => (int)card.Index).Order());
            Assert.True(deal.Wins());
        });
    }

    [Fact]
    public void Greedy_play_wins_the_friendly_deals_some_of_them_quickly_and_loses_the_hard_ones()
    {
        // A lost deal gives null, which becomes an empty list so that Wins judges it below.
        var wins = Book.Friendly.Select(deal => deal with { Plays = GreedyPlayer.Win(deal.Deck) ?? [] }).ToList();
        Assert.All(wins, win => Assert.True(win.Wins()));
        Assert.True(wins.Count(Dealer.IsQuick) >= 50);
        Assert.All(Book.Hard, deal => Assert.Null(GreedyPlayer.Win(deal.Deck)));
    }

    [Fact]
    public void The_game_loads_the_friendly_deals_as_its_usual_table_and_the_hard_ones_for_a_streak()
    {
        using var host = new HeadlessHost();
        var tables = GameDataSet.Instance;
        tables.Init();
        // The sequences are compared in order, so the game must keep the book's order of deals.
        Assert.Equal(Book.Friendly.Select(deal => deal.Deck.Cards), tables.pokerDic_UnDead.Values.Select(CardsOf));
        Assert.Equal(Book.Hard.Select(deal => deal.Deck.Cards), tables.pokerDic_Dead.Values.Select(CardsOf));

        static IReadOnlyList<Face> CardsOf(List<List<PokerCardInfo>> entry) => Deck.Of(entry).Cards;
    }
}
