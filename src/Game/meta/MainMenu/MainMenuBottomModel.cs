/*
 * Turns writes to the bottom menu's toggles into windows that open or close, and into a visit to
 * the redemption page. A toggle passes through SetMenuView to OpenMenuView or CloseMenuView, which
 * ask the UIManager for the window. Redeeming takes its own path through OnReddemCommand and the
 * asynchronous OpenRedeemPage, with flag keeping a second visit from starting while one is
 * pending.
 */
namespace Zestra.Meta;

/// <summary>The bottom menu. Its toggles act by being written, and always read false.</summary>
public sealed class MainMenuBottomModel : BindableComponent
{
    public const string Address = "Panel/MainMenuBottom";

    private const double RedeemDelaySeconds = 1.5;

    /// <summary>The redemption page is about to open.</summary>
    private bool flag;

    public enum MenuType
    {
        rewards,
        themes,
        game,
        redeem,
        winner,
    }

    public bool RewardsMenuToggle { get => false; set => SetMenuView(MenuType.rewards, value); }

    public bool WinnerMenuToggle { get => false; set => SetMenuView(MenuType.winner, value); }

    public bool RedeemMenuToggle { get => false; set => SetMenuView(MenuType.redeem, value); }

    public void OpenMenuView(MenuType menu)
    {
        // The values themes and game match no case here or in CloseMenuView, so passing them
        // changes nothing.
        switch (menu)
        {
            case MenuType.rewards:
                UIManager.Instance.ShowWindow<Panel_Slots>().Forget();
                break;
            case MenuType.winner:
                UIManager.Instance.ShowWindow<WinnerPanelModel>().Forget();
                break;
            case MenuType.redeem:
                OnReddemCommand();
                break;
        }
    }

    public void CloseMenuView(MenuType menu)
    {
        // Redeem has no case because it opens a browser page and not a window; writing false to
        // its toggle does nothing.
        switch (menu)
        {
            case MenuType.rewards:
                UIManager.Instance.DestroyWindow<Panel_Slots>();
                break;
            case MenuType.winner:
                UIManager.Instance.DestroyWindow<WinnerPanelModel>();
                break;
        }
    }

    /// <summary>Opens the redemption page in the browser, after giving the balances a moment to reach the service.</summary>
    public void OnReddemCommand()
    {
        if (flag)
        {
            return;
        }

        // This check comes before flag is set, so a refused press leaves nothing to reset and the
        // next one is checked afresh.
        if (PlayerCharacter.Instance.PlayerStateMessageData.IsCheater)
        {
            ToastController.Instance?.Show(Localization.Text(GlobalStaticVariable.NetworkError));
            return;
        }

        OpenRedeemPage().Forget();
    }

    protected override void OnFirstFrame() => BindUtility.AddSource(this, nameof(MainMenuBottomModel));

    protected override void OnDestroy() => BindUtility.RemoveSource(this);

    private static string RedeemAddress()
    {
        var sdk = SdkManager.getInstance() ?? throw new InvalidOperationException("The SDK is not running.");
        // The parts are joined by double underscores, with the user ID put in front below: user 7
        // with parts D, A and V becomes 7__D__A__V.
        var device = string.Format("{0}__{1}__{2}", sdk.GetDeviceId(), sdk.GetiOSIDFA(), sdk.GetiOSIDFV());
        var userId = string.Format("{0}__{1}", PlayerCharacter.Instance.UserID, device);
        // The country is lowered before the call because AddressFor signs and sends the very text
        // it is given.
        return RedeemPage.Current.AddressFor(userId, sdk.GetCountryCode().ToLowerInvariant(), GlobalStaticVariable.sub_types);
    }

    private void SetMenuView(MenuType menu, bool open)
    {
        if (open)
        {
            OpenMenuView(menu);
        }
        else
        {
            CloseMenuView(menu);
        }
    }

    private async Task OpenRedeemPage()
    {
        // Set before the first await, so a second press already finds it true.
        flag = true;
        try
        {
            StatisticManager.SendAppsflyerStatistic("af_redeem_click", StatisticManager.emptyDic);
            var address = RedeemAddress();
            // The sync is started but not awaited: the page opens after the fixed delay, whether
            // or not the sync has finished.
            LocalServerService.Instance.SyncServerData().Forget();
            await Wait.Seconds(RedeemDelaySeconds, Lifetime);
            Utils.OpenUrl(address);
        }
        finally
        {
            // Runs also when RedeemAddress throws or the wait ends in an exception; otherwise the
            // entry would stay dead from then on.
            flag = false;
        }
    }
}
