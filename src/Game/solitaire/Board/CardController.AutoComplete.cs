namespace Zestra.Solitaire;

public sealed partial class CardController
{
    private const float SweepEndSeconds = 0.08f;
    private const float AutoWinSeconds = 0.6f;

    /// <summary>Auto-completion has been offered in this deal.</summary>
    private bool m_IsAlreadyAskAC;

    private bool isSweeping;

    /// <summary>An undo has turned a card of the tableau face down again, so the board can no longer finish by itself.</summary>
    public event Action? AutoCompleteWithdrawn;

    /// <summary>The board has finished itself.</summary>
    public bool IsAutoComplete { get; private set; }

    private bool HasHiddenTableauCard => TableauCards.Any(card => card.isBack);

    /// <summary>Sorts cards by rank, and keeps those of one rank in their order.</summary>
    public static void BubbleSort(List<Card> cards)
    {
        var sorted = cards.OrderBy(card => card.number).ToList();
        cards.Clear();
        cards.AddRange(sorted);
    }

    /// <summary>Offers auto-completion, once a deal, when no card of the tableau is face down any more.</summary>
    public void CheckAutoComplete()
    {
        if (!m_IsAlreadyAskAC && !HasHiddenTableauCard)
        {
            m_IsAlreadyAskAC = true;
            EventManager.Instance?.TriggerEvent(new AotuCompleteReadyEvent());
        }
    }

    /// <summary>Takes the offer back once a card is face down again. It is made anew when none is left.</summary>
    public void WithdrawAutoComplete()
    {
        if (m_IsAlreadyAskAC && HasHiddenTableauCard)
        {
            m_IsAlreadyAskAC = false;
            AutoCompleteWithdrawn?.Invoke();
        }
    }

    /// <summary>Every card is sent to its foundation: the player's "yes" to the offer, or the developer panel's shortcut.</summary>
    /// <param name="asOffered">Only while no card of the tableau lies face down, as when the offer was made.</param>
    public void Ans_yes(bool asOffered = false)
    {
        if (!IsFinished && !(asOffered && HasHiddenTableauCard))
        {
            StopHint();
            StartRoutine(token => MoveCardAutoComplete(asOffered, token));
        }
    }

    public async Task AutoTurnWin()
    {
        await Wait.Seconds(AutoWinSeconds, Lifetime);
        await Win();
    }

    private async Task MoveCardAutoComplete(bool asOffered, CancellationToken token)
    {
        // What was begun before the table was blocked, such as a drag or a Shuffle, ends first.
        BlockInput();
        await Wait.When(() => IsCanMove() || IsFinished, token);
        if (IsFinished)
        {
            return;
        }

        // An undo meanwhile may have hidden a card again, and the offer with it.
        if (asOffered && HasHiddenTableauCard)
        {
            UnblockInput();
            return;
        }

        isSweeping = true;
        nextButton.Node.SetActive(false);
        List<Card> cards = [.. m_Cards.Union(m_FirstList).Where(card => !IsTargetContains(card))];
        BubbleSort(cards);
        foreach (var card in cards)
        {
            SendToFoundation(card);
            await Wait.Seconds(FlightGap, token);
            BoardSounds.Play(BoardSounds.Swap);
        }

        await Wait.Seconds(SweepEndSeconds, token);
        IsAutoComplete = true;
        await AutoTurnWin();
    }

    /// <summary>An ace opens the first empty foundation; any other card follows its ace. Each card counts as a move.</summary>
    private void SendToFoundation(Card card)
    {
        var index = card.Value.IsAce
            ? Array.FindIndex(Foundations, pile => pile is [])
            : Array.FindIndex(Foundations, pile => pile is [var ace, ..] && ace.material == card.material);
        var marker = FoundationMarkers[index];
        var fromUpperRow = card.col == CardRules.NoColumn;
        m_Cards.Remove(card);
        RemoveFromCurrentList(card);
        Foundations[index].Add(card);
        (card.col, card.temp_Pos, card.SortingOrder) = (marker.col, marker.temp_Pos, card.number);
        card.Node.SetActive(true);
        card.TurnUp();
        card.FlyHome(FlightSeconds, CardLayers.Flying);
        AddMove();
        AddScore(fromUpperRow);
    }

    private static void AddScore(bool fromUpperRow)
    {
        if (fromUpperRow)
        {
            ScoreController.Instance.OnCards2Target();
        }
        else
        {
            ScoreController.Instance.OnHorizontal2Target();
        }
    }
}
