namespace Zestra.Solitaire;

public sealed partial class CardController
{
    /// <summary>How long the waste takes to fan out, and a placed card to cover the one beneath.</summary>
    private const float SettleSeconds = 0.29f;

    private const float RecycleStepSeconds = 0.01f;

    /// <summary>The waste is being turned back into the stock.</summary>
    private bool m_IsNextButtonLock;

    private Routine? wasteHiding;

    /// <summary>The stock button: draws a card or, when none is left, turns the waste over.</summary>
    public void NextCard_function()
    {
        if (!IsCanMove() || isTouchCardDown)
        {
            return;
        }

        if (m_Cards is [var card, ..])
        {
            Record(card, StockPosition, UndoKind.Draw);
            m_Cards.RemoveAt(0);
            m_Nextcards.Add(card);
            SortListNextCard();
            BoardSounds.Play(BoardSounds.Swap);
            AddMove();
        }
        else if (m_Nextcards is [var bottom, ..])
        {
            Record(bottom, StockPosition, UndoKind.Recycle);
            StartRoutine(RestartCard);
            BoardSounds.Play(BoardSounds.Reveal);
        }

        HintFunction();
        ShowStock();
    }

    /// <summary>Fans out the waste's three newest cards, and frees the top one.</summary>
    public void SortListNextCard()
    {
        var lastSlot = m_CardsPostions.Length - 1;
        foreach (var (index, card) in m_Nextcards.Index())
        {
            var depth = m_Nextcards.Count - 1 - index;
            card.temp_Pos = m_CardsPostions[Math.Min(depth, lastSlot)].Position;
            card.isLock = card.isBack = depth > 0;
            card.SortingOrder = index;
            card.FlyHome(SettleSeconds);
            if (depth <= lastSlot)
            {
                card.Node.SetActive(true);
            }
        }

        wasteHiding?.Stop();
        wasteHiding = After(SettleSeconds, () =>
        {
            foreach (var buried in m_Nextcards.SkipLast(m_CardsPostions.Length))
            {
                buried.Node.SetActive(false);
            }
        });
    }

    /// <summary>The board's side of putting a single card on a column, which is counted from 0 here.</summary>
    public void AddToHorizontal(Card card, int index)
    {
        if (index < m_HorizontalCards.Count)
        {
            PlaceSingle(card, m_HorizontalCards[index]);
        }
    }

    /// <summary>The board's side of putting a card on the first foundation; the next three serve the others.</summary>
    public void AddToTarget1(Card card) => PlaceSingle(card, m_Target1);

    public void AddToTarget2(Card card) => PlaceSingle(card, m_Target2);

    public void AddToTarget3(Card card) => PlaceSingle(card, m_Target3);

    public void AddToTarget4(Card card) => PlaceSingle(card, m_Target4);

    /// <summary>Moves the chosen run to <see cref="targetCol"/>. It is undone as one move, but each card is counted.</summary>
    public void AddGroupCardToHorizontal()
    {
        if (!CardRules.IsTableau(targetCol))
        {
            Log.Error($"A run can only go to a column: targetCol {targetCol}");
            return;
        }

        Record(theObjectChoose!, theObjectChoose!.temp_Pos, UndoKind.Run);
        RunFrom(theObjectChoose).ForEach(AddToHorizontal);
        BoardSounds.Play(BoardSounds.Swap);
    }

    /// <summary>Puts one card of a run on <see cref="targetCol"/>.</summary>
    public void AddToHorizontal(Card card)
    {
        AddToHorizontalMini(PileAt(targetCol), MarkerOf(targetCol), card, targetCol);
        AddMove();
    }

    public void AddToHorizontalMini(List<Card> column, PileMarker marker, Card card, int col)
    {
        card.temp_Pos = column is [.., var top] ? PlaceOn(top) : marker.temp_Pos;
        card.col = col;
        card.ResetCard();
        Append(card, column);
    }

    /// <summary>After a delay, shows only the top card of each foundation.</summary>
    public void CheckTargetCardsActiveStatus(float delay)
    {
        if (delay > 0)
        {
            After(delay, ShowFoundationTops);
        }
        else
        {
            ShowFoundationTops();
        }
    }

    public void CheckShowNextCardButton() => nextButton.Node.SetActive(m_Cards.Count + m_Nextcards.Count > 0);

    private void PlaceSingle(Card card, List<Card> pile)
    {
        Append(card, pile);
        AddMove();
        BoardSounds.Play(BoardSounds.Swap);
    }

    private void Append(Card card, List<Card> pile)
    {
        RemoveFromCurrentList(card);
        card.SortingOrder = pile.Count;
        pile.Add(card);
        UncheckIsLock();
    }

    private async Task RestartCard(CancellationToken token)
    {
        m_IsNextButtonLock = true;
        await Wait.Seconds(RecycleStepSeconds, token);
        ReturnWasteToStock();
        HintFunction();
        await Wait.Seconds(RecycleStepSeconds, token);
        m_IsNextButtonLock = false;
        ShowStock();
    }

    /// <summary>The waste's oldest card is drawn first again.</summary>
    private void ReturnWasteToStock()
    {
        m_Cards.InsertRange(0, m_Nextcards);
        m_Nextcards.Clear();
        m_Cards.ForEach(Stow);
    }

    /// <summary>The stock's cards are never seen: its button stands for them.</summary>
    private void Stow(Card card)
    {
        card.Node.KillTweens();
        card.Node.Position = card.temp_Pos = StockPosition;
        card.Node.SetActive(false);
        card.isLock = true;
        card.Settle();
    }

    private void ShowStock() => nextButton.Sprite = m_Cards.Count > 0 ? StoreController.Instance.BackOfCard : replayButtonSprite;

    private void ShowFoundationTops()
    {
        foreach (var foundation in Foundations)
        {
            // A card is covered only by one that has arrived.
            var lowestShown = foundation.FindLastIndex(card => !card.IsMoving);
            foreach (var (index, card) in foundation.Index())
            {
                card.Node.SetActive(index >= lowestShown);
            }
        }
    }
}
