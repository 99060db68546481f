namespace Game.UI;

/// <summary>Scales its node once, when it is created, by how far the screen's shape is from the one it was made for.</summary>
public abstract class ScreenFitter : Component
{
    protected const float Portrait = 9f / 16;
    protected const float Landscape = 16f / 9;

    /// <summary>The scale on a screen whose width over height is <paramref name="aspect"/>.</summary>
    public abstract Vector3 Fit(Vector3 scale, float aspect);

    protected static float Deviation(float aspect) => MathF.Max(aspect, Portrait) / MathF.Min(aspect, Portrait);

    protected static Vector3 Stretch(Vector3 scale, float aspect, float designed) => aspect > designed
        ? new Vector3(scale.X, scale.Y * aspect / designed, 1)
        : new Vector3(scale.X * designed / aspect, scale.Y, 1);

    protected override void OnCreate() => Node.LocalScale = Fit(Node.LocalScale, ScreenAdaptUtil.Aspect);
}

/// <summary>Grows with the screen's deviation from 9:16.</summary>
public sealed class FitScrrenScale : ScreenFitter
{
    public override Vector3 Fit(Vector3 scale, float aspect) => scale * Deviation(aspect);
}

/// <summary>Stretches along one axis with the screen's deviation from 9:16.</summary>
public sealed class FitScrrenScale2 : ScreenFitter
{
    public override Vector3 Fit(Vector3 scale, float aspect) => Stretch(scale, aspect, Portrait);
}

/// <summary>Shrinks with the screen's deviation from 9:16.</summary>
public sealed class FitScrrenScale3 : ScreenFitter
{
    public override Vector3 Fit(Vector3 scale, float aspect) => scale / Deviation(aspect);
}

/// <summary>Stretches along one axis with the screen's deviation from 16:9.</summary>
public sealed class FitScrrenScale4 : ScreenFitter
{
    public override Vector3 Fit(Vector3 scale, float aspect) => Stretch(scale, aspect, Landscape);
}

/// <summary>Widens the main camera's view once, so that a screen narrower than the design loses nothing at its sides.</summary>
public sealed class FitScrrenScaleWithCamera : Component
{
    private const float Designed = Stage.Width / Stage.Height;

    public static float Fit(float fieldOfView, float aspect) => fieldOfView * MathF.Max(1, Designed / aspect);

    protected override void OnCreate()
    {
        if (Camera.Main is { } camera)
        {
            camera.FieldOfView = Fit(camera.FieldOfView, ScreenAdaptUtil.Aspect);
        }
    }
}
