namespace Zestra.Workbench;

/// <summary>A deal in the order of dealing: the columns, each from the bottom up, then the stock as it is drawn.</summary>
public sealed class Deck(IReadOnlyList<Face> cards)
{
    public const int Columns = CardRules.ColumnCount;
    public const int TableauSize = Columns * (Columns + 1) / 2;

    public IReadOnlyList<Face> Cards => cards;

    public IEnumerable<Face> Stock => cards.Skip(TableauSize);

    public static Deck Shuffled(Random random)
    {
        Face[] cards = [.. Enumerable.Range(0, Face.DeckSize).Select(index => new Face((byte)index))];
        random.Shuffle(cards);
        return new Deck(cards);
    }

    public static Deck Of(List<List<PokerCardInfo>> entry) => new(CardRules.Flatten(entry).ConvertAll(Face.Of));

    public IEnumerable<Face> Column(int column) => cards.Skip(column * (column + 1) / 2).Take(column + 1);

    /// <summary>The entry of a deal table: a row for each column and, back to front, one for the stock.</summary>
    public List<List<PokerCardInfo>> ToEntry()
    {
        var rows = Enumerable.Range(0, Columns).Select(Column).Append(Stock.Reverse());
        return [.. rows.Select(row => row.Select(card => card.ToInfo()).ToList())];
    }

    public override string ToString() => string.Join(' ', cards);
}
