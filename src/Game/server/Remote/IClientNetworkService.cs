/*
 * Describes the answers as method signatures that ServiceWire reads by reflection: the name gives
 * the id, the parameters give the fields in order. ClientNetworkService does not implement it, so
 * the compiler does not notice when the two drift apart.
 */
namespace Tolvane.Korrin;

/// <summary>The replies and pushes of the account and session service, as their wire layouts.</summary>
public interface IClientNetworkService
{
    void ReplyCreateAccount(AccountResult result);
    void ReplyLogin(LoginResult result, LoginReplyMessage? reply);
    void ReplyLogout(LoginResult result);
    void ReplyReconnect(LoginResult result);
    void ReplyGetServerVersion(int versionCode);
    void ReplySetUsername(AccountResult result);
    void ReplySetUserIcon(AccountResult result);
    void ReplySetPlayerLevel(GameStateResult result);
    void ReplySetDeviceToken(AccountResult result);
    void ReplySetPlatformInfo(AccountResult result);
    /// <summary>
    /// A buffer stands for the rest of the message and is not read past, so no field can follow it.
    /// </summary>
    void PushAccountData(BitBuffer buffer);
    void PushGameStateData(BitBuffer buffer);
    void PushMailboxData(BitBuffer buffer);
    void PushSocialData(BitBuffer buffer);
    void PushSystemEvent(SystemEventMessage? msg);
    void ReplyReadMail(MailResult result, int mailID);
    void ReplySendServiceMail(ServiceMailResult result);
    void ReplyDownloadCloudDocument(CloudStorageResult result, CloudDocumentPackage? package);
    void ReplyUploadCloudDocument(CloudStorageResult result);
    void ReplySyncCloudDocument(CloudStorageResult result);
}
