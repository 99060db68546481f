namespace Zestra.Solitaire;

public sealed partial class CardController
{
    private const float DragDepth = 90;
    private const float RunMoveSeconds = 0.2f;

    /// <summary>From a release until the next card can be taken.</summary>
    private const float TouchEndSeconds = 0.26f;

    /// <summary>The first card of the run that is being dragged.</summary>
    public Card? theObjectChoose;

    /// <summary>A run is being dragged.</summary>
    public bool isclicked;

    /// <summary>The column that the run was taken from.</summary>
    public int m_ColIsChoose;

    /// <summary>The column that the run is dropped on.</summary>
    public int targetCol;

    /// <summary>A press took a card, and its release has not been dealt with to the end.</summary>
    public bool isTouchCardDown;

    /// <summary>That release is being dealt with.</summary>
    public bool isTouchCardUp;

    /// <summary>The pointer is down on a card.</summary>
    public bool m_cardOnPointer;

    /// <summary>Where a dragged card is drawn to.</summary>
    public static Vector3 PointerPosition => Input.PointerWorldPosition with { Z = DragDepth };

    /// <summary>Shows the card that taking one off a foundation would uncover.</summary>
    public void OnDragCard(Card card)
    {
        if (IsTargetContains(card))
        {
            CardUnder(card)?.Node.SetActive(true);
        }
    }

    public void OnReleaseCard() => CheckTargetCardsActiveStatus(SettleSeconds);

    /// <summary>Lifts the chosen run over the other cards.</summary>
    public void SwitchCanvasGroupCard()
    {
        foreach (var card in RunFrom(theObjectChoose!))
        {
            (card.isclicked_Bygroup, card.Layer) = (true, CardLayers.Drag);
        }
    }

    /// <summary>Lets the rest of a dragged run trail its first card, which follows the pointer by itself.</summary>
    public void GroupCardMove()
    {
        if (!isclicked || theObjectChoose is null)
        {
            return;
        }

        foreach (var (place, card) in RunFrom(theObjectChoose).Index().Skip(1))
        {
            card.Fly(Lowered(PointerPosition, m_MinusHeight * place), RunMoveSeconds).Eased(Ease.OutExpo);
        }
    }

    /// <summary>Sends the released run to its rest, in its old column or its new.</summary>
    public void MoveGroupCardBackToTempPos()
    {
        foreach (var card in RunFrom(theObjectChoose!))
        {
            card.isclicked_Bygroup = false;
            card.FlyHome(RunMoveSeconds);
        }

        EndTouchSoon();
    }

    /// <summary>Frees the board for the next press, shortly before the released cards come to rest.</summary>
    public void EndTouchSoon() => After(TouchEndSeconds, () => isTouchCardDown = isTouchCardUp = false);

    /// <summary>What follows every release, whether or not it moved anything.</summary>
    public void CheckAfterRelease()
    {
        // The piles are not yet dealt, or are being swept away.
        if (!m_isInitEnd || isSweeping)
        {
            return;
        }

        OnReleaseCard();
        CheckWin();
        HintFunction();
        CheckAutoComplete();
        CheckShowNextCardButton();
    }

    /// <summary>Runs an action after a time, unless the table is cleared first.</summary>
    private Routine After(float seconds, Action action) => StartRoutine(async token =>
    {
        await Wait.Seconds(seconds, token);
        action();
    });
}
