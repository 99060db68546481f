namespace Zestra.Workbench;

/// <summary>Two letters for a card, its rank and its suit, for writing down deals and piles: "AS", "TD", "KH".</summary>
public static class CardNames
{
    public static IEnumerable<string> Deck =>
        Enumerable.Range(1, Face.Ranks)
            .SelectMany(rank => Enumerable.Range(0, Face.Suits).Select(suit => $"{Face.Of(rank, suit)}"));

    public static string Of(CardValue card) => Face.Of(card.Number, card.Material - 1).ToString();

    /// <summary>
    /// A deal from its seven columns, each from its bottom card up, and then its stock from the first card drawn.
    /// Where a pile names too few cards, the unnamed ones, lowest first, go under a column's or behind the stock's.
    /// </summary>
    public static List<List<PokerCardInfo>> Deal(params string[] piles)
    {
        var named = Enumerable.Range(0, CardRules.ColumnCount + 1)
            .Select(pile => (piles.ElementAtOrDefault(pile) ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .ToList();
        var spare = new Queue<string>(Deck.Except(named.SelectMany(pile => pile)));
        var columns = named.SkipLast(1)
            .Select((cards, index) =>
                Enumerable.Range(0, index + 1 - cards.Length).Select(_ => spare.Dequeue()).Concat(cards).ToList())
            .ToList();
        return [.. columns.Append([.. named[^1].Concat(spare).Reverse()]).Select(pile => pile.ConvertAll(Parse))];
    }

    private static PokerCardInfo Parse(string name) => Face.Parse(name).ToInfo();
}

/// <summary>Deals that are laid out to show one thing each.</summary>
public static class SampleDeals
{
    /// <summary>Every column runs down in one suit, so tapping the lowest cards home in turn wins.</summary>
    public static List<List<PokerCardInfo>> Staircase => CardNames.Deal(
        "AS", "3S 2S", "3C 2C AC", "4D 3D 2D AD", "5H 4H 3H 2H AH", "9S 8S 7S 6S 5S 4S", "TC 9C 8C 7C 6C 5C 4C",
        "5D 6D 7D 8D 9D TD JD QD KD 6H 7H 8H 9H TH JH QH KH TS JS QS KS JC QC KC");

    /// <summary>The stock builds a full run on the king of the last column.</summary>
    public static List<List<PokerCardInfo>> LongestColumn => CardNames.Deal(
        "AD", "9H", "5C", "JD", "8C", "KH", "KS", "QH JC TD 9S 8H 7C 6D 5S 4H 3C 2D AS");

    /// <summary>No top card fits anywhere, and no card of the stock does either.</summary>
    public static List<List<PokerCardInfo>> Stuck => CardNames.Deal("3S", "3C", "3D", "3H", "5S", "5C", "7S", "KS");
}
