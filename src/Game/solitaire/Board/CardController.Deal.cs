/*
 * Starts a game, first or repeated, on the same board. A restart stops what is running and empties
 * the piles, then the deal sets the counters, announces itself and starts a routine that picks a
 * prepared layout, creates its cards as the stock and splits the front of the stock into columns.
 * The piles are complete before the cards fly, so the flight is only show. Until the routine ends,
 * m_isInitEnd stays false and CheckAfterRelease does nothing.
 */
namespace Zestra.Solitaire;

public sealed partial class CardController
{
    private const float FaceUpStep = 0.38f;
    private const float FlightSeconds = 0.3f;

    /// <summary>The pause between the cards of a flock.</summary>
    private const float FlightGap = 0.05f;

    /// <summary>
    /// Must outlast the flights: with seven columns, 28 cards start 0.05 s apart and the last flies
    /// 0.3 s, about 1.7 s in all.
    /// </summary>
    private const float DealSeconds = 2;

    /// <summary>From this win streak on, a normal game deals from the table of hard deals.</summary>
    private const int StreakForHardDeals = 4;

    /// <summary>All the cards, in the order of the deal.</summary>
    private List<Card> m_FirstList = [];

    private List<List<PokerCardInfo>> m_tempCards = [];
    private List<PokerCardInfo> gameCards = [];
    private bool m_isInitEnd;

    /// <summary>Raised when the table has been cleared for a deal.</summary>
    public event Action? DealBegan;

    /// <summary>Deals a new game in the same window. The best score and the clock carry on.</summary>
    public void ResetGame()
    {
        ClearData();
        Deal();
    }

    /// <inheritdoc cref="ResetGame"/>
    public void ReplayGame() => ResetGame();

    private void Deal()
    {
        InitData();
        DealBegan?.Invoke();
        StartRoutine(SendCardsCor);
    }

    private void ClearData()
    {
        StopHint();
        StopRoutines();
        // A stopped routine never reaches the line that lowers its own flag, as at the end of
        // Magic, so the flags are lowered here; one left up could keep the board busy.
        isMagicIng = isShuffleIng = m_IsNextButtonLock = m_cardOnPointer = isclicked = false;
        foreach (var pile in (List<Card>[])[m_Cards, m_Nextcards, m_FirstList, m_ListHint, m_ListGroupCardHint, .. Foundations])
        {
            pile.Clear();
        }

        m_HorizontalCards.Clear();
        gameCards.Clear();
        ClearUndo();
        Utils.ClearAllChilds(m_CardsContainer);
        CountTime.Instance.RestartTime();
        ScoreController.Instance.ResetData();
        nextButton.Sprite = StoreController.Instance.BackOfCard;
        nextButton.Node.SetActive(true);
    }

    private void InitData()
    {
        m_CountMoves = 0;
        ShowMoves();
        isTouchCardDown = isTouchCardUp = m_IsAlreadyAskAC = false;
        m_MinusHeight = FaceUpStep;
        // Adds one empty column per marker, so the old columns must have been cleared first or
        // they would pile up.
        m_HorizontalCards.AddRange(m_HorizontalObjects.Select(_ => new List<Card>()));
    }

    private async Task SendCardsCor(CancellationToken token)
    {
        m_isInitEnd = false;
        await Wait.Seconds(FlightGap, token);
        SetGameCards();
        InitCard();
        InitHorizontal();
        StartRoutine(MoveCardToHorizontal);
        HintFunction();
        await Wait.Seconds(DealSeconds, token);
        m_isInitEnd = true;
    }

    private void SetGameCards()
    {
        var isOnAStreak = GlobalStaticVariable.curGameMode == GameMode.Normal
            && PlayerCharacter.Instance.WinStreak >= StreakForHardDeals;
        var table = isOnAStreak ? GameDataSet.Instance.pokerDic_Dead : GameDataSet.Instance.pokerDic_UnDead;
        m_tempCards = table[Chance.Range(0, table.Count)];
        gameCards = CardRules.Flatten(m_tempCards);
    }

    private void InitCard()
    {
        m_Cards.AddRange(gameCards.Select(CreateCard));
        // A separate list of the same cards, which stays whole while dealing takes cards out of
        // m_Cards.
        m_FirstList = [.. m_Cards];
    }

    private Card CreateCard(PokerCardInfo info, int index)
    {
        var card = cardTemplate.Instantiate(m_CardsContainer).Require<Card>();
        (card.number, card.material) = (info.number, CardRules.MaterialOf(info.flower));
        card.Node.Position = card.temp_Pos = StockPosition;
        card.ResetImageByNumberAndFlower();
        card.Node.SetActive(false);
        (card.Layer, card.SortingOrder) = (CardLayers.UpperRow, index);
        return card;
    }

    private void InitHorizontal()
    {
        for (var col = 1; col <= m_HorizontalCards.Count; col++)
        {
            var column = PileAt(col);
            // Column 1 takes the first card, column 2 the next two, and so on; what remains in
            // m_Cards is the stock.
            column.AddRange(m_Cards[..col]);
            m_Cards.RemoveRange(0, col);
            foreach (var (index, card) in column.Index())
            {
                card.col = col;
                card.temp_Pos = Lowered(MarkerOf(col).temp_Pos, cardStepDis * index);
                card.Node.SetActive(true);
                card.TurnDown();
                card.Settle();
            }
        }

        UncheckIsLock();
    }

    private async Task MoveCardToHorizontal(CancellationToken token)
    {
        var cards = TableauCards.ToList();
        // Only the node moves to the starting point; temp_Pos keeps the place in the column, which
        // FlyHome then heads for.
        cards.ForEach(card => card.Node.Position = moveCardToHorizontal.Position);
        foreach (var card in cards)
        {
            _ = card.FlyHome(FlightSeconds);
            BoardSounds.Play(BoardSounds.Swap);
            await Wait.Seconds(FlightGap, token);
        }
    }
}
