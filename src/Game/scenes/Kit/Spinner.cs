namespace Zestra.Scenes;

/// <summary>Turns its node clockwise, also while the game is paused.</summary>
public sealed class Spinner : Component
{
    private const float DegreesPerSecond = 420;

    protected override void OnFrame() => Node.Rotate(new Vector3(0, 0, -DegreesPerSecond * Clock.UnscaledDeltaTime));
}
