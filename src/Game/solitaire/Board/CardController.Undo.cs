namespace Zestra.Solitaire;

public sealed partial class CardController
{
    private const int StockCode = 1;

    /// <summary>An undo record's pile code is the column code plus this, which is also the waste's own.</summary>
    private const int WasteCode = 2;

    private const float UndoToUpperRowSeconds = 0.5f;

    public float undoDuration = 0.2f;

    // Three stacks that grow and shrink together.
    private readonly List<Card> m_ListUndo = [];
    private readonly List<UndoMove> m_ListUndoInfo = [];
    private readonly List<UndoKind> m_ListKindOfUndo = [];

    public int UndoCount => m_ListUndo.Count;

    /// <summary>Records where a card lies, before a move takes it away.</summary>
    public void AddToUndoArray(Card card, Vector3 position, int sortingOrder, UndoKind kind, int score)
    {
        List<List<Card>> piles = [m_Cards, .. OpenPiles];
        var place = piles.FindIndex(pile => pile.Contains(card));
        var index = place < 0 ? 0 : piles[place].IndexOf(card);
        var code = place + StockCode;
        m_ListUndo.Add(card);
        m_ListKindOfUndo.Add(kind);
        m_ListUndoInfo.Add(new UndoMove
        {
            oldTempPos = position,
            oldList = code,
            oldIndex = index,
            oldSort = sortingOrder,
            OverBack = code > WasteCode && index > 0 && piles[place][index - 1].isBack,
            oldScore = score,
            oldActive = card.Node.ActiveSelf,
        });
    }

    /// <summary>Reverses the newest move, which counts as one more. A busy board ignores it.</summary>
    public void UndoOperation()
    {
        if (UndoCount == 0 || !IsCanMove())
        {
            return;
        }

        var (card, record, kind) = (m_ListUndo[^1], m_ListUndoInfo[^1], m_ListKindOfUndo[^1]);
        ReduceUndo();
        BoardSounds.Play(BoardSounds.Swap);
        ScoreController.Instance.Score.Value = record.oldScore;
        card.Node.SetActive(record.oldActive);
        switch (kind)
        {
            case UndoKind.Draw:
                UndoDraw(card, record);
                break;
            case UndoKind.Recycle:
                UndoRecycle();
                break;
            case UndoKind.Single:
                Mini_Undo_function_Case3(card, record);
                break;
            case UndoKind.Run:
                Mini_Undo_function_GroupCard_Case4(card, record);
                break;
            case UndoKind.Magic:
                // The Magic is taken back with its card, so it is the player's again, however it was paid for.
                LocalServerService.Instance.ModifyEquipmentAmount(EquipmentType.Magic, 1);
                StartRoutine(token => Mini_Undo_function_Case5(card, record, token));
                break;
        }

        UncheckIsLock();
        WithdrawAutoComplete();
        AddMove();
        HintFunction();
        CheckTargetCardsActiveStatus(0);
        CheckShowNextCardButton();
        ShowStock();
    }

    /// <summary>Drops the newest record.</summary>
    public void ReduceUndo()
    {
        var newest = UndoCount - 1;
        m_ListUndo.RemoveAt(newest);
        m_ListUndoInfo.RemoveAt(newest);
        m_ListKindOfUndo.RemoveAt(newest);
    }

    private void Record(Card card, Vector3 position, UndoKind kind) =>
        AddToUndoArray(card, position, card.SortingOrder, kind, ScoreController.Instance.Score.Value);

    private void ClearUndo()
    {
        m_ListUndo.Clear();
        m_ListUndoInfo.Clear();
        m_ListKindOfUndo.Clear();
    }

    private void UndoDraw(Card card, UndoMove record)
    {
        m_Nextcards.Remove(card);
        m_Cards.Insert(record.oldIndex, card);
        (card.temp_Pos, card.isLock, card.SortingOrder) = (record.oldTempPos, true, record.oldSort);
        card.FlyHome(UndoToUpperRowSeconds, CardLayers.UpperRow);
    }

    private void UndoRecycle()
    {
        m_Nextcards.AddRange(m_Cards);
        m_Cards.Clear();
        foreach (var buried in m_Nextcards.SkipLast(m_CardsPostions.Length))
        {
            buried.Node.Position = m_CardsPostions[^1].Position;
        }
    }

    /// <summary>Returns a single card. In the waste, the fan that follows takes over its flight.</summary>
    private void Mini_Undo_function_Case3(Card card, UndoMove record)
    {
        CoverAgain(record);
        PutBack(card, record, 0);
        UndoSwitchCanvas(card);
    }

    /// <summary>Returns a run.</summary>
    private void Mini_Undo_function_GroupCard_Case4(Card first, UndoMove record)
    {
        CoverAgain(record);
        foreach (var (place, card) in RunFrom(first).Index())
        {
            PutBack(card, record, place);
            UndoSwitchCanvas(card);
        }
    }

    /// <summary>Opens a gap in the column that Magic pulled a card from, and slides the card back into it face down.</summary>
    private async Task Mini_Undo_function_Case5(Card card, UndoMove record, CancellationToken token)
    {
        isMagicIng = true;
        var origin = PileAt(record.oldList - WasteCode);
        await ShiftColumn(origin, record.oldIndex, -cardStepDis, token);

        PutBack(card, record, 0);
        card.TurnDown();
        UncheckIsLock();
        await UndoSwitchCanvas(card);

        token.ThrowIfCancellationRequested();
        origin.ForEach(member => member.Settle());
        HintFunction();
        WithdrawAutoComplete();
        isMagicIng = false;
    }

    private ValueTween UndoSwitchCanvas(Card card) =>
        card.FlyHome(undoDuration, card.col == CardRules.NoColumn ? CardLayers.Flying : CardLayers.Placed);

    private void CoverAgain(UndoMove record)
    {
        if (record.OverBack)
        {
            PileAt(record.oldList - WasteCode)[^1].TurnDown();
        }
    }

    /// <param name="place">How many cards of the same run go before this one.</param>
    private void PutBack(Card card, UndoMove record, int place)
    {
        RemoveFromCurrentList(card);
        card.col = record.oldList - WasteCode;
        card.temp_Pos = Lowered(record.oldTempPos, m_MinusHeight * place);
        card.SortingOrder = record.oldSort + place;
        card.ResetCard();
        PileAt(card.col).Insert(record.oldIndex + place, card);
    }
}
