namespace Tolvane;

/// <summary>Reads the fields of an incoming message, whose id has been read already.</summary>
public delegate void NetworkMessageDelegate(BitBuffer message);

/// <summary>The table from a message id to the handler that reads such a message.</summary>
public sealed class NetworkMessageHandlers
{
    private static readonly ILogger logger = new EngineLogger(typeof(NetworkMessageHandlers));

    private readonly Dictionary<ushort, NetworkMessageDelegate> handlers = [];

    public void RegisterHandler(ushort msgType, NetworkMessageDelegate? handler)
    {
        if (handler is null)
        {
            logger.Error("Handler is null");
            return;
        }

        if (handlers.ContainsKey(msgType))
        {
            logger.Warn("Replace replace {0}", msgType);
        }

        logger.Trace("RegisterHandler msgType: {0} handler {1}", msgType, handler.Method);
        handlers[msgType] = handler;
    }

    public void UnregisterHandler(ushort msgType)
    {
        if (handlers.Remove(msgType))
        {
            logger.Trace("UnregisterHandler msgType: {0}", msgType);
        }
        else
        {
            logger.Warn("Unregistered msgType " + msgType);
        }
    }

    /// <exception cref="ArgumentException">Both tables hold the same id.</exception>
    public void AddHandlers(NetworkMessageHandlers other)
    {
        foreach (var (msgType, handler) in other.handlers)
        {
            handlers.Add(msgType, handler);
        }
    }

    public NetworkMessageDelegate? GetHandler(ushort msgType) => handlers.GetValueOrDefault(msgType);

    public void ClearHandler() => handlers.Clear();
}
