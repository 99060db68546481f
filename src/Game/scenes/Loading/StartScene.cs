using static Zestra.Scenes.Kit;

namespace Zestra.Scenes;

/// <summary>Runs the start-up steps under a progress bar, the last of which loads the game scene.</summary>
public static class StartScene
{
    public const string Name = SceneLoaderManager.StartScene;

    public static IEnumerable<Node> Build()
    {
        var steps = Steps().ToList();
        var notice = MessageBoxViews.Notice();

        yield return LoadingView.Build(
            StartupController.BindingName, nameof(StartupController.Progress), nameof(StartupController.ProgressText));
        yield return Group("Panels", notice)
            .With(new ScreenManagerEx { startState = Name, panels = [notice], screenStates = [new(Name)] })
            .With(new MessageBoxManager { messageBoxList = [notice] });
        yield return new Node("Startup", [.. steps.Select(step => step.worker)])
            .With(new EventManager())
            .With(new StartupController { configs = steps });
    }

    private static IEnumerable<StartupController.TaskConfig> Steps()
    {
        yield return Step(new VerifyGameDoc { messageBoxName = ScreenPanelsContainer.ServerNoticeMesaageBox }, weight: 2);
        yield return Step(new StartLogin(), weight: 7);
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
