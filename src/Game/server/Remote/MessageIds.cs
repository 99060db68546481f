/*
 * Lists the message ids of the account, session and game services as numbers. ServiceWire computes
 * its ids from the interface method names and does not consult these enumerations, so editing a
 * number here leaves the wire unchanged. When a method is added or renamed, its entry has to be
 * recomputed with ServiceWire.IdOf.
 */
namespace Tolvane.Korrin;

// An id is the CRC-16/ARC of its name, so a name that two services share has the same id in both.

/// <summary>The wire ids of <see cref="IServerService"/>.</summary>
public enum ServerServiceMsgType : ushort
{
    CreateAccount = 3795,
    /// <summary>
    /// Starting from 0, IdOf reaches 0xF501 after L, 0xEC74 after o, 0xCDAD after g, 0x93CC after i
    /// and 0xB912 after n, which is 47378.
    /// </summary>
    Login = 47378,
    Logout = 56275,
    SetUsername = 24157,
    SetUserIcon = 36278,
    GetPlayerData = 41605,
    GetInventoryData = 18886,
    GetStateData = 24355,
    BuyShopItem = 20507,
    BuyItem = 20552,
    SelectCharacter = 18888,
    StartStoryLevel = 3741,
    EndStoryLevel = 35854,
    StartEndlessLevel = 60859,
    EndEndlessLevel = 31831,
    SetTutorialState = 2376,
    GetTutorialState = 1607,
    SetTutorialFlag = 20157,
    GetTutorialFlag = 16809,
    ClaimDailyReward = 20124,
    ClaimDailyMission = 1954,
    ClaimPlayerLevelReward = 29029,
    ModifyLevelState = 34280,
    ModifyLevelStateDetail = 59901,
    ModifyUnlockLevel = 18503,
    OpenGachaBox = 22151,
    AddPlayerEmpircle = 5969,
    FetchFreeGachaBox = 24659,
    ModifyFreeGold = 41230,
    ModifyPlayerIconAndName = 17994,
    RefreshRank = 28015,
    AddByNewGachaBoxConfig = 44533,
    SpendFragment = 63576,
    UseSlotNoob = 60590,
    UseDailyFixSlot = 33019,
    SetDailyFixSlot = 17750,
    SlotFinish = 42694,
    /// <summary>
    /// The id comes from exactly this spelling; changing a letter would give another number and
    /// break the match with a peer that keeps it.
    /// </summary>
    FisrLogin = 36230,
    RateFiveStars = 31359,
    TouristStateChange = 36122,
    RvFinish = 42793,
    SetPlayerIsCheater = 5773,
    SendRecordToServer = 36149,
    ChangeRateState = 18497,
    SpendFragmentByExtraInfo = 13492,
    CopyReddemID = 10934,
}

/// <summary>The wire ids of <see cref="IServerNetworkService"/>.</summary>
public enum ServerNetworkServiceMsgType : ushort
{
    /// <summary>
    /// The number is that of CreateAccount in ServerServiceMsgType, so an id alone does not tell
    /// which of the two services is meant.
    /// </summary>
    CreateAccount = 3795,
    Login = 47378,
    Logout = 56275,
    Reconnect = 50356,
    GetServerVersion = 8152,
    SetUsername = 24157,
    SetUserIcon = 36278,
    SetPlayerLevel = 27444,
    SetDeviceToken = 29208,
    SetPlatformInfo = 5729,
    GetAccountData = 49181,
    GetGameStateData = 49799,
    GetMailboxData = 16075,
    GetSocialData = 50008,
    ReadMail = 38304,
    ClaimMailReward = 11975,
    StartLadderTournament = 13395,
    GetLadderRank = 35230,
    GetLadderLeaderboard = 16623,
    GetNoticeboard = 3955,
    RedeemGift = 5964,
    SendServiceMail = 11426,
    GetPopup = 54145,
    DownloadCloudDocument = 1810,
    UploadCloudDocument = 16464,
    SyncCloudDocument = 2737,
}

/// <summary>The wire ids of <see cref="IClientNetworkService"/>.</summary>
public enum ClientNetworkServiceMsgType : ushort
{
    /// <summary>
    /// Computed from the interface method's name, without the Raise and Event that the client's
    /// method adds around it.
    /// </summary>
    ReplyCreateAccount = 39017,
    ReplyLogin = 60295,
    ReplyLogout = 46145,
    ReplyReconnect = 55608,
    ReplyGetServerVersion = 23190,
    ReplySetUsername = 38905,
    ReplySetUserIcon = 17426,
    ReplySetPlayerLevel = 55331,
    ReplySetDeviceToken = 49423,
    ReplySetPlatformInfo = 6290,
    PushAccountData = 47000,
    PushGameStateData = 29861,
    PushMailboxData = 18766,
    PushSocialData = 18156,
    PushSystemEvent = 58754,
    ReplyReadMail = 55693,
    ReplySendServiceMail = 8785,
    ReplyDownloadCloudDocument = 1391,
    ReplyUploadCloudDocument = 50946,
    ReplySyncCloudDocument = 15988,
}

/// <summary>Ids that are kept free for a server's administration.</summary>
public enum ServerNetworkAdminServiceMsgType : ushort
{
    /// <summary>
    /// Names that count up do not give ids that do, so a further entry needs its own computation.
    /// </summary>
    AdminRPC0 = 13126,
    AdminRPC1 = 62343,
    AdminRPC2 = 62151,
}
