namespace Zestra.Meta;

/// <summary>One of the four ways of turning a balance into a prize.</summary>
/// <param name="Item">Its name in analytics.</param>
/// <param name="Tag">Tells the local server that the account service has taken the price already.</param>
public sealed record Exchange(Token_Prize_Type Kind, string Item, CurrencyType Currency, string Tag)
{
    private const string extraInfoDollar = "extraInfoDollar";
    private const string extraInfoAmaze = "extraInfoAmaze";
    private const string extraInfoCoin = "extraInfoCoin";

    public static readonly Exchange Coins =
        new(Token_Prize_Type.scoreToAmazon, "Score", CurrencyType.Gold, extraInfoCoin);

    public static readonly Exchange Dollars =
        new(Token_Prize_Type.dollarToAmazon, "Dollar", CurrencyType.Doller, extraInfoDollar);

    public static readonly Exchange Coupon =
        new(Token_Prize_Type.dollarToCoupon, "Coupon", CurrencyType.Doller, extraInfoDollar);

    public static readonly Exchange GiftCards =
        new(Token_Prize_Type.amazonToAmazon, "Card", CurrencyType.ZuzuvEzor, extraInfoAmaze);

    public double Price => Kind switch
    {
        Token_Prize_Type.scoreToAmazon => GlobalStaticVariable.coinExchangeNeed,
        Token_Prize_Type.dollarToAmazon => GlobalStaticVariable.dollerExchangeNeed,
        Token_Prize_Type.amazonToAmazon => GlobalStaticVariable.amazeExchangeNeed,
        _ => GlobalStaticVariable.couponExchangeRedeem,
    };

    /// <summary>The balance from which it can be made. For the coupon that may be more than its price.</summary>
    public double Threshold => this == Coupon ? Math.Max(Price, GlobalStaticVariable.couponExchangeStart) : Price;

    /// <summary>The exchange that a prize of the service belongs to, if any.</summary>
    public static Token_Prize_Type? KindOf(PrizeItem? prize) => prize switch
    {
        { token_id: Token_Type.score } => Token_Prize_Type.scoreToAmazon,
        { token_id: Token_Type.amazon1 } => Token_Prize_Type.amazonToAmazon,
        { token_id: Token_Type.dollar, prize_type: Prize_Type.amazon } => Token_Prize_Type.dollarToAmazon,
        { token_id: Token_Type.dollar } => Token_Prize_Type.dollarToCoupon,
        _ => null,
    };

    /// <summary>Whether a balance of its currency, as it is shown, reaches the threshold.</summary>
    public bool IsWithinReach(double balance) =>
        Currency == CurrencyType.Doller ? Cents.Reach(balance, Threshold) : balance >= Threshold;

    /// <summary>How far a balance of its currency, as it is shown, has come towards the threshold.</summary>
    public float Progress(double balance) =>
        (float)((Currency == CurrencyType.Doller ? Cents.Shown(balance) : balance) / Threshold);

    public bool PlayerHolds(double amount) => Currency == CurrencyType.Doller
        ? PlayerCharacter.CanAffordCurrency(Currency, amount)
        : PlayerCharacter.CanAffordCurrency(new Payment { Currency = Currency, Price = (int)amount });

    public void ReportClick() => Report("ReddemClick");

    /// <summary>Takes the price of an order that the service has accepted.</summary>
    public void Pay()
    {
        LocalServerService.Instance.SpendFragmentByExtraInfo(Currency, Price, Tag);
        Report("ReddemCall");
        if (this == Coupon)
        {
            ReportRedeemed("coupon_redeemed", token: "dollar", amount: "20");
        }
        else if (this == GiftCards)
        {
            ReportRedeemed("amazon_redeemed", token: "card", amount: "2");
        }
    }

    private void Report(string name)
    {
        StatisticManager.SendGAStatistic($"{name}:{Item}");
        StatisticManager.SendAppsflyerStatistic(name, new() { ["item"] = Item });
    }

    private void ReportRedeemed(string name, string token, string amount) =>
        StatisticManager.SendAppsflyerStatistic(
            name, new() { ["cost"] = $"{Price}", ["token_name"] = token, ["amount"] = amount });
}
