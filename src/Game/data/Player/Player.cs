namespace Tolvane.Korrin;

/// <summary>The server's player document: identity, balances and counters. Its own mask never leaves it.</summary>
public sealed class Player : MarkableObject
{
    private readonly PlayerMessage message = new();

    /// <summary>When the game was last started. Saved, but never sent.</summary>
    public DateTime LastLogin { get; set; }

    public string? UserID
    {
        get => message.UserID;
        set => SetProperty(message.UserID, value, changed => message.UserID = changed, 0);
    }

    public string? Username
    {
        get => message.Username;
        set => SetProperty(message.Username, value, changed => message.Username = changed, 1);
    }

    public string? UserIcon
    {
        get => message.UserIcon;
        set => SetProperty(message.UserIcon, value, changed => message.UserIcon = changed, 2);
    }

    public SkinSelectedMessage SkinSelectedMessageData
    {
        get => message.SkinSelectedMessageData;
        set => SetProperty(message.SkinSelectedMessageData, value, changed => message.SkinSelectedMessageData = changed, 3);
    }

    public PlayerStateMessage PlayerStateMessageData
    {
        get => message.PlayerStateMessageData;
        set => SetProperty(message.PlayerStateMessageData, value, changed => message.PlayerStateMessageData = changed, 4);
    }

    public CurrencyMessage CurrencyMessageData
    {
        get => message.CurrencyMessageData;
        set => SetProperty(message.CurrencyMessageData, value, changed => message.CurrencyMessageData = changed, 5);
    }

    public SlotMessage SlotMessageData
    {
        get => message.SlotMessageData;
        set => SetProperty(message.SlotMessageData, value, changed => message.SlotMessageData = changed, 6);
    }

    public CurrencyCollectItem CurrencyCollect
    {
        get => message.CurrencyCollect;
        set => SetProperty(message.CurrencyCollect, value, changed => message.CurrencyCollect = changed, 8);
    }

    /// <summary>What has been earned and not yet granted. Saved, but never sent.</summary>
    public List<Earning> OwedEarnings { get; } = [];

    /// <summary>Asked by the JSON writer: a player who is owed nothing has no such entry in the save.</summary>
    public bool ShouldSerializeOwedEarnings() => OwedEarnings.Count > 0;

    /// <summary>
    /// The turns of the game day that have been given, earliest first: a noon or six o'clock for its fresh allowances, a
    /// midnight for its calendar day counted. Saved, but never sent.
    /// </summary>
    public List<DateTime> GivenDayTurns { get; } = [];

    /// <summary>Asked by the JSON writer: a player who has never started a game day has no such entry in the save.</summary>
    public bool ShouldSerializeGivenDayTurns() => GivenDayTurns.Count > 0;

    /// <summary>The changes since the call before, for the client's mirror.</summary>
    public BitBuffer GetMessageBuffer() => message.ToBuffer();
}
