/*
 * Holds the state of the shop that the screen binds to: the current page, the part on show and the
 * commands. OnCreate hooks up the listeners, OnFirstFrame fills the skin lists and starts loading
 * the prizes and the order history, and OnDestroy undoes the hooks. Most commands only switch
 * CurShopType, while the exchange commands start an order.
 */
namespace Zestra.Meta;

/// <summary>
/// The shop: card backs and tables to buy and choose, prizes to order from the account service, and the orders so far.
/// It runs for as long as the scene does, because it also keeps the chosen felt on the game table.
/// </summary>
public sealed partial class ShopViewModel : BindableComponent
{
    public const string BindingName = "ShopViewModel";
    public const int CardBackPage = 0;
    public const int TablePage = 1;

    public required PageView scrollSnap;
    /// <summary>
    /// Read in OnFirstFrame, so it has to be set by then. While it is empty no look is known, and
    /// the felt stays as it is.
    /// </summary>
    public IReadOnlyList<KorrinSkinConfig> korrinSkinConfigs = [];

    private static ShopViewModel? instance;

    private EventManager? eventManager;

    /// <summary>The table page has yet to be reported as seen on this visit.</summary>
    private bool isShowKorrinSkin;

    static ShopViewModel() => Statics.Track(typeof(ShopViewModel));

    /// <summary>
    /// These commands use the instance, which property initializers can't do. The others need only
    /// static members and are made in place.
    /// </summary>
    public ShopViewModel()
    {
        coinExchangeCommand = CommandFor(Exchange.Coins);
        dollerExchangeCommand = CommandFor(Exchange.Dollars);
        couponExchangeCommand = CommandFor(Exchange.Coupon);
        amazeExchangeCommand = CommandFor(Exchange.GiftCards);
        recordCommand = new RelayCommand(() => CurShopType = ShopType.Record);
        tipBackCommand = new RelayCommand(() => CurShopType = ShopType.Shop);
        showTipCommand = new RelayCommand(() => CurShopType = ShopType.Tip);
        showRedeemCommand = new RelayCommand(ShowRedeem);
    }

    /// <summary>The parts of the shop, of which one shows: skins, tips, the order history and the prizes.</summary>
    public enum ShopType
    {
        Shop,
        Tip,
        Record,
        Redeem,
    }

    public static ShopViewModel? Instance => Stage.Locate(ref instance, "Can not find ShopViewModel instance");

    public int CurPage { get; set => SetProperty(ref field, value); }

    /// <summary>
    /// Starts as Shop, the enum's zero value. An accepted order moves it to Record.
    /// </summary>
    public ShopType CurShopType { get; set => SetProperty(ref field, value); }

    /// <summary>0 while coupons are not on sale.</summary>
    public int CouponCon => GlobalStaticVariable.couponCon;

    public ICommand closeCommand { get; } = new RelayCommand(() => ScreenManagerEx.Instance?.PopState());

    /// <summary>
    /// Also run by the exchange commands when the player doesn't hold the price.
    /// </summary>
    public ICommand invalidCommand { get; } = new RelayCommand(() => Refuse("Not enough items"));

    public ICommand coinExchangeCommand { get; }

    public ICommand dollerExchangeCommand { get; }

    public ICommand couponExchangeCommand { get; }

    public ICommand amazeExchangeCommand { get; }

    public ICommand topTipCommand { get; } = new RelayCommand(() => { });

    public ICommand recordCommand { get; }

    public ICommand tipBackCommand { get; }

    public ICommand showTipCommand { get; }

    public ICommand showRedeemCommand { get; }

    protected override void OnCreate()
    {
        instance = this;
        eventManager = EventManager.Instance;
        scrollSnap.PageChanged += OnPageChange;
        eventManager?.AddListener<SceneSkinChangeEvent>(OnKorrinSkinChangeHandle);
        ScreenManagerEx.Instance?.RegisterStateEvent(ScreenPanelsContainer.ShopMenu, OnEnter, exit: null);
    }

    /// <summary>
    /// RefreshKorrinSkinData has to come before the last call, which looks up the chosen felt in
    /// the dictionary it fills. That call passes null because the handler reads the player's record
    /// and not the event.
    /// </summary>
    protected override void OnFirstFrame()
    {
        RefreshData(CharacterType.Skin);
        RefreshKorrinSkinData();
        BindUtility.AddSource(this, BindingName);
        GetRedeemHistory().Forget();
        GetPrizeListInit().Forget();
        OnKorrinSkinChangeHandle(null);
    }

    protected override void OnDestroy()
    {
        instance = null;
        scrollSnap.PageChanged -= OnPageChange;
        // Uses the manager kept since OnCreate, so the listener is removed from the one it was
        // added to.
        eventManager?.RemoveListener<SceneSkinChangeEvent>(OnKorrinSkinChangeHandle);
        ScreenManagerEx.Instance?.UnregisterStateEvent(ScreenPanelsContainer.ShopMenu, OnEnter, exit: null);
        BindUtility.RemoveSource(this);
    }

    /// <summary>
    /// The key is translated first and its placeholders are filled from the values, as with the
    /// balance in CouponStart.
    /// </summary>
    private static void Refuse(string key, params ReadOnlySpan<object?> values)
    {
        GameAudioManager.Instance?.PlaySingleAudio(AudioName.Deny);
        ToastController.Instance?.Show(Localization.Format(key, values));
    }

    private void ShowRedeem()
    {
        CurShopType = ShopType.Redeem;
        StatisticManager.SendGAStatistic("ReddemPageshow");
        StatisticManager.SendAppsflyerStatistic("RedeemPage", new() { ["Count"] = "1" });
    }

    /// <summary>
    /// The flag is raised before the page is handled, so a shop that opens on the table page
    /// reports it without a page turn.
    /// </summary>
    private void OnEnter()
    {
        isShowKorrinSkin = true;
        OnPageChange(CurPage);
        StatisticManager.SendGAStatistic("shop_show");
    }

    /// <summary>
    /// The table page is reported once a visit: turning to page 1, back to 0 and to 1 again sends
    /// its statistics only the first time.
    /// </summary>
    private void OnPageChange(int page)
    {
        CurPage = page;
        if (page == TablePage && isShowKorrinSkin)
        {
            isShowKorrinSkin = false;
            StatisticManager.SendGAStatistic("skinpage:show");
            StatisticManager.SendGAStatistic("skinpag_open:shop");
        }
    }
}
