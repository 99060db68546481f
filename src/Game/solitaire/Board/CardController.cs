namespace Zestra.Solitaire;

/// <summary>
/// The board of a game window: the 52 cards, the piles that they lie in, and every way in which they move. This file has the
/// piles and the board's status; the others each have one concern. "Horizontal" means a tableau column and "target" a foundation.
/// </summary>
public sealed partial class CardController : Component
{
    /// <summary>The stock. Its first card is drawn next.</summary>
    public readonly List<Card> m_Cards = [];

    /// <summary>The waste. Like the columns and foundations, it has its top card last.</summary>
    public readonly List<Card> m_Nextcards = [];

    public readonly List<List<Card>> m_HorizontalCards = [];
    public readonly List<Card> m_Target1 = [];
    public readonly List<Card> m_Target2 = [];
    public readonly List<Card> m_Target3 = [];
    public readonly List<Card> m_Target4 = [];

    public required Template cardTemplate;
    public required Node m_CardsContainer;

    /// <summary>The waste's three slots: for the top card, the next, and all the others.</summary>
    public required Node[] m_CardsPostions;

    public required Horizontal[] m_HorizontalObjects;
    public required Target tar1;
    public required Target tar2;
    public required Target tar3;
    public required Target tar4;

    /// <summary>Divides the table: the upper row lies above it, with the foundations on its left.</summary>
    public required Node tarLimitNode;

    /// <summary>Where the deal flies from.</summary>
    public required Node moveCardToHorizontal;

    /// <summary>The picture of the stock, which is also its button.</summary>
    public required Image nextButton;

    public required Sprite? replayButtonSprite;
    public required Text textMoveTimes;

    /// <summary>The step down from a face-down card to the next, in world units.</summary>
    public float cardStepDis = 0.1f;

    /// <summary>The step down from a face-up card to the next, in world units.</summary>
    public float m_MinusHeight;

    private int m_CountMoves;

    static CardController() => Statics.Track(typeof(CardController));

    /// <summary>The board of the open game window.</summary>
    public static CardController Instance { get; private set; } = null!;

    public int CountMoves => m_CountMoves;

    public List<Card>[] Foundations => field ??= [m_Target1, m_Target2, m_Target3, m_Target4];

    /// <summary>The piles whose top card can be played: the waste, the columns and the foundations, in that order.</summary>
    public IEnumerable<List<Card>> OpenPiles => [m_Nextcards, .. m_HorizontalCards, .. Foundations];

    private Target[] FoundationMarkers => field ??= [tar1, tar2, tar3, tar4];

    private IEnumerable<Card> TableauCards => m_HorizontalCards.SelectMany(column => column);

    private Vector3 StockPosition => nextButton.Node.Position;

    /// <summary>Whether the board takes a new action: it is dealt, not finished, and nothing is held or playing.</summary>
    public bool IsCanMove() =>
        m_isInitEnd && !IsFinished
        && !(m_cardOnPointer || isMagicIng || isShuffleIng || m_IsAllowShowHint || m_IsInHintAni || m_IsNextButtonLock);

    /// <summary>The waste, a column or a foundation, by its column code.</summary>
    public List<Card> PileAt(int col) => col switch
    {
        CardRules.NoColumn => m_Nextcards,
        < CardRules.FirstFoundation => m_HorizontalCards[col - 1],
        _ => Foundations[col - CardRules.FirstFoundation],
    };

    public PileMarker MarkerOf(int col) =>
        CardRules.IsTableau(col) ? m_HorizontalObjects[col - 1] : FoundationMarkers[col - CardRules.FirstFoundation];

    public bool IsTargetContains(Card card) => Foundations.Any(foundation => foundation.Contains(card));

    public bool IsInTableau(Vector3 position) => position.Y < tarLimitNode.Position.Y;

    public bool IsOnFoundationSide(Vector3 position) => !IsInTableau(position) && position.X <= tarLimitNode.Position.X;

    public Card? CardUnder(Card card) => PileAt(card.col).ElementAtOrDefault(PileAt(card.col).IndexOf(card) - 1);

    /// <summary>The rest position of a card that is put on a face-up card.</summary>
    public Vector3 PlaceOn(Card below) =>
        CardRules.IsTableau(below.col) ? Lowered(below.temp_Pos, m_MinusHeight) : below.temp_Pos;

    public void AddMove()
    {
        m_CountMoves++;
        ShowMoves();
    }

    /// <summary>Takes a card out of the waste, its column or its foundation. The stock is not searched.</summary>
    public void RemoveFromCurrentList(Card card) => OpenPiles.FirstOrDefault(pile => pile.Contains(card))?.Remove(card);

    /// <summary>Shows the back on every face-down card of the tableau.</summary>
    public void LoadBack()
    {
        foreach (var card in TableauCards.Where(card => card.isBack))
        {
            card.UnLoadImage();
        }
    }

    /// <summary>
    /// The status refresh that ends every move: the top of each pile is face up and free, all other cards are locked,
    /// and so is the marker of a pile that has cards.
    /// </summary>
    public void UncheckIsLock()
    {
        for (var col = 1; col < CardRules.FirstFoundation + CardRules.FoundationCount; col++)
        {
            var pile = PileAt(col);
            MarkerOf(col).isLock = pile.Count > 0;
            pile.ForEach(card => card.isLock = card != pile[^1]);
            pile.LastOrDefault()?.TurnUp();
        }

        SortListNextCard();
    }

    /// <summary>Gives a card that has come to rest its order, and on a foundation hides the one that it covers.</summary>
    public void OnCardSettled(Card card)
    {
        if (PileAt(card.col).IndexOf(card) is >= 0 and var index)
        {
            card.SortingOrder = index;
        }

        if (CardRules.IsFoundation(card.col))
        {
            ShowFoundationTops();
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        CardLayers.Define();
        hintCardHome = hintCard.LocalPosition;
    }

    protected override void OnFirstFrame() => Deal();

    protected override void OnFrame() => GroupCardMove();

    private static Vector3 Lowered(Vector3 position, float distance) => position with { Y = position.Y - distance };

    /// <summary>A card and those that lie on it.</summary>
    private List<Card> RunFrom(Card first) => PileAt(first.col)[PileAt(first.col).IndexOf(first)..];

    private void ShowMoves() => textMoveTimes.Value = m_CountMoves.ToString();
}
