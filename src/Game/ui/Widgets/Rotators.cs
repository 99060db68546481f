namespace Game.UI;

/// <summary>Turns its node about an axis, a hundred degrees a second at speed 1.</summary>
public sealed class Rotator : Component
{
    public Vector3 direction = Vector3.UnitZ;
    public float speed = 1;
    public bool ignoreTimeScale;

    protected override void OnFrame() => Node.Rotate(direction * speed * Clock.Delta(ignoreTimeScale) * 100);
}

/// <summary>Turns several nodes alike.</summary>
public sealed class ChapterIconRotator : Component
{
    /// <summary>In degrees a second.</summary>
    public Vector3 rotateSpeed;
    public Node[] rotateItems = [];

    protected override void OnFrame()
    {
        foreach (var item in rotateItems)
        {
            item.Rotate(rotateSpeed * Clock.DeltaTime);
        }
    }
}

/// <summary>Turns its node clockwise.</summary>
public sealed class RotateBehaviour : Component
{
    /// <summary>In degrees a second.</summary>
    public float rotateSpeed;

    protected override void OnFrame() => Node.Rotate(-Vector3.UnitZ * rotateSpeed * Clock.DeltaTime);
}
