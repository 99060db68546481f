/*
 * Describes the requests as method signatures, from which ServiceWire.Write makes messages.
 * Renaming a method changes its id, and reordering parameters changes its layout, so both ends
 * must change together.
 */
namespace Tolvane.Korrin;

/// <summary>The requests of a remote server's account and session service, as their wire layouts.</summary>
public interface IServerNetworkService
{
    void CreateAccount(AccountArgs args);
    void Login(AccountArgs args);
    void Logout();
    void Reconnect(ReconnectArgs args);
    void GetServerVersion();
    /// <summary>
    /// A null text is written as the empty one, so the receiver cannot tell them apart.
    /// </summary>
    void SetUsername(string username);
    void SetUserIcon(string icon);
    void SetPlayerLevel(int level);
    void SetDeviceToken(string deviceToken);
    void SetPlatformInfo(PlatformInfo info);
    void GetAccountData();
    void GetGameStateData();
    void GetMailboxData();
    void GetSocialData();
    void ReadMail(int mailID);
    void ClaimMailReward(int mailID);
    void StartLadderTournament();
    void GetLadderRank();
    /// <summary>
    /// Start and end have the same type, so swapping them would still be readable but reverse their
    /// meaning.
    /// </summary>
    void GetLadderLeaderboard(LadderTournamentGroup group, long start, long end);
    void GetNoticeboard();
    void RedeemGift(string code);
    void SendServiceMail(ServiceMailMessage mail);
    void GetPopup();
    void DownloadCloudDocument();
    void UploadCloudDocument(CloudDocumentPackage package);
    void SyncCloudDocument(CloudPatchPackage args);
}
