/*
 * Takes a gacha box from the request to the collected cards. OpenGachaBox pushes the screen and
 * sends the request; the reply reaches OnDrawn, which builds the cards and records in drawn what
 * each one owes. OpenBoxAnimEnd then lets OnFrame put the cards into GachaBoxList after a short
 * delay. Turning a card grants its own reward, while RevealAll, leaving the screen and the next
 * draw go through all of drawn. The same reward can thus be asked for repeatedly, and this relies
 * on PendingReward.Grant paying it once.
 */
namespace Zestra.Meta;

/// <summary>
/// The screen on which a bought gacha box opens into cards, which the player turns over to collect. What was drawn is
/// granted once, whether a card is turned, all are revealed together, or the screen is left.
/// </summary>
public sealed class GachaBoxViewModel : BindableComponent
{
    public const string messageBoxName = "GachaBoxMessageBox";

    /// <summary>What one more box costs, in gold.</summary>
    public const int gachaBoxPrice = 10;

    /// <summary>The parent of the card views, of which there are at least as many as a draw has cards.</summary>
    public required Node childParent;

    private const float viewDetailItemDelayTime = 0.25f;
    private const int RequestDelayMilliseconds = 100;
    private const string DiamondBonusRow = "0";
    private const string GoldBonusRow = "1";
    private const int GoldPerBonusPoint = 500;

    private static GachaBoxViewModel? instance;

    /// <summary>The cards of the last draw, each with what it owes the player.</summary>
    private readonly OrderedDictionary<GachaBoxItemModel, PendingReward> drawn = [];

    private Timer timer = new(viewDetailItemDelayTime, false);
    /// <summary>
    /// Set at the end of the box's animation. While it is set, OnFrame runs the timer; it is
    /// cleared once the cards are listed or the screen is left.
    /// </summary>
    private bool viewDetailFlag;

    static GachaBoxViewModel() => Statics.Track(typeof(GachaBoxViewModel));

    public GachaBoxViewModel()
    {
        BackCommand = new RelayCommand(Leave);
        BuyGachaBox = new RelayCommand(() => Ask("箱子", "购买并开启", Buy));
        ShowAllGachaReward = new RelayCommand(RevealAll);
        ConfirmDetailCommand = new RelayCommand(Confirm);
        OpenGachaBoxCommand = new RelayCommand(StartOpening);
    }

    /// <summary>What a gacha box looks like.</summary>
    public enum GachaBoxType
    {
        Wood,
        Iron,
        Tin,
        Gold,
        Diamond,
        Royal,
    }

    /// <summary>
    /// The steps of one opening, in order: waiting, the box's animation, cards to be turned, all
    /// cards shown. Confirm and entering the screen go back to the first.
    /// </summary>
    public enum GachaPanelState
    {
        WaitOpenGachaBox = 0,
        GachaBoxAnim = 1,
        WaitOpendDetail = 2,
        DetailAllOpend = 3,
    }

    public static GachaBoxViewModel? Instance => Stage.Locate(ref instance, "Can not find GachaBoxViewModel instance");

    public GachaBoxType CurGachaBoxType { get; private set => SetProperty(ref field, value); }

    /// <summary>The player's gold when the screen was entered.</summary>
    public float CurrentTotalSoul { get; private set => SetProperty(ref field, value); }

    public GachaPanelState CurrentPanelState { get; private set => SetProperty(ref field, value); }

    public int RewardCount { get; private set => SetProperty(ref field, value); }

    public bool IsOpening { get; private set => SetProperty(ref field, value); }

    public ObservableList<GachaBoxItemModel> GachaBoxList { get; } = [];

    public AnimatorTrigger OpenBoxTrigger { get; } = new();

    public AnimatorTrigger CloseBoxTrigger { get; } = new();

    public AnimatorTrigger RandomToJumpTrigger { get; } = new();

    public ICommand BackCommand { get; }

    public ICommand BuyGachaBox { get; }

    public ICommand ShowAllGachaReward { get; }

    public ICommand ConfirmDetailCommand { get; }

    public ICommand OpenGachaBoxCommand { get; }

    private static bool IsCurrentScreen => ScreenManagerEx.Instance?.GetPeekStateName() == ScreenPanelsContainer.GachaBoxMenu;

    /// <summary>Enters the screen, and has the server take the price and draw.</summary>
    public void OpenGachaBox(ShopItemData? shopItem, string id)
    {
        CurGachaBoxType = GameDataSet.Instance.GetGachaBoxRarityItemData(id)?.gachaBoxType ?? CurGachaBoxType;
        // The screen is pushed before the request goes out, because OnDrawn takes any other screen
        // on top as a sign that the player has left.
        ScreenManagerEx.Instance?.PushState(ScreenPanelsContainer.GachaBoxMenu);
        Utils.DelayCallBack(() => ClientService.Instance.ServerService.OpenGachaBox(shopItem, id), RequestDelayMilliseconds);
    }

    /// <summary>The box's animation calls this at its end, which may come while the screen is already fading out.</summary>
    public void OpenBoxAnimEnd() => viewDetailFlag = IsCurrentScreen;

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame()
    {
        ClientService.Instance.ReplyOpenGachaBoxEvent += OnDrawn;
        ScreenManagerEx.Instance?.RegisterStateEvent(ScreenPanelsContainer.GachaBoxMenu, OnEnterState, OnExitState);
        BindingManager.Instance.AddSource(this, nameof(GachaBoxViewModel));
    }

    protected override void OnFrame()
    {
        if (!viewDetailFlag)
        {
            return;
        }

        timer.Update();
        if (timer.IsEnd)
        {
            // Timer and flag are reset together, so that the cards are listed once for each
            // animation and the next box gets the full delay.
            timer.Reset();
            viewDetailFlag = false;
            CurrentPanelState = GachaPanelState.WaitOpendDetail;
            GachaBoxList.AddRange(drawn.Keys);
        }
    }

    protected override void OnDisable() => instance = instance == this ? null : instance;

    protected override void OnDestroy()
    {
        ClientService.Instance.ReplyOpenGachaBoxEvent -= OnDrawn;
        BindingManager.Instance.RemoveSource(this);
    }

    private static void Leave() => ScreenManagerEx.Instance?.PopState();

    private static void Ask(string message, string yes, Action? onYes) => MessageBoxManager.Instance?.Open(messageBoxName, new()
    {
        messageText = Localization.Text(message),
        yesText = Localization.Text(yes),
        resultCallback = result =>
        {
            // Closed before the answer is acted on: Buy may open another message box under the
            // same name, which a later close would take away.
            MessageBoxManager.Instance?.Close(messageBoxName, true, false);
            (result == MessageBoxResult.Yes ? onYes : null)?.Invoke();
        },
    });

    private static void Buy()
    {
        // A balance of exactly 10 is enough. No gold is taken here, and a refusal comes back to
        // OnDrawn as NotEnoughMoney.
        if (PlayerCharacter.Instance.Gold >= gachaBoxPrice)
        {
            ClientService.Instance.ServerService.OpenGachaBox(null, "");
        }
        else
        {
            Ask("金币不足", "前往购买", null);
        }
    }

    /// <summary>The card that every box of a rarity adds. It is a copy, since the design row is shared.</summary>
    private static NewGachaBoxConfig? BonusOf(NewGachaBoxRarityConfig rarity)
    {
        var isDiamond = rarity.CurrencyType == CurrencyType.Diamond;
        var bonus = GameDataSet.Instance.GetGachaBoxItemData(isDiamond ? DiamondBonusRow : GoldBonusRow)?.Clone();
        // For an amount of 3, a diamond rarity gives a count of 3 and any other 3 * 500 = 1500. If
        // the design row is missing, nothing is set and the result is null.
        bonus?.Count = rarity.Amount.RangeValue2Int * (isDiamond ? 1 : GoldPerBonusPoint);
        return bonus;
    }

    private void OnDrawn(GachaboxResult result, GachaReplyMessage? reply)
    {
        if (result == GachaboxResult.NotEnoughMoney)
        {
            ToastViewModel.Instance?.ShowText(Localization.Text("没有足够多的金币"), false);
        }

        // A refusal, a missing reply or an unknown rarity ends here and leaves the last draw as it
        // was.
        if (result != GachaboxResult.Success || reply is null
            || GameDataSet.Instance.GetGachaBoxRarityItemData(reply.rarityGachaBoxID) is not { } rarity)
        {
            return;
        }

        // Pays what the last draw still owes before Clear drops the record of it.
        GrantAll();
        drawn.Clear();
        CurrentPanelState = GachaPanelState.GachaBoxAnim;
        // The bonus comes first and so takes the first card view. OfType below drops the nulls of
        // ids without a design row, so that such an id costs only its own card.
        NewGachaBoxConfig?[] rewards = [BonusOf(rarity), .. reply.rewards.Select(GameDataSet.Instance.GetGachaBoxItemData)];
        foreach (var reward in rewards.OfType<NewGachaBoxConfig>())
        {
            var card = new GachaBoxItemModel(reward, OnSelectItem);
            drawn.Add(card, PendingReward.Promise(this, Earning.GachaPrize(reward)));
            card.ShowTrigger.SetTrigger();
        }

        RewardCount = drawn.Count;
        // Pairs views and cards by position. Inactive views count too, as leaving them out would
        // shift the pairs.
        foreach (var (view, card) in childParent.GetAllInChildren<IDataContext>(includeInactive: true).Zip(drawn.Keys))
        {
            view.Source = card;
        }

        // The player has left before the server answered.
        if (!IsCurrentScreen)
        {
            GrantAll();
        }
    }

    private void StartOpening()
    {
        OpenBoxTrigger.SetTrigger();
        IsOpening = true;
    }

    private void OnSelectItem(GachaBoxItemModel card)
    {
        // A card of an earlier draw is no longer in drawn and grants nothing.
        drawn.GetValueOrDefault(card)?.Grant();
        if (GachaBoxList.All(shown => shown.ShowDetail))
        {
            CurrentPanelState = GachaPanelState.DetailAllOpend;
        }
    }

    private void RevealAll()
    {
        foreach (var card in GachaBoxList)
        {
            // This does not call the card's selected callback, so the granting and the final state
            // have to follow below.
            card.ShowDetailAction();
        }

        GrantAll();
        CurrentPanelState = GachaPanelState.DetailAllOpend;
    }

    private void Confirm()
    {
        CurrentPanelState = GachaPanelState.WaitOpenGachaBox;
        CloseBoxTrigger.SetTrigger();
        GachaBoxList.Clear();
        // Nothing is granted in this method itself: leaving the screen leads to OnExitState, which
        // pays what is still owed.
        Leave();
    }

    /// <summary>
    /// The rewards stay in drawn afterwards, so a later call passes over the same ones again; only
    /// OnDrawn clears them.
    /// </summary>
    private void GrantAll()
    {
        foreach (var reward in drawn.Values)
        {
            reward.Grant();
        }
    }

    private void OnEnterState()
    {
        CurrentTotalSoul = PlayerCharacter.Instance.Gold;
        CurrentPanelState = GachaPanelState.WaitOpenGachaBox;
        IsOpening = false;
    }

    private void OnExitState()
    {
        foreach (var card in GachaBoxList)
        {
            card.CardAnimationName = GachaBoxItemModel.CloseClip;
        }

        GachaBoxList.Clear();
        // Keeps a delay that is still running from listing the cards after the screen has been
        // left.
        viewDetailFlag = false;
        GrantAll();
    }
}
