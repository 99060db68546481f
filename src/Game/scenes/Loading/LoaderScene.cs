namespace Zestra.Scenes;

/// <summary>The loading screen between two scenes.</summary>
public static class LoaderScene
{
    public const string Name = SceneLoaderManager.LoaderScene;

    /// <summary>Windows outlast their scene, and must not show through.</summary>
    private const int OverTheWindows = 2000;

    public static IEnumerable<Node> Build() =>
    [
        LoadingView.Build(SceneLoader.BindingName, nameof(SceneLoader.Progress), nameof(SceneLoader.ProgressPercent))
            .With(new Canvas { SortingOrder = OverTheWindows })
            .With(new SceneLoader()),
    ];
}
