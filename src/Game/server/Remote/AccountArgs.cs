namespace Tolvane.Korrin;

/// <summary>What a player is known by.</summary>
public enum LoginType
{
    DeviceID = 0,
    GameAccount = 1,
}

/// <summary>Names the account to create or to log in to.</summary>
public sealed class AccountArgs
{
    public LoginType loginType;
    public string? deviceID;
    public string? accountID;
    public string? accountPassword;
}

/// <summary>Names the session to take up again on a new connection.</summary>
public sealed class ReconnectArgs
{
    public LoginType loginType;
    public string? loginToken;
    public string? deviceID;
    public string? accountID;
    public string? accountPassword;
}
