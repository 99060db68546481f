namespace Zestra.Solitaire;

// After every change the board gives each card that can move its best destination. A tap makes that move; the hint shows it.
public sealed partial class CardController
{
    private const float HintMoveSeconds = 0.5f;
    private const float HintHoldSeconds = 0.1f;
    private const float SecondsBetweenHints = 1;
    private const float GhostCardTravel = 100;

    /// <summary>With no move to show and no more than this in the stock, the player is taken to be stuck.</summary>
    private const int NearlyEmptyStock = 2;

    public required Button hintButton;

    /// <summary>The ghost card, which slides off the stock to say "draw".</summary>
    public required Node hintCard;

    /// <summary>The top cards of the open piles.</summary>
    private readonly List<Card> m_ListHint = [];

    /// <summary>The face-up cards of the tableau that have cards on them.</summary>
    private readonly List<Card> m_ListGroupCardHint = [];

    private bool m_IsAllowShowHint;
    private bool m_IsInHintAni;
    private Routine? hintAnimation;
    private Vector3 hintCardHome;

    /// <summary>Prepares every card's destination anew.</summary>
    public void HintFunction()
    {
        foreach (var card in m_ListHint.Concat(m_ListGroupCardHint))
        {
            (card.WhichKindOfAdd, card.targetBody) = (AddKind.None, null);
        }

        m_ListHint.Clear();
        m_ListGroupCardHint.Clear();
        m_ListHint.AddRange(OpenPiles.SelectMany(pile => pile).Where(card => !card.isLock));
        m_ListGroupCardHint.AddRange(TableauCards.Where(card => card is { isLock: true, isBack: false }));
        m_ListHint.ForEach(PrepareMove);
        m_ListGroupCardHint.ForEach(PrepareMove);
    }

    /// <summary>Shows the moves that can be made, or else points at the stock, or else offers a way out.</summary>
    public void PointHint()
    {
        if (!IsCanMove())
        {
            return;
        }

        if (m_ListGroupCardHint.Concat(m_ListHint).Any(card => card.HasHint))
        {
            hintButton.Interactable = false;
            m_IsAllowShowHint = true;
            hintAnimation = StartRoutine(PointHintMini);
        }
        else if (m_Cards.Count > NearlyEmptyStock)
        {
            SlideGhostCard();
        }
        else
        {
            var mode = new UIWindowContextData(GlobalStaticVariable.curGameMode.ToString());
            UIManager.Instance!.ShowWindow<Panel_UISolitareTipsModel>(mode).Forget();
        }
    }

    /// <summary>Shows no further hints. A card that is on its way still returns.</summary>
    public void StopHint()
    {
        if (m_IsAllowShowHint)
        {
            hintAnimation?.Stop();
            hintButton.Interactable = true;
            m_IsAllowShowHint = m_IsInHintAni = false;
        }
    }

    /// <summary>Of several destinations the last one stays, and the foundations come last.</summary>
    private void PrepareMove(Card card)
    {
        if (card.Value.IsAce)
        {
            if (!IsTargetContains(card) && FoundationMarkers.FirstOrDefault(marker => !marker.isLock) is { } foundation)
            {
                card.Aim(foundation, AddKind.FoundationByHint);
            }

            return;
        }

        var wantsAColumn = card.col == CardRules.NoColumn || (CardRules.IsTableau(card.col) && CardUnder(card) is not null);
        if (card.Value.IsKing && wantsAColumn && m_HorizontalObjects.LastOrDefault(marker => !marker.isLock) is { } column)
        {
            card.Aim(column, AddKind.TableauByHint);
        }

        foreach (var top in m_ListHint.Where(top => top.col != CardRules.NoColumn && top.col != card.col))
        {
            var onFoundation = CardRules.IsFoundation(top.col);
            if (onFoundation ? !card.isLock && card.Value.Follows(top.Value) : card.Value.StacksOn(top.Value))
            {
                var kind = onFoundation ? AddKind.FoundationByHint : AddKind.TableauByHint;
                card.Aim(top, CheckIsMatch(card) ? AddKind.None : kind);
            }
        }
    }

    /// <summary>
    /// Whether a card is well placed already, so that moving it is pointless: it lies on its proper parent, and the move
    /// neither sends it home nor uncovers that parent for its own foundation.
    /// </summary>
    private bool CheckIsMatch(Card card)
    {
        if (IsTargetContains(card))
        {
            return m_ListHint.Any(top => CardRules.IsTableau(top.col) && card.Value.StacksOn(top.Value));
        }

        if (!CardRules.IsTableau(card.col) || CardUnder(card) is not { isBack: false } parent || !card.Value.StacksOn(parent.Value))
        {
            return false;
        }

        return (!FitsAFoundation(card) || card.isLock) && !FitsAFoundation(parent);
    }

    private bool FitsAFoundation(Card card) =>
        Foundations.SelectMany(foundation => foundation).Any(placed => card.Value.Follows(placed.Value));

    private async Task PointHintMini(CancellationToken token)
    {
        m_IsInHintAni = true;
        foreach (var card in m_ListGroupCardHint.Concat(m_ListHint).Where(card => card.HasHint).ToList())
        {
            if (card.isLock)
            {
                MoveGroupCardHint(card);
            }
            else
            {
                MoveHint(card, card.newPos, CardLayers.Hint);
            }

            await Wait.Seconds(SecondsBetweenHints, token);
        }

        StopHint();
    }

    private void MoveGroupCardHint(Card first)
    {
        foreach (var (place, card) in RunFrom(first).Index())
        {
            MoveHint(card, Lowered(first.newPos, m_MinusHeight * place), CardLayers.Flying);
        }
    }

    /// <summary>
    /// The return is part of the card's own move, so it cannot snatch back a card that has been taken since. The card's
    /// likeness stays behind for as long as the move lasts, however it ends.
    /// </summary>
    private static void MoveHint(Card card, Vector3 destination, string layer)
    {
        var imprint = card.Imprint();
        card.Layer = layer;
        var flight = card.Fly(destination, HintMoveSeconds);
        var move = Tween.Sequence().Append(flight).AppendInterval(HintHoldSeconds).TiedTo(card.Node).OnComplete(() =>
        {
            card.Node.Position = card.temp_Pos;
            card.Settle();
        });
        _ = RemoveWhenOver(move, imprint);
    }

    private static async Task RemoveWhenOver(Tween move, Node imprint)
    {
        try
        {
            await move;
        }
        catch (OperationCanceledException)
        {
            // The card itself is gone, and its likeness goes with it.
        }
        finally
        {
            imprint.Destroy();
        }
    }

    private void SlideGhostCard()
    {
        hintCard.KillTweens();
        hintCard.LocalPosition = hintCardHome;
        hintCard.SetActive(true);
        hintCard.MoveLocalXTo(GhostCardTravel, HintMoveSeconds).OnComplete(() =>
        {
            hintCard.SetActive(false);
            hintCard.LocalPosition = hintCardHome;
        });
    }
}
