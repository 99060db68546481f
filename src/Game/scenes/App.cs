namespace Zestra.Scenes;

/// <summary>Where the game begins, on whichever host.</summary>
public static class App
{
    /// <summary>
    /// Fills the catalogue and loads the splash scene, and once the splash is on the screen sets up what outlasts every
    /// scene, which the splash does not need.
    /// </summary>
    public static void Start()
    {
        ReflectedContracts.Install();

        // The first frame waits for these pictures, which thus go first to the spare cores.
        SplashScene.PaintAhead();

        // They are first needed after the splash, which leaves the spare cores idle.
        Localization.Prefetch();
        GameDataSet.Instance.Prefetch();
        DatabaseService.PrepareToRead();
        DataManager.Instance.Prefetch(NewUserData.Address, typeof(NewUserData));
        AudioClip.Prefetch();
        if (Device.IsDeveloper)
        {
            ShowDeveloperAids();
        }

        Catalogue.Register();
        SceneDirector.Load(SplashScene.Name);
        Stage.KeepAcrossScenes(Stage.Add(new Node("Set-up").With(new AfterTheFirstFrame(SetUp))));
    }

    private static void SetUp()
    {
        ServiceObjects.Start();
        Stage.KeepAcrossScenes(Stage.Add(Server(ServerSettings.Current)));
        if (ServerSettings.Current.Mode == ServerMode.LocalServer && EncryptionService.Instance is { } encryption)
        {
            // The local server loads them at the start's login.
            DatabaseService.Prefetch(encryption);
        }
    }

    /// <summary>
    /// Runs an action at the beginning of the second frame, once the first is on the screen, and before any scene that the
    /// first frame asked for comes to life.
    /// </summary>
    private sealed class AfterTheFirstFrame(Action action) : Component
    {
        private int firstFrame;

        protected override void OnFirstFrame() => firstFrame = Clock.FrameCount;

        protected override void OnFrame()
        {
            if (Clock.FrameCount > firstFrame)
            {
                Node.Destroy();
                action();
            }
        }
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
