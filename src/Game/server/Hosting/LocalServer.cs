namespace Tolvane.Korrin;

/// <summary>The server inside the game: <see cref="LocalServerService"/> behind a queue that is emptied once a frame.</summary>
public sealed class LocalServer : IServer
{
    private readonly NetworkCore networkClient = NetworkCore.Instance;
    private readonly LocalServerService localServerService = LocalServerService.Instance;

    /// <summary>Null for as long as the service has not started.</summary>
    private ServerServiceWrapper? serverServiceWrapper;

    public void Init()
    {
        localServerService.Init();
        serverServiceWrapper = new ServerServiceWrapper(localServerService);
        ClientService.Instance.ServerService = serverServiceWrapper.Requests;

        var account = ClientNetworkService.Instance;
        account.ServerService = new ServerNetworkServiceProxy(networkClient.Client).Requests;
        networkClient.Handlers.ClearHandler();
        networkClient.Handlers.AddHandlers(account.Handlers);
    }

    public void Update()
    {
        networkClient.GetMessage();
        RunQueuedRequests();

        // Every operation of this frame and of the one before has run to its end: what they changed is saved as one.
        localServerService.SaveChanges();
    }

    public void Shutdown()
    {
        networkClient.Shutdown();
        if (serverServiceWrapper is not null)
        {
            // A claim made in the very last frame still counts.
            RunQueuedRequests();
            Log.Guard(localServerService.EndGame);
        }

        localServerService.Shutdown();
    }

    private void RunQueuedRequests()
    {
        var requests = serverServiceWrapper?.GetQueue();
        while (requests is { Count: > 0 })
        {
            Log.Guard(requests.Dequeue());
        }
    }
}
