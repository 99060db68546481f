namespace Game.UI;

/// <summary>Gives the back key to the scene's message boxes and panels while one lies over the windows.</summary>
public sealed class SceneBackKey : Component
{
    protected override void OnFirstFrame() => UIManager.Instance.BackKeyInterceptor = TakeBackKey;

    protected override void OnDestroy() => UIManager.InstanceNotAutoCreate?.BackKeyInterceptor = null;

    private static bool TakeBackKey()
    {
        if (ScreenManagerEx.Instance is not { } screens)
        {
            return false;
        }

        var coversWindows = screens.StateStackCount > 1 || MessageBoxManager.Instance is { IsBoxOpen: true };
        if (coversWindows)
        {
            screens.OnExecutePhysicExit();
        }

        return coversWindows;
    }
}
