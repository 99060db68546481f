namespace Zestra.Solitaire;

public sealed partial class CardController
{
    private const float BoosterLeadSeconds = 0.1f;
    private const float MagicShowSeconds = 0.4f;
    private const float ShiftSeconds = 0.2f;
    private const float ShiftPauseSeconds = 0.3f;
    private const string NothingToPull = "don't need magic, you can continue";

    /// <summary>A Magic, or its undo, is under way.</summary>
    private bool isMagicIng;

    private bool isShuffleIng;

    /// <summary>Pulls a fitting face-down card onto a column. A busy board does nothing.</summary>
    /// <param name="spendMagic">Whether it costs one of the player's own; it never does when no card fits.</param>
    public void OnMagic(bool spendMagic)
    {
        if (IsCanMove())
        {
            isMagicIng = true;
            StartRoutine(token => Magic(spendMagic, token));
        }
    }

    /// <summary>Deals new values to the hidden cards. It spends nothing itself, and a busy board does nothing.</summary>
    public void OnShuffle()
    {
        if (IsCanMove())
        {
            isShuffleIng = true;
            StartRoutine(Shuffle);
        }
    }

    /// <summary>
    /// Runs an action as soon as the board is in view and takes one. A video pays out before it closes,
    /// and its booster must neither be lost on a busy board nor play unseen.
    /// </summary>
    public async Task WhenFree(Action action)
    {
        await Wait.When(() => IsCanMove() && !RewardedVideo.IsShowing, Lifetime);
        action();
    }

    /// <summary>Folds the waste into the stock, then mixes it with the face-down cards and each lone face-up card.</summary>
    public void CardExchange()
    {
        ReturnWasteToStock();
        List<Card> cards = [.. m_Cards];
        foreach (var column in m_HorizontalCards)
        {
            // The lone face-up card comes first, then the face-down ones from the bottom up; the sort is stable.
            cards.AddRange(column.Where(IsDealtAnew).OrderBy(card => card.isBack));
        }

        var values = cards.ConvertAll(card => new PokerCardInfo { number = card.number, flower = card.material });
        Utils.ListRandom(values);
        foreach (var (card, value) in cards.Zip(values))
        {
            ExchangeCard(card, value);
        }
    }

    /// <param name="value">Here its <c>flower</c> is the material itself.</param>
    public static void ExchangeCard(Card card, PokerCardInfo value)
    {
        (card.number, card.material) = (value.number, value.flower);
        card.ResetImageByNumberAndFlower();
    }

    /// <summary>
    /// Gathers the waste and the tableau cards that are dealt anew on the stock. A run of face-up cards keeps its cards,
    /// so it stays where it lies: were it to fly off, the player would take it for shuffled too.
    /// </summary>
    public Task CardFlyToNextButton(CancellationToken token) => FlyInTurn(
        [.. m_Nextcards.Where(card => card.Node.ActiveSelf), .. TableauCards.Where(IsDealtAnew)],
        card => card.Fly(StockPosition, FlightSeconds),
        token);

    /// <summary>Deals the gathered tableau back.</summary>
    public Task CardFlyToHorizontal(CancellationToken token) =>
        FlyInTurn([.. TableauCards.Where(IsDealtAnew)], card => card.FlyHome(FlightSeconds), token);

    /// <summary>Whether a Shuffle gives a tableau card a new value: a face-down card, or a column's lone face-up one.</summary>
    private bool IsDealtAnew(Card card) => card.isBack || PileAt(card.col).Count(other => !other.isBack) == 1;

    private static async Task FlyInTurn(List<Card> cards, Action<Card> fly, CancellationToken token)
    {
        foreach (var card in cards)
        {
            fly(card);
            await Wait.Seconds(FlightGap, token);
        }

        await Wait.Seconds(FlightSeconds, token);
    }

    /// <summary>Moves a column's cards, from an index to its top, up by a distance, to close or open a gap.</summary>
    private static async Task ShiftColumn(List<Card> column, int from, float distance, CancellationToken token)
    {
        foreach (var card in column.Skip(from))
        {
            card.temp_Pos = Lowered(card.temp_Pos, -distance);
            _ = card.FlyHome(ShiftSeconds);
        }

        await Wait.Seconds(ShiftPauseSeconds, token);
    }

    private async Task Magic(bool spendMagic, CancellationToken token)
    {
        await Wait.Seconds(BoosterLeadSeconds, token);
        if (FindMagicMove() is not var (hidden, top))
        {
            ToastController.Instance?.Show(Localization.Instance.Get(NothingToPull));
            isMagicIng = false;
            return;
        }

        if (spendMagic)
        {
            LocalServerService.Instance.ModifyEquipmentAmount(EquipmentType.Magic, -1);
        }

        var origin = PileAt(hidden.col);
        var gap = origin.IndexOf(hidden);
        BoardSounds.Play(BoardSounds.Booster);
        hidden.OnMagicByMagic(PlaceOn(top), top.col);
        await Wait.Seconds(MagicShowSeconds, token);
        await ShiftColumn(origin, gap, cardStepDis, token);

        // The prepared destinations in that column have moved with it.
        HintFunction();
        isMagicIng = false;
    }

    /// <summary>The last column whose top has a fitting face-down card anywhere, and the first such card.</summary>
    private (Card Hidden, Card Top)? FindMagicMove()
    {
        foreach (var top in Enumerable.Reverse(m_HorizontalCards).SelectMany(column => column.TakeLast(1)))
        {
            if (TableauCards.FirstOrDefault(card => card.isBack && card.Value.StacksOn(top.Value)) is { } hidden)
            {
                return (hidden, top);
            }
        }

        return null;
    }

    private async Task Shuffle(CancellationToken token)
    {
        await Wait.Seconds(BoosterLeadSeconds, token);
        BoardSounds.Play(BoardSounds.Booster);
        nextButton.Sprite = StoreController.Instance.BackOfCard;
        await CardFlyToNextButton(token);
        CardExchange();
        await CardFlyToHorizontal(token);
        HintFunction();
        ShowStock();
        ClearUndo();
        isShuffleIng = false;
    }
}
