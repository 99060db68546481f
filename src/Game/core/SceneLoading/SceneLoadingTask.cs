namespace Tolvane;

/// <summary>
/// The last start-up step: loads the game scene in the background, lets it take the stage and opens the main menu.
/// </summary>
public sealed class SceneLoadingTask : Component, ITask
{
    public bool enableDebug;
    public string sceneName = "";

    private bool done;
    private SceneLoad? async;

    public float Progress => done ? 1 : 0;

    public bool IsDone => done;

    // The new scene destroys this component, so the work is not tied to it.
    public void StartTask() => Load().Forget();

    public void ActiveTheSceneLoadedJustNow() => async?.AllowActivation = true;

    protected override void OnFrame()
    {
        if (async is not { } load || done)
        {
            return;
        }

        if (load.Progress >= SceneLoad.ReadyProgress)
        {
            Log.InfoIf(enableDebug, $"Activate scene {sceneName}");
            ActiveTheSceneLoadedJustNow();
        }
        else
        {
            // The scene is built in this frame and let take the stage in the next, which waits for nothing else.
            Clock.Hurry();
        }
    }

    private async Task Load()
    {
        try
        {
            async = SceneDirector.Load(sceneName, allowActivation: false);
            await async;
            await UIManager.Instance.ShowWindow<MainMenuViewModel>();
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // The work is no routine of this component, which the start-up controller would watch, and it outlives that
            // controller's scene.
            Device.Abort(StartupController.Failure(nameof(SceneLoadingTask), error));
            if (error is SceneBuildException)
            {
                // The scene director has logged it.
                return;
            }

            throw;
        }

        StatisticManager.SendFireBaseStatisticLoadingTime(start: false);
        done = true;
    }
}
