namespace Quenby.GamePlay;

/// <summary>The paths and headers that the game and the account service agree on.</summary>
public static class AccountProtocol
{
    public const string Check = "/api/player/check";
    public const string AddAmount = "/api/player/amount/add";
    public const string MaxValue = "/api/player/max";
    public const string PrizeList = "/api/prize/list";
    public const string Redeem = "/api/redeem/apply";
    public const string RedeemHistory = "/api/redeem/history";
    public const string AdView = "/api/ads/review";
    public const string AdClick = "/api/ads/click";
    public const string Timestamp = "/api/timestamp";

    /// <summary>
    /// Where a service answers that the host has plugged in, inside the process. The name is one that no network resolves,
    /// so that nothing meant for it can reach anyone else.
    /// </summary>
    public const string InProcess = "http://account.invalid/prod";

    public const string TokenHeader = "Sign-Token";
    public const string TimestampHeader = "Sign-Timestamp";
}

/// <summary>The setting "account".</summary>
public sealed class AccountSettings
{
    public static AccountSettings Current => Settings.Section<AccountSettings>("account");

    /// <summary>The service's base address, whose path ends in "/prod". Empty: whatever the host plugged in answers.</summary>
    public string Url { get; init; } = "";

    /// <summary>Shared with the service. It enters every signature, and is never sent or logged.</summary>
    public string Secret { get; init; } = "";

    /// <summary>The contact address in every order.</summary>
    public string Email { get; init; } = "";

    /// <summary>
    /// Seconds that a request may take, unless it has a shorter limit of its own. An account check or an order that has
    /// to wait for balance uploads first waits no longer than this in all.
    /// </summary>
    public int Timeout { get; init; } = 15;
}
