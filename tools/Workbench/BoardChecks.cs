namespace Zestra.Workbench;

/// <summary>What must hold of any board at rest.</summary>
public static class BoardChecks
{
    private const float Tolerance = 0.01f;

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
