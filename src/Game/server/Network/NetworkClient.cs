using System.Net;
using System.Net.Sockets;
using System.Text;
using LiteNetLib;

namespace Tolvane.Korrin;

/// <summary>How far a connection has come.</summary>
public enum ConnectionStatus
{
    Disconnected,
    Connecting,
    Connected,
}

/// <summary>
/// One connection of reliable, ordered messages over UDP. It has no thread and no clock of its own: packets move and time
/// passes in <see cref="Poll"/>. Until it is started it has no socket either.
/// </summary>
/// <param name="applicationId">A server accepts only the clients that name its own.</param>
/// <param name="receive">Takes each message as it arrives.</param>
public sealed class NetworkClient(string applicationId, Action<BitBuffer> receive)
{
    private static readonly ILogger logger = new EngineLogger(typeof(NetworkClient));

    private NetManager? manager;
    private NetPeer? server;

    public bool IsRunning => manager is { IsRunning: true };

    public ConnectionStatus Status => server?.ConnectionState switch
    {
        ConnectionState.Connected => ConnectionStatus.Connected,
        ConnectionState.Outgoing => ConnectionStatus.Connecting,
        _ => ConnectionStatus.Disconnected,
    };

    public void Start(bool useIPv6)
    {
        if (!IsRunning)
        {
            NetDebug.Logger = new LibraryLog();
            manager = new NetManager(CreateListener()) { IPv6Enabled = useIPv6, AutoRecycle = true };
            manager.StartInManualMode(port: 0);
        }
    }

    /// <summary>Begins an attempt. One that cannot even begin is like one that is never answered.</summary>
    public void Connect(IPEndPoint endPoint) => server = IsRunning ? manager!.Connect(endPoint, applicationId) : null;

    public void Disconnect(string farewell)
    {
        server?.Disconnect(Encoding.UTF8.GetBytes(farewell));
        server = null;
    }

    public void Shutdown(string farewell)
    {
        Disconnect(farewell);
        manager?.Stop();
        manager = null;
    }

    /// <summary>Without a connection the message is lost.</summary>
    public void Send(BitBuffer message)
    {
        if (Status == ConnectionStatus.Connected)
        {
            server!.Send(message.Bytes, DeliveryMethod.ReliableOrdered);
        }
        else
        {
            logger.Warn("Not connected, {0} bytes were not sent", message.LengthBytes);
        }
    }

    public void Poll()
    {
        if (IsRunning)
        {
            manager!.PollEvents();
            manager.ManualUpdate(Clock.UnscaledDeltaTime * 1000);
        }
    }

    private static void LogStatus(ConnectionStatus status, object reason) =>
        logger.Debug("StatusChanged {0}: {1}", status, reason);

    private static void LogUnhandled(object kind, int length) => logger.Warn("Unhandled type: {0} {1} bytes", kind, length);

    private EventBasedNetListener CreateListener()
    {
        var listener = new EventBasedNetListener();
        listener.NetworkReceiveEvent += (_, packet, _, _) => receive(new BitBuffer(packet.GetRemainingBytesSpan()));
        listener.PeerConnectedEvent += peer => LogStatus(ConnectionStatus.Connected, peer);
        listener.PeerDisconnectedEvent += (_, info) => LogStatus(ConnectionStatus.Disconnected, info.Reason);
        listener.NetworkErrorEvent += (_, error) => logger.Debug("{0}: {1}", nameof(SocketError), error);
        listener.ConnectionRequestEvent += request =>
        {
            LogUnhandled(nameof(ConnectionRequest), request.Data.AvailableBytes);
            request.RejectForce();
        };
        return listener;
    }

    /// <summary>Keeps the library's own messages off the console.</summary>
    private sealed class LibraryLog : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args) => logger.Debug(str, args);
    }
}
