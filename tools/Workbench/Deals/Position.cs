using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zestra.Workbench;

/// <summary>
/// A game under the board's rules, without a view and cheap to copy. The waste and the stock are kept as one row, the
/// talon, because drawing one card at a time never changes their order. No card comes back from a foundation.
/// </summary>
public sealed class Position
{
    /// <summary>Six face-down cards under a run from king to ace.</summary>
    private const int LongestColumn = Deck.Columns - 1 + Face.Ranks;

    private Cells cells;
    private Counts heights;
    private Counts faceDown;
    private Counts homeRanks;
    private TalonCells talon;
    private int talonSize;

    public Position(Deck deck)
    {
        for (var column = 0; column < Deck.Columns; column++)
        {
            Append(column, [.. deck.Column(column)]);
            faceDown[column] = (byte)column;
        }

        foreach (var card in deck.Stock)
        {
            talon[talonSize++] = card;
        }
    }

    /// <summary>What the board's counter would show: one for each card drawn and each card placed.</summary>
    public int CountedMoves { get; private set; }

    /// <summary>How many cards at the start of the <see cref="Talon"/> lie in the waste.</summary>
    public int WasteSize { get; private set; }

    public int CardsHome { get; private set; }

    public int CardsFaceDown { get; private set; } = Deck.TableauSize - Deck.Columns;

    public bool IsWon => CardsHome == Face.DeckSize;

    public ReadOnlySpan<Face> Talon => talon[..talonSize];

    public ReadOnlySpan<Face> Column(int column) => ((ReadOnlySpan<Face>)cells).Slice(column * LongestColumn, heights[column]);

    public int FaceDownIn(int column) => faceDown[column];

    public Position Copy() => (Position)MemberwiseClone();

    /// <summary>The column in which a card lies face up, or -1.</summary>
    public int ColumnOf(Face card)
    {
        for (var column = 0; column < Deck.Columns; column++)
        {
            if (IndexOf(Column(column), card) >= faceDown[column])
            {
                return column;
            }
        }

        return -1;
    }

    /// <summary>How often the stock must be pressed until a card tops the waste; 0 for a card that is not in the talon.</summary>
    public int PressesFor(Face card)
    {
        var size = IndexOf(Talon, card) + 1;
        var mustRecycle = size > 0 && size < WasteSize;
        return size == 0 ? 0 : Draws(size) + (mustRecycle ? 1 : 0);
    }

    /// <summary>Every legal play that can help: one of several empty columns stands for them all.</summary>
    public List<Play> Plays()
    {
        var plays = new List<Play>();
        for (var column = 0; column < Deck.Columns; column++)
        {
            var cards = Column(column);
            for (var index = faceDown[column]; index < cards.Length; index++)
            {
                AddPlays(plays, cards[index], isFree: index == cards.Length - 1, isBottom: index == 0);
            }
        }

        foreach (var card in Talon)
        {
            AddPlays(plays, card, isFree: true, isBottom: false);
        }

        return plays;
    }

    /// <summary>Makes a play. False, with nothing changed, if the rules forbid it.</summary>
    public bool TryPlay(Play play)
    {
        if (!(play.IsHome ? FitsHome(play.Card) : FitsColumn(play.Card, play.Column)))
        {
            return false;
        }

        var column = ColumnOf(play.Card);
        return column >= 0 ? TryPlayFromColumn(play, column) : TryPlayFromTalon(play);
    }

    /// <summary>Equal for positions that offer the same plays, however far the stock has been drawn.</summary>
    public ulong Fingerprint()
    {
        const ulong Prime = 0x9E3779B97F4A7C15;
        var sum = MemoryMarshal.Read<uint>(homeRanks) * Prime;
        for (var column = 0; column < Deck.Columns; column++)
        {
            var hash = faceDown[column] + 1UL;
            foreach (var card in Column(column))
            {
                hash = (BitOperations.RotateLeft(hash, 29) ^ (card.Index + 1UL)) * Prime;
            }

            sum += hash ^ (hash >> 31);
        }

        return sum;
    }

    private static int IndexOf(ReadOnlySpan<Face> cards, Face card) => MemoryMarshal.AsBytes(cards).IndexOf(card.Index);

    private bool FitsHome(Face card) => homeRanks[card.Suit] == card.Rank - 1;

    private bool FitsColumn(Face card, int column) => heights[column] == 0 ? card.IsKing : card.Follows(Column(column)[^1]);

    private int Draws(int wantedWasteSize) => wantedWasteSize - WasteSize + (wantedWasteSize < WasteSize ? talonSize : 0);

    private void AddPlays(List<Play> plays, Face card, bool isFree, bool isBottom)
    {
        if (isFree && FitsHome(card))
        {
            plays.Add(Play.Home(card));
        }

        if (card.IsKing && isBottom)
        {
            return;
        }

        for (var column = 0; column < Deck.Columns; column++)
        {
            if (FitsColumn(card, column))
            {
                plays.Add(new Play(card, column));
                if (card.IsKing)
                {
                    return;
                }
            }
        }
    }

    private bool TryPlayFromColumn(Play play, int column)
    {
        var index = IndexOf(Column(column), play.Card);
        var run = Column(column)[index..];
        if (play.IsHome && run.Length > 1)
        {
            return false;
        }

        Place(play, run);
        heights[column] = (byte)index;
        if (index > 0 && index == faceDown[column])
        {
            faceDown[column]--;
            CardsFaceDown--;
        }

        return true;
    }

    private bool TryPlayFromTalon(Play play)
    {
        var index = IndexOf(Talon, play.Card);
        if (index < 0)
        {
            return false;
        }

        CountedMoves += Draws(index + 1);
        Talon[(index + 1)..].CopyTo(talon[index..]);
        talonSize--;
        WasteSize = index;
        Place(play, [play.Card]);
        return true;
    }

    private void Place(Play play, ReadOnlySpan<Face> run)
    {
        CountedMoves += run.Length;
        if (play.IsHome)
        {
            homeRanks[play.Card.Suit]++;
            CardsHome++;
        }
        else
        {
            Append(play.Column, run);
        }
    }

    private void Append(int column, ReadOnlySpan<Face> run)
    {
        run.CopyTo(cells[((column * LongestColumn) + heights[column])..]);
        heights[column] += (byte)run.Length;
    }

    [InlineArray(Deck.Columns * LongestColumn)]
    private struct Cells
    {
        private Face first;
    }

    [InlineArray(Face.DeckSize - Deck.TableauSize)]
    private struct TalonCells
    {
        private Face first;
    }

    [InlineArray(Deck.Columns)]
    private struct Counts
    {
        private byte first;
    }
}
