/*
 * Turns each call of the account and session service into a Request: the name of the calling
 * member finds the interface's method, and the arguments go into an array.
 * ServerNetworkServiceProxy makes the relay with its own Send, which writes, encodes and sends the
 * request within the call, without waiting for a reply. Each array must list the parameters in the
 * interface's order, since the compiler checks neither their count nor their types.
 */
namespace Tolvane.Korrin;

/// <summary>The requests of the account and session service, each handed on as it is made.</summary>
public sealed class ServerNetworkServiceRelay(Action<Request> send) : RequestRelay<IServerNetworkService>(send), IServerNetworkService
{
    public void CreateAccount(AccountArgs args) => Relay([args]);

    public void Login(AccountArgs args) => Relay([args]);

    public void Logout() => Relay([]);

    public void Reconnect(ReconnectArgs args) => Relay([args]);

    public void GetServerVersion() => Relay([]);

    public void SetUsername(string username) => Relay([username]);

    public void SetUserIcon(string icon) => Relay([icon]);

    public void SetPlayerLevel(int level) => Relay([level]);

    public void SetDeviceToken(string deviceToken) => Relay([deviceToken]);

    public void SetPlatformInfo(PlatformInfo info) => Relay([info]);

    public void GetAccountData() => Relay([]);

    public void GetGameStateData() => Relay([]);

    public void GetMailboxData() => Relay([]);

    public void GetSocialData() => Relay([]);

    public void ReadMail(int mailID) => Relay([mailID]);

    public void ClaimMailReward(int mailID) => Relay([mailID]);

    public void StartLadderTournament() => Relay([]);

    public void GetLadderRank() => Relay([]);

    /// <summary>
    /// Becomes three elements, group first. The last two are both longs, so swapping them would
    /// still compile and match the parameter types.
    /// </summary>
    public void GetLadderLeaderboard(LadderTournamentGroup group, long start, long end) => Relay([group, start, end]);

    public void GetNoticeboard() => Relay([]);

    public void RedeemGift(string code) => Relay([code]);

    public void SendServiceMail(ServiceMailMessage mail) => Relay([mail]);

    public void GetPopup() => Relay([]);

    public void DownloadCloudDocument() => Relay([]);

    public void UploadCloudDocument(CloudDocumentPackage package) => Relay([package]);

    public void SyncCloudDocument(CloudPatchPackage args) => Relay([args]);
}
