/*
 * Starts a scene change either through the loading screen, where SceneLoader picks up the wanted
 * name from the global hub, or directly, followed by a clean-up of memory.
 */
namespace Tolvane;

/// <summary>Changes the scene, by way of the loading screen unless that is switched off.</summary>
public static class SceneLoaderManager
{
    public const string StartScene = "Start";
    public const string LoaderScene = "SceneLoader";

    public static bool isUseAsyn = true;

    static SceneLoaderManager() => Statics.Track(typeof(SceneLoaderManager));

    public static void LoadScene(string? name)
    {
        if (string.IsNullOrEmpty(name) || GlobalManager.Instance is not { } hub)
        {
            return;
        }

        // Must be set before the loader scene starts, as SceneLoader reads it in its first frame.
        hub.nextSceneName = name;
        if (isUseAsyn)
        {
            SceneDirector.Load(LoaderScene);
        }
        else
        {
            LoadDirectly(name);
        }
    }

    /// <summary>
    /// Needs no hub and ignores isUseAsyn.
    /// </summary>
    public static void LoadStartScene() => LoadDirectly(StartScene);

    internal static void FreeMemory()
    {
        Assets.ReleaseUnused();
        GC.Collect();
    }

    private static void LoadDirectly(string name)
    {
        SceneDirector.Load(name);
        FreeMemory();
    }
}
