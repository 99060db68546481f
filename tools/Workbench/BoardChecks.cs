using System.Reflection;

namespace Zestra.Workbench;

/// <summary>What must hold of any board at rest.</summary>
public static class BoardChecks
{
    /// <summary>
    /// Longer than any wait of the board's own that can pass while no card moves: the last 0.35 s of the deal's lock, the
    /// 0.4 s between two moves of a hint.
    /// </summary>
    public const float StillSeconds = 1.5f;

    private const float Tolerance = 0.01f;

    /// <summary>
    /// The board's flags and their values once it has been still for <see cref="StillSeconds"/>. Most are private, and are
    /// named as the board names them, so that a renamed one is reported rather than skipped. What each blocks, and what sets
    /// and clears it, is in the architecture's page on them.
    /// </summary>
    private static readonly (string Flag, bool AtRest)[] RestingFlags =
    [
        ("m_isInitEnd", true),
        ("isTouchCardDown", false),
        ("isTouchCardUp", false),
        ("m_cardOnPointer", false),
        ("isclicked", false),
        ("m_IsNextButtonLock", false),
        ("m_IsAllowShowHint", false),
        ("m_IsInHintAni", false),
        ("isMagicIng", false),
        ("isShuffleIng", false),
    ];

    private static CardController Board => CardController.Instance;

    /// <summary>A line for each thing that does not.</summary>
    public static IEnumerable<string> Faults()
    {
        if (Board.m_Cards.Concat(Board.OpenPiles.SelectMany(pile => pile)).Select(card => card.Value).ToList() is var deck
            && (deck.Count != 52 || deck.Distinct().Count() != 52))
        {
            yield return "the piles do not hold one deck";
        }

        if (ScoreController.Instance.Score.Value != 100 * Board.Foundations.Sum(foundation => foundation.Count))
        {
            yield return "the score is not 100 for each card on a foundation";
        }

        if (Board.m_Cards.Exists(card => card.Node.ActiveSelf)
            || (Board.m_Cards.Count > 0 && (!Board.nextButton.Node.ActiveSelf || Board.nextButton.Sprite?.Name != "back")))
        {
            yield return "the stock does not show its back";
        }

        for (var col = 0; col < CardRules.FirstFoundation + CardRules.FoundationCount; col++)
        {
            var pile = Board.PileAt(col);
            if (col > 0 && Board.MarkerOf(col).isLock != pile.Count > 0)
            {
                yield return $"the marker of pile {col} is wrongly locked or free";
            }

            foreach (var index in Enumerable.Range(0, pile.Count))
            {
                if (FaultOf(pile, index, col) is { } fault)
                {
                    yield return $"{CardNames.Of(pile[index].Value)} in pile {col} {fault}";
                }
            }
        }
    }

    /// <summary>Whether a board is open and its game not over.</summary>
    public static bool IsInPlay => Board is { IsRunning: true, IsFinished: false };

    /// <summary>
    /// Whether a board is in play, with the pointer up and no card on its way. When this has lasted
    /// <see cref="StillSeconds"/>, every timer of the board has run out, and <see cref="StuckFlags"/> must find nothing.
    /// </summary>
    public static bool IsStill =>
        IsInPlay && !Input.IsPointerDown
        && !Board.m_Cards.Concat(Board.OpenPiles.SelectMany(pile => pile)).Any(card => Tween.IsPlaying(card.Node));

    /// <summary>A line naming each flag that a still board has left set, and that keeps the player from something.</summary>
    public static IEnumerable<string> StuckFlags()
    {
        foreach (var (flag, atRest) in RestingFlags)
        {
            var field = typeof(CardController).GetField(flag, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            if (field?.GetValue(Board) is not bool value)
            {
                yield return $"the board has no flag {flag} any more";
            }
            else if (value != atRest)
            {
                yield return $"{flag} is stuck at {value.ToString().ToLowerInvariant()} on a board at rest";
            }
        }

        foreach (var card in Board.m_Cards.Concat(Board.OpenPiles.SelectMany(pile => pile)))
        {
            if (card.m_Isclicked || card.isclicked_Bygroup)
            {
                var flag = card.m_Isclicked ? nameof(card.m_Isclicked) : nameof(card.isclicked_Bygroup);
                yield return $"{flag} is stuck at true on {CardNames.Of(card.Value)} on a board at rest";
            }
        }

        if (!Board.hintButton.Interactable)
        {
            yield return "hintButton.Interactable is stuck at false on a board at rest";
        }

        if (Board.mask.ActiveSelf || Board.exitMask.ActiveSelf)
        {
            yield return $"{(Board.mask.ActiveSelf ? nameof(Board.mask) : nameof(Board.exitMask))} is shown on a board in play";
        }

        var isOffered = (bool)typeof(CardController)
            .GetField("m_IsAlreadyAskAC", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(Board)!;
        if (isOffered && Board.m_HorizontalCards.Any(column => column.Exists(card => card.isBack)))
        {
            yield return "m_IsAlreadyAskAC is stuck at true while a card of the tableau is face down";
        }

        if (CountTime.Instance.isOver && !isOffered)
        {
            yield return "CountTime.isOver is stuck at true on a game in play that offers no auto-completion";
        }
    }

    private static string? FaultOf(List<Card> pile, int index, int col)
    {
        var (card, under, isTop) = (pile[index], pile.ElementAtOrDefault(index - 1), index == pile.Count - 1);
        var inTableau = CardRules.IsTableau(col);
        return card switch
        {
            _ when card.col != col => "believes that it lies elsewhere",
            _ when card.isLock == isTop => "is wrongly locked or free",
            _ when card.ShowsBack != (inTableau && card.isBack) || (isTop && card.isBack) => "shows the wrong side",
            _ when (isTop || inTableau) && !card.Node.ActiveSelf => "is hidden",
            _ when !MayLieOn(card, under, col) => "lies there against the rules",
            _ when Vector2.Distance(card.Node.Position.Flat(), PlaceOf(pile, index, col).Flat()) > Tolerance =>
                "is drawn elsewhere",
            _ when under is not null && (under.Layer != card.Layer || under.SortingOrder >= card.SortingOrder) =>
                "is drawn out of order",
            _ => null,
        };
    }

    private static bool MayLieOn(Card card, Card? under, int col) => col switch
    {
        CardRules.NoColumn => true,
        < CardRules.FirstFoundation => under is null || under.isBack || (!card.isBack && card.Value.StacksOn(under.Value)),
        _ => under is null ? card.Value.IsAce : card.Value.Follows(under.Value),
    };

    private static Vector3 PlaceOf(List<Card> pile, int index, int col) => col switch
    {
        CardRules.NoColumn => Board.m_CardsPostions[Math.Min(pile.Count - 1 - index, 2)].Position,
        < CardRules.FirstFoundation =>
            Board.MarkerOf(col).temp_Pos
                - (Vector3.UnitY * pile.Take(index).Sum(card => card.isBack ? Board.cardStepDis : Board.m_MinusHeight)),
        _ => Board.MarkerOf(col).temp_Pos,
    };
}
