namespace Zestra.StandIns;

/// <summary>
/// The time, and the prizes at the prices that the shop shows: what the stand-in shares with the world it runs in.
/// Of the player it knows only what its requests tell it.
/// </summary>
public sealed record Situation(DateTime UtcNow, IReadOnlyList<Offer> Offers)
{
    public long UnixTime => (long)(UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>By the local calendar, which the game's one order a day goes by too.</summary>
    public DateOnly Today => DateOnly.FromDateTime(UtcNow.ToLocalTime());

    /// <summary>The prizes at the prices of the shop's tunables.</summary>
    public static IReadOnlyList<Offer> ShopOffers =>
        [
            new("card-for-coins", Prize_Type.amazon, Worth: 5, Token_Type.score, GlobalStaticVariable.coinExchangeNeed),
            new("card-for-dollars", Prize_Type.amazon, Worth: 10, Token_Type.dollar, GlobalStaticVariable.dollerExchangeNeed),
            new("card-for-units", Prize_Type.amazon, Worth: 2, Token_Type.amazon1, GlobalStaticVariable.amazeExchangeNeed),
            new("coupon-for-dollars", Prize_Type.coupon, Worth: 20, Token_Type.dollar, GlobalStaticVariable.couponExchangeRedeem),
        ];

    /// <summary>Main thread only.</summary>
    public static Situation OfRunningGame() => new(Clock.UtcNow, ShopOffers);
}

/// <summary>A prize and its price.</summary>
public sealed record Offer(string Id, Prize_Type Prize, int Worth, Token_Type Currency, double Price)
{
    /// <summary>How many there are in all.</summary>
    public int Stock { get; init; } = 1000;

    /// <summary>How many are given out in a day, to all accounts together.</summary>
    public int DailyQuota { get; init; } = 20;
}
