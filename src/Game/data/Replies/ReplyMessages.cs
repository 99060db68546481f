namespace Tolvane.Korrin;

/// <summary>The grades of gacha box.</summary>
public enum GachaboxType
{
    None,
    Normal,
    Middle,
    Advance,
}

/// <summary>What a server may announce to a session.</summary>
public enum SystemEventType
{
    ForceLogout,
}

/// <summary>What a claim granted.</summary>
public sealed class RewardReplyMessage
{
    public List<Reward> Rewards = [];
}

/// <summary>The box that was opened, and the ids of the rewards drawn from it.</summary>
public sealed class GachaReplyMessage
{
    public string? rarityGachaBoxID;
    public List<string> rewards = [];
}

/// <summary>What watching an ad granted.</summary>
public sealed class ViewAdReplyMessage
{
    public AdCategory Category;
    public List<Reward> EntryList = [];
}

/// <summary>How long it is until the next free gacha box.</summary>
public sealed class FreeGachaboxCountdownMessage
{
    public GachaboxType FreeType;
    public bool HasCountdown;
    public TimeSpan Countdown;
}

/// <summary>The item that a gacha box held.</summary>
public sealed class GachaboxReplyMessage
{
    public GachaboxType Type;
    public ItemType ItemType;
    public string? ItemID;
    public int Amount;
}

/// <summary>A remote server's answer to a login.</summary>
public sealed class LoginReplyMessage
{
    public string? loginToken;
}

/// <summary>An announcement of a remote server.</summary>
public sealed class SystemEventMessage
{
    public SystemEventType type;
    public string? args;
}

/// <summary>The result and the statistics of a finished level.</summary>
public sealed class LevelEndMessage
{
    public LevelStarNumber starNumber;
    public GachaboxType gachaboxGrade;
    public Dictionary<KPIType, int> valueDictionary = [];
}

/// <summary>The leaderboard by rank, and the player's own row.</summary>
public sealed class RankDataMessage
{
    public RankItemData? localPlayerItem;
    public Dictionary<int, RankItemData> rankDic = [];
}

/// <summary>A message to the support desk.</summary>
public sealed class ServiceMailMessage
{
    public string? content;
    public string? contact;
}
