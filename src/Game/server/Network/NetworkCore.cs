using System.Net;
using System.Net.Sockets;

namespace Tolvane.Korrin;

/// <summary>The game's one network endpoint. It hands each message that has arrived to the handler of its id.</summary>
public sealed class NetworkCore
{
    /// <summary>The application identifier, which client and server must share.</summary>
    public const string NetworkID = "Corvanth";

    private const string DisconnectFarewell = "Client Disconnect";
    private const string ShutdownFarewell = "Client Shutdown";

    private static readonly ILogger logger = new EngineLogger(typeof(NetworkCore));
    private static NetworkCore? instance;

    private readonly Queue<BitBuffer> arrived = new();
    private MessageCodec? messageDecoder;
    private IPEndPoint? serverEndPoint;

    static NetworkCore() => Statics.Track(typeof(NetworkCore));

    private NetworkCore() => Client = new NetworkClient(NetworkID, Receive);

    /// <summary>Raised at the end of each <c>Init</c>. The server is created on it.</summary>
    public event Action? Initialized;

    public static NetworkCore Instance => instance ??= new();

    public NetworkClient Client { get; }

    public NetworkMessageHandlers Handlers { get; } = new();

    private bool IsIPv6 => serverEndPoint?.AddressFamily == AddressFamily.InterNetworkV6;

    /// <summary>Brings the core up without a server address, as a local game does.</summary>
    public void Init() => Initialized?.Invoke();

    /// <param name="serverHost">A numeric IPv4 or IPv6 address.</param>
    public void Init(string serverHost, int port)
    {
        serverEndPoint = new IPEndPoint(IPAddress.Parse(serverHost), port);
        logger.Info("NetworkCore initialized, server={0}, ipv6={1}", serverEndPoint, IsIPv6);
        Init();
    }

    public void Start()
    {
        logger.Info("Start Client");
        Client.Start(IsIPv6);
    }

    public void Connect()
    {
        logger.Info("Client Connect");
        Client.Connect(serverEndPoint ?? throw new InvalidOperationException("The network core has no server address."));
    }

    public void Disconnect()
    {
        logger.Info(DisconnectFarewell);
        Client.Disconnect(DisconnectFarewell);
    }

    public void Shutdown()
    {
        logger.Info(ShutdownFarewell);
        Client.Shutdown(ShutdownFarewell);
        arrived.Clear();
    }

    /// <summary>Takes in an envelope for the next <see cref="GetMessage"/>.</summary>
    public void Receive(BitBuffer envelope) => arrived.Enqueue(envelope);

    /// <summary>Handles what has arrived. An unreadable message, or one whose handler throws, is logged and dropped.</summary>
    public void GetMessage()
    {
        // Handlers run after the poll, not inside it, because they may close the connection.
        Client.Poll();
        while (arrived.TryDequeue(out var message))
        {
            Log.Guard(message, ProcessDataMessage);
        }
    }

    private void ProcessDataMessage(BitBuffer message)
    {
        messageDecoder ??= new MessageCodec();
        messageDecoder.DecodeMessage(message);
        var id = message.ReadUInt16();
        if (Handlers.GetHandler(id) is { } handler)
        {
            handler(message);
        }
        else
        {
            logger.Warn("Unhandled data message, type: {0} size: {1} bytes", (ClientServiceMsgType)id, message.LengthBytes);
        }
    }
}
