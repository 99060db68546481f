/*
 * Turns a click on a prize into an order with the account service and takes the price once the
 * service has accepted it. CommandFor checks what the player holds, Order looks up the prize, and
 * StartRedeem sends the request behind the loading box. The flag isOrdering is held from the first
 * check until the order ends, whichever way it ends. A WebRequestException goes to OnOrderRefused,
 * and then nothing is spent.
 */
namespace Zestra.Meta;

// Placing an order. It is not tied to the shop's life: once the service has accepted it, the price must be taken.
public sealed partial class ShopViewModel
{
    private const string NetworkError = "Network error!";
    private const string OrderInProgress = "You have already an order in progress!";

    /// <summary>The text that tells from what balance the coupon is offered. Its argument is that balance.</summary>
    public const string CouponStart = "exchange coupon when  over ${0}";

    // The statuses with which the service refuses an order. Their meanings are its own.
    private const long Flagged = 403;
    private const long OrderedToday = 405;
    private const long BalanceTooLow = 406;
    private const long QuotaReached = 407;
    private const long ClosedForToday = 408;
    private const long OutOfStock = 409;

    /// <summary>
    /// Shared by the commands of all exchanges: while an order for coins runs, a click on the
    /// coupon is refused too.
    /// </summary>
    private bool isOrdering;

    /// <summary>Invoked when the service has accepted an order.</summary>
    public BooleanEvent OrderPlaced { get; } = new();

    /// <summary>
    /// The box closes even when the request throws, and the exception still reaches the caller.
    /// </summary>
    private static async Task<T> BehindLoadingBox<T>(Func<Task<T>> request)
    {
        MessageBoxManager.Instance?.Open(ScreenPanelsContainer.LoadingViewModelPanel);
        try
        {
            return await request();
        }
        finally
        {
            MessageBoxManager.Instance?.Close(ScreenPanelsContainer.LoadingViewModelPanel);
        }
    }

    private static void OnOrderRefused(WebRequestException error)
    {
        if (error.ResponseCode == Flagged)
        {
            LocalServerService.Instance.SetPlayerIsCheater(true);
        }
        else
        {
            // The arms are tried from the top, so a network error wins over whatever status came
            // with it. A status without an arm, such as 500, ends as "Server error!".
            Refuse(error.ResponseCode switch
            {
                _ when error.IsNetworkError => NetworkError,
                OrderedToday => "Today, you have already an order in progress!",
                BalanceTooLow => "Not enough items!",
                QuotaReached or ClosedForToday => "Please try tomorrow!",
                OutOfStock => "Insufficient prize inventory!",
                _ => "Server error!",
            });
        }

        Log.Info("e" + error.Message);
    }

    /// <summary>
    /// The click is reported even if it is then refused. With a price of 10 and a threshold of 50,
    /// a player who holds 30 passes the first check and is refused at the second.
    /// </summary>
    private RelayCommand CommandFor(Exchange exchange) => new(() =>
    {
        exchange.ReportClick();
        if (isOrdering)
        {
            Refuse(OrderInProgress);
        }
        else if (!exchange.PlayerHolds(exchange.Price))
        {
            invalidCommand.Execute();
        }
        else if (!exchange.PlayerHolds(exchange.Threshold))
        {
            Refuse(CouponStart, exchange.Threshold);
        }
        else
        {
            Order(exchange).Forget();
        }
    });

    private async Task Order(Exchange exchange)
    {
        // Set before the first await, so a click that arrives while the prize state is being
        // checked is already turned away.
        isOrdering = true;
        try
        {
            if (!await ValidPrizeState(exchange.Kind))
            {
                return;
            }

            if (prizeDic.TryGetValue(exchange.Kind, out var prize))
            {
                await StartRedeem(prize, exchange.Pay);
            }
            else
            {
                Log.Error($"The account service offers no prize for {exchange.Kind}.");
            }
        }
        finally
        {
            isOrdering = false;
        }
    }

    private async Task StartRedeem(PrizeItem prize, Action spend)
    {
        if (!PlayerCharacter.Instance.PlayerStateMessageData.IsTodayCanSendRecord)
        {
            Refuse(OrderInProgress);
            return;
        }

        try
        {
            await BehindLoadingBox(() => LoginManager.StartRedeem(prize));
        }
        catch (WebRequestException error)
        {
            OnOrderRefused(error);
            // Leaving here keeps spend from running. Other exceptions pass up through Order, whose
            // finally clears the flag.
            return;
        }

        ToastController.Instance?.Show(Localization.Text("Congralations Redeem Success,This will take 3~7 days!"));
        CurShopType = ShopType.Record;
        GetRedeemHistory().Forget();
        spend();
        LocalServerService.Instance.SendRecordToServer();
        OrderPlaced.Invoke(true);
    }
}
