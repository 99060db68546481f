namespace Zestra.Scenes;

/// <summary>Where the game begins, on whichever host.</summary>
public static class App
{
    /// <summary>Fills the catalogue, sets up what outlasts every scene, and loads the splash scene.</summary>
    public static void Start()
    {
        // They are first needed after the splash, which leaves the spare cores idle.
        GameDataSet.Instance.Prefetch();
        DataManager.Instance.Prefetch(NewUserData.Address, typeof(NewUserData));
        AudioClip.Prefetch();
        if (Device.IsDeveloper)
        {
            ShowDeveloperAids();
        }

        Catalogue.Register();
        ServiceObjects.Start();
        Stage.KeepAcrossScenes(Stage.Add(Server(ServerSettings.Current)));
        if (ServerSettings.Current.Mode == ServerMode.LocalServer && EncryptionService.Instance is { } encryption)
        {
            // The local server loads them at the start's login.
            DatabaseService.Prefetch(encryption);
        }

        SceneDirector.Load(SplashScene.Name);
    }

    private static void ShowDeveloperAids() =>
        Stage.KeepAcrossScenes(Stage.Add(new Node("Developer aids").With(new FPS()).With(new VisualDebugger())));

    private static Node Server(ServerSettings settings)
    {
        var server = new Node("Server").With(new TimeService()).With(new EncryptionService())
            .With(new ServerManager(settings.Mode));
        if (settings.Mode == ServerMode.RemoteServer)
        {
            var config = new MasterServer.Config
            {
                enableGameServer = settings.Host.Length > 0,
                gameServer = settings.Host,
                gameServerPort = settings.Port,
            };

            server.With(new MasterServer { cdnUrl = settings.CdnUrl, currentConfig = config })
                .With(new ConnectionController())
                .With(new SessionController());
        }

        return server;
    }
}
