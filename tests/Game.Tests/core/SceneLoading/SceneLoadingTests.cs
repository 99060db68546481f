using Zestra.Workbench;

namespace Zestra.Tests.Core;

public sealed class SceneLoadingTests
{
    [Theory]
    [InlineData(StartScene.Name, SplashScene.Name)]
    [InlineData(GameScene.Name, StartScene.Name)]
    public void A_scene_of_the_start_that_fails_to_build_ends_the_game_with_its_reason(string broken, string shown)
    {
        using var game = Headless.Launch();
        SceneDirector.Register(broken, static () => throw new InvalidDataException("A table is malformed."));

        game.PassUntil(() => Device.Failure is not null, limit: 10);

        Assert.Equal((shown, true), (SceneDirector.Current, Device.QuitRequested));
        Assert.EndsWith($"The scene \"{broken}\" could not be built: A table is malformed.", Device.Failure?.Message);
        Assert.Contains("A table is malformed.", Assert.Single(game.Errors).Message);
    }
}
