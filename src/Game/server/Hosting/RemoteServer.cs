namespace Tolvane.Korrin;

/// <summary>The line to a server outside the game: requests are sent, and what comes back raises the client's events.</summary>
public sealed class RemoteServer : IServer
{
    private readonly NetworkCore networkClient = NetworkCore.Instance;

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

    public void Update() => networkClient.GetMessage();

    public void Shutdown() => networkClient.Shutdown();
}
