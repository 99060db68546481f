/*
 * Builds the start scene as three top nodes: a loading view bound to the start-up controller's
 * progress, a group of message boxes, and the node that holds the steps. The server mode is read
 * first, because a remote login affects all that follows: which steps run, whether a confirm box
 * exists, and whether the login's own view joins the panels. The same step objects then serve both
 * as child nodes and as the controller's list.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Scenes;

/// <summary>Runs the start-up steps under a progress bar, the last of which loads the game scene.</summary>
public static class StartScene
{
    public const string Name = SceneLoaderManager.StartScene;

    public static IEnumerable<Node> Build()
    {
        var login = ServerSettings.Current.Mode == ServerMode.RemoteServer ? RemoteLogin(ServerSettings.Current) : null;
        // Steps makes new nodes each time it is enumerated. The list pins one set, so that the
        // workers attached to the Startup node are the very ones the controller gets in its
        // configs.
        var steps = Steps(login).ToList();
        Node[] boxes = login is null
            ? [MessageBoxViews.Notice()]
            : [MessageBoxViews.Notice(), MessageBoxViews.Confirm(login.messageBoxName)];

        yield return LoadingView.Build(
            StartupController.BindingName, nameof(StartupController.Progress), nameof(StartupController.ProgressText));
        // The login's view is a child here but not one of the screen manager's panels, which are
        // the boxes alone. Without a remote login this entry is null.
        yield return Group("Panels", [login?.store, .. boxes])
            .With(new ScreenManagerEx { startState = Name, panels = boxes, screenStates = [new(Name)] })
            .With(new MessageBoxManager { messageBoxList = boxes });
        yield return new Node("Startup", [.. steps.Select(step => step.worker)])
            .With(new EventManager())
            .With(new StartupController { configs = steps });
    }

    private static GameLogin RemoteLogin(ServerSettings settings) => new()
    {
        ServerList = settings.ServerList,
        EnableServerList = settings.ServerList.Count > 0,
        clientVersion = settings.ClientVersion,
        store = LoginView.Build().Inactive(),
    };

    /// <summary>
    /// Weights are relative. With neither optional step they add up to 2 + 7 + 1 = 10; with both,
    /// to 2 + 2 + 7 + 3 + 1 = 15.
    /// </summary>
    private static IEnumerable<StartupController.TaskConfig> Steps(GameLogin? remoteLogin)
    {
        yield return Step(new VerifyGameDoc { messageBoxName = ScreenPanelsContainer.ServerNoticeMesaageBox }, weight: 2);
        if (remoteLogin is not null && ServerSettings.Current.CdnUrl.Length > 0)
        {
            yield return Step(new DownloadConfigTask(), weight: 2);
        }

        // The cast gives the two login types a common base, without which the operator would not
        // compile.
        yield return Step((Component?)remoteLogin ?? new StartLogin(), weight: 7);
        if (AdsSettings.Current.Backend == AdsBackend.Sdk)
        {
            yield return Step(new SplashAdTask(), weight: 3);
        }

        // The loading screen ends with this step, so its share of the bar is never seen filled.
        yield return Step(new SceneLoadingTask { sceneName = GameScene.Name }, weight: 1);
    }

    private static StartupController.TaskConfig Step(Component task, float weight) =>
        new(new Node(task.GetType().Name).With(task), weight);
}
