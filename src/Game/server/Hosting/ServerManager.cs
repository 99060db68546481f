namespace Tolvane.Korrin;

/// <summary>Creates the server once the network core is up, gives it its frames, and shuts it down when the game quits.</summary>
public sealed class ServerManager(ServerMode serverMode) : Component
{
    private static ServerManager? instance;

    static ServerManager() => Statics.Track(typeof(ServerManager));

    public ServerManager()
        : this(ServerMode.LocalServer)
    {
    }

    public static ServerManager? Instance => Stage.Locate(ref instance, "Can not find ServerManager instance");

    public ServerMode Mode => serverMode;

    public IServer? ServerInstance { get; set; }

    public void Init()
    {
        ServerInstance = serverMode switch
        {
            ServerMode.LocalServer => new LocalServer(),
            ServerMode.RemoteServer => new RemoteServer(),
            _ => null,
        };

        if (ServerInstance is null)
        {
            Log.Error("Unknown server mode");
        }

        ServerInstance?.Init();
    }

    /// <summary>Gives up on the remote server, and puts the local one in its place.</summary>
    public void FallBackToLocal()
    {
        if (ServerInstance is not LocalServer)
        {
            ServerInstance?.Shutdown();
            serverMode = ServerMode.LocalServer;
            Init();
        }
    }

    protected override void OnCreate()
    {
        NetworkCore.Instance.Initialized += OnNetworkInitialized;
        Stage.KeepAcrossScenes(Node);
    }

    protected override void OnFrame() => ServerInstance?.Update();

    protected override void OnQuit() => ServerInstance?.Shutdown();

    protected override void OnDisable()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void OnDestroy() => NetworkCore.Instance.Initialized -= OnNetworkInitialized;

    private void OnNetworkInitialized() => Init();
}
