namespace Tolvane.Korrin;

/// <summary>The line to a server outside the game: requests are sent, and what comes back raises the client's events.</summary>
public sealed class RemoteServer : IServer
{
    private readonly NetworkCore networkClient = NetworkCore.Instance;

    private LocalServerService? deviceSave;

    public void Init()
    {
        var (game, account) = (ClientService.Instance, ClientNetworkService.Instance);
        game.ServerService = new ServerServiceProxy(networkClient.Client).Requests;
        account.ServerService = new ServerNetworkServiceProxy(networkClient.Client).Requests;
        game.RegisterHandlers();
        account.RegisterHandlers();

        // Five replies have the same name, and so the same id, in both services. The session depends on them, and gets them.
        foreach (var id in Enum.GetValues<ClientNetworkServiceMsgType>())
        {
            game.Handlers.UnregisterHandler((ushort)id);
        }

        networkClient.Handlers.ClearHandler();
        networkClient.Handlers.AddHandlers(game.Handlers);
        networkClient.Handlers.AddHandlers(account.Handlers);
    }

    /// <summary>
    /// The screens call some operations of the local server directly, and the protocol has no message for most of those.
    /// From now on they act on the device's own save, which the player meets again when playing offline.
    /// </summary>
    public void OpenDeviceSave()
    {
        deviceSave = LocalServerService.Instance;
        deviceSave.FeedsMirrors = false;
        deviceSave.Init();
    }

    public void Update() => networkClient.GetMessage();

    public void Shutdown()
    {
        networkClient.Shutdown();
        if (deviceSave is not null)
        {
            Log.Guard(deviceSave.EndGame);
            deviceSave.Shutdown();
        }
    }
}
