namespace Zestra.Scenes;

/// <summary>The loading screen between two scenes.</summary>
public static class LoaderScene
{
    public const string Name = SceneLoaderManager.LoaderScene;

    public static IEnumerable<Node> Build() =>
    [
        LoadingView.Build(SceneLoader.BindingName, nameof(SceneLoader.Progress), nameof(SceneLoader.ProgressPercent))
            .With(new SceneLoader()),
    ];
}
