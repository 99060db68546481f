namespace Tolvane.Korrin;

/// <summary>The client's end of the line: requests go to <see cref="ServerService"/>, answers come as events.</summary>
public sealed partial class ClientService
{
    private static ClientService? instance;

    static ClientService() => Statics.Track(typeof(ClientService));

    public static ClientService Instance => instance ??= new();

    /// <summary>Set by the server when it starts, which is before any screen can ask for it.</summary>
    public IServerService ServerService { get; set; } = null!;

    /// <summary>The handlers that turn a remote server's messages into these events. A local game leaves it empty.</summary>
    public NetworkMessageHandlers Handlers { get; } = new();

    public void RegisterHandlers() => ServiceWire.RegisterEvents<IClientService>(this, RegisterHandler);

    public void RegisterHandler(ushort msgType, NetworkMessageDelegate handler) => Handlers.RegisterHandler(msgType, handler);
}
