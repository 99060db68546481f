namespace Tolvane.Korrin;

/// <summary>The game's one network endpoint. It hands each message that has arrived to the handler of its id.</summary>
public sealed class NetworkCore
{
    private static readonly ILogger logger = new EngineLogger(typeof(NetworkCore));
    private static NetworkCore? instance;

    private readonly Queue<BitBuffer> arrived = new();

    static NetworkCore() => Statics.Track(typeof(NetworkCore));

    /// <summary>Raised at the end of each <see cref="Init"/>. The server is created on it.</summary>
    public event Action? Initialized;

    public static NetworkCore Instance => instance ??= new();

    public NetworkMessageHandlers Handlers { get; } = new();

    /// <summary>Brings the core up without a server address, as a local game does.</summary>
    public void Init() => Initialized?.Invoke();

    /// <summary>Takes in a plain message, its id first, for the next <see cref="GetMessage"/>.</summary>
    public void Receive(BitBuffer message) => arrived.Enqueue(message);

    /// <summary>Handles what has arrived. If a handler throws, the messages behind it wait for the next call.</summary>
    public void GetMessage()
    {
        while (arrived.TryDequeue(out var message))
        {
            ProcessDataMessage(message);
        }
    }

    public void Shutdown()
    {
        logger.Info("Client Shutdown");
        arrived.Clear();
    }

    private void ProcessDataMessage(BitBuffer message)
    {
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
