/*
 * Turns the answers of a remote server into C# events. RegisterHandlers gives each method of
 * IClientNetworkService a handler under the id of its name; that handler reads the fields and
 * calls the matching Raise method here by reflection, which invokes the event. Interface method,
 * Raise method and event therefore have to change together. Requests go the other way, through
 * ServerService, which has to be set before its first use.
 */
namespace Tolvane.Korrin;

/// <summary>The client's end of a remote server's account and session service: requests go out, answers come as events.</summary>
public sealed class ClientNetworkService : PlainSingleton<ClientNetworkService>
{
    /// <summary>
    /// Subscribers run one after another inside the raising call, so an exception in one keeps the
    /// later ones from running.
    /// </summary>
    public event Action<AccountResult>? ReplyCreateAccountEvent;
    public event Action<LoginResult, LoginReplyMessage?>? ReplyLoginEvent;
    public event Action<LoginResult>? ReplyLogoutEvent;
    public event Action<LoginResult>? ReplyReconnectEvent;
    public event Action<int>? ReplyGetServerVersionEvent;
    public event Action<AccountResult>? ReplySetUsernameEvent;
    public event Action<AccountResult>? ReplySetUserIconEvent;
    public event Action<GameStateResult>? ReplySetPlayerLevelEvent;
    public event Action<AccountResult>? ReplySetDeviceTokenEvent;
    public event Action<AccountResult>? ReplySetPlatformInfoEvent;
    /// <summary>
    /// Carries the message itself, with the id already read and the rest still to be read by the
    /// subscriber.
    /// </summary>
    public event Action<BitBuffer>? PushAccountDataEvent;
    public event Action<BitBuffer>? PushGameStateDataEvent;
    public event Action<BitBuffer>? PushMailboxDataEvent;
    public event Action<BitBuffer>? PushSocialDataEvent;
    public event Action<SystemEventMessage?>? PushSystemEventEvent;
    public event Action<MailResult, int>? ReplyReadMailEvent;
    public event Action<ServiceMailResult>? ReplySendServiceMailEvent;
    public event Action<CloudStorageResult, CloudDocumentPackage?>? ReplyDownloadCloudDocumentEvent;
    public event Action<CloudStorageResult>? ReplyUploadCloudDocumentEvent;
    public event Action<CloudStorageResult>? ReplySyncCloudDocumentEvent;

    /// <summary>Set by the server when it starts.</summary>
    public IServerNetworkService ServerService { get; set; } = null!;

    /// <summary>The handlers that turn messages into these events. A local game leaves it empty.</summary>
    public NetworkMessageHandlers Handlers { get; } = new();

    /// <summary>
    /// RegisterEvents looks for a public method called Raise, the interface method's name, then
    /// Event: ReplyLogin needs RaiseReplyLoginEvent. The name must have no overloads, since the
    /// lookup goes by name alone.
    /// </summary>
    public void RegisterHandlers() =>
        ServiceWire.RegisterEvents<IClientNetworkService>(this, RegisterHandler);

    public void RegisterHandler(ushort msgType, NetworkMessageDelegate handler) => Handlers.RegisterHandler(msgType, handler);

    /// <summary>
    /// Reached through reflection, so a search for callers does not show its use by the wire.
    /// Without a subscriber the answer is read and then dropped.
    /// </summary>
    public void RaiseReplyCreateAccountEvent(AccountResult result) => ReplyCreateAccountEvent?.Invoke(result);

    /// <summary>
    /// The parameters must stand in the order of ReplyLogin in the interface, because the values
    /// read are passed on by position.
    /// </summary>
    public void RaiseReplyLoginEvent(LoginResult result, LoginReplyMessage? reply) => ReplyLoginEvent?.Invoke(result, reply);

    public void RaiseReplyLogoutEvent(LoginResult result) => ReplyLogoutEvent?.Invoke(result);

    public void RaiseReplyReconnectEvent(LoginResult result) => ReplyReconnectEvent?.Invoke(result);

    public void RaiseReplyGetServerVersionEvent(int versionCode) => ReplyGetServerVersionEvent?.Invoke(versionCode);

    public void RaiseReplySetUsernameEvent(AccountResult result) => ReplySetUsernameEvent?.Invoke(result);

    public void RaiseReplySetUserIconEvent(AccountResult result) => ReplySetUserIconEvent?.Invoke(result);

    public void RaiseReplySetPlayerLevelEvent(GameStateResult result) => ReplySetPlayerLevelEvent?.Invoke(result);

    public void RaiseReplySetDeviceTokenEvent(AccountResult result) => ReplySetDeviceTokenEvent?.Invoke(result);

    public void RaiseReplySetPlatformInfoEvent(AccountResult result) => ReplySetPlatformInfoEvent?.Invoke(result);

    /// <summary>
    /// Subscribers to one push share the buffer and its read position: a second one starts where
    /// the first stopped reading.
    /// </summary>
    public void RaisePushAccountDataEvent(BitBuffer buffer) => PushAccountDataEvent?.Invoke(buffer);

    public void RaisePushGameStateDataEvent(BitBuffer buffer) => PushGameStateDataEvent?.Invoke(buffer);

    public void RaisePushMailboxDataEvent(BitBuffer buffer) => PushMailboxDataEvent?.Invoke(buffer);

    public void RaisePushSocialDataEvent(BitBuffer buffer) => PushSocialDataEvent?.Invoke(buffer);

    /// <summary>
    /// The doubled word follows from the naming rule, as the message is itself called
    /// PushSystemEvent.
    /// </summary>
    public void RaisePushSystemEventEvent(SystemEventMessage? msg) => PushSystemEventEvent?.Invoke(msg);

    public void RaiseReplyReadMailEvent(MailResult result, int mailID) => ReplyReadMailEvent?.Invoke(result, mailID);

    public void RaiseReplySendServiceMailEvent(ServiceMailResult result) => ReplySendServiceMailEvent?.Invoke(result);

    public void RaiseReplyDownloadCloudDocumentEvent(CloudStorageResult result, CloudDocumentPackage? package) =>
        ReplyDownloadCloudDocumentEvent?.Invoke(result, package);

    public void RaiseReplyUploadCloudDocumentEvent(CloudStorageResult result) => ReplyUploadCloudDocumentEvent?.Invoke(result);

    public void RaiseReplySyncCloudDocumentEvent(CloudStorageResult result) => ReplySyncCloudDocumentEvent?.Invoke(result);
}
