namespace Zestra.Workbench;

// Playing cards through the pointer. Cards are named as in CardNames: "6H", "TS", "AC".
public sealed partial class Headless
{
    public CardController Board => CardController.Instance;

    /// <summary>Whether a board is open and free, with no card held or moving.</summary>
    public bool IsBoardAtRest =>
        Board is { IsRunning: true, isTouchCardDown: false } && Board.IsCanMove() && !Cards().Any(card => card.IsMoving);

    /// <summary>Starts the game and deals a normal game.</summary>
    /// <inheritdoc cref="EnterNormalGame" path="/param"/>
    public static Headless StartNormalGame(List<List<PokerCardInfo>>? deal = null, int seed = 0)
    {
        var game = Start(seed: seed);
        game.EnterNormalGame(deal);
        return game;
    }

    /// <summary>Makes a deal the only one in both tables.</summary>
    public static void FixDeal(List<List<PokerCardInfo>> deal) =>
        GameDataSet.Instance.pokerDic_Dead = GameDataSet.Instance.pokerDic_UnDead = new() { [0] = deal };

    /// <summary>Presses the menu's casual button, and waits until the cards can be played.</summary>
    /// <param name="deal">Without one, the game draws its own.</param>
    public void EnterNormalGame(List<List<PokerCardInfo>>? deal = null)
    {
        if (deal is not null)
        {
            FixDeal(deal);
        }

        PassUntil(() => CanReach("Casual"));
        PressWhenClickable(Find("Casual"));
        PassUntil(() => UIManager.Instance.IsWindowShown<UISolitareNormalViewModel>());
        WaitForBoard();
    }

    /// <summary>Lets time pass until the board is free and every card is at rest, or the game is over.</summary>
    public void WaitForBoard()
    {
        Step();
        PassUntil(() => Board.IsFinished || IsBoardAtRest);
    }

    /// <summary>The cards of all the piles.</summary>
    public IEnumerable<Card> Cards() => Board.m_Cards.Concat(Board.OpenPiles.SelectMany(pile => pile));

    public Card CardNamed(string name) => Cards().Single(card => CardNames.Of(card.Value) == name);

    /// <summary>A column, counted from 1, from its bottom card up and as it is drawn: "## ## 7S 6H".</summary>
    public string Column(int number) => Describe(Board.PileAt(number));

    /// <summary>A foundation, counted from 1.</summary>
    public string Foundation(int number) => Describe(Board.Foundations[number - 1]);

    /// <summary>The waste, from its oldest card on.</summary>
    public string Waste() => Describe(Board.m_Nextcards);

    /// <summary>What to drop a card on to reach the pile of a column code: its top card, or the empty pile.</summary>
    public string TopOf(int col) => Board.PileAt(col) is [.., var top] ? CardNames.Of(top.Value) : Board.MarkerOf(col).Node.Name;

    /// <summary>Clicks a card, which makes the move that the board has prepared for it.</summary>
    public void Tap(string card)
    {
        Press(GripOf(CardNamed(card)));
        WaitForBoard();
    }

    /// <summary>Drags a card, with all that lie on it, and drops it.</summary>
    /// <param name="onto">A card, or an empty pile such as "Column 3" or "Foundation 1".</param>
    public void Drag(string card, string onto)
    {
        Lift(card, (onto.Length == 2 ? CardNamed(onto).Node : Find(onto)).StageRect.Center);
        PointerUp();
        WaitForBoard();
    }

    /// <summary>Drags a card to a point and keeps holding it.</summary>
    public void Lift(string card, Vector2 to)
    {
        PointerDown(GripOf(CardNamed(card)));
        MovePointer(to, frames: 6);
        Step(3);
    }

    /// <summary>Presses the stock: draws a card, or turns the waste over.</summary>
    public void Draw(int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Press(Board.nextButton.Node);
            WaitForBoard();
        }
    }

    /// <summary>Plays <see cref="SampleDeals.Staircase"/> until no card is face down.</summary>
    public void UncoverStaircase()
    {
        while (Board.m_HorizontalCards.Find(column => column is [{ isBack: true }, ..]) is not null)
        {
            var tops = Board.m_HorizontalCards.SelectMany(column => column.TakeLast(1));
            Tap(CardNames.Of(tops.First(card => card.WhichKindOfAdd == AddKind.FoundationByHint).Value));
        }
    }

    private static string Describe(List<Card> pile) =>
        string.Join(' ', pile.Select(card => card.ShowsBack ? "##" : CardNames.Of(card.Value)));

    /// <summary>A point in the strip of a card that stays free under another.</summary>
    public static Vector2 GripOf(Card card) => card.Node.StageRect.Center + new Vector2(0, 48);
}
