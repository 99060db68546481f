using SkiaSharp;

namespace Zestra.Engine;

/// <summary>A component that changes each picture of the camera on its node.</summary>
public interface IImageFilter
{
    /// <summary>What the picture is copied through, or null to leave it as it is.</summary>
    ShaderMaterial? PrepareFilter();
}

/// <summary>
/// Renders the meshes of one layer, or the interface, into a texture: at the end of each frame in which anything changed.
/// It looks along its node's z axis, with x to the right and y upwards. The stage itself is shown without any camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>Nothing nearer than this many world units is seen.</summary>
    internal const float NearPlane = 0.1f;

    private long renderedRevision = -1;

    /// <summary>Raised in every frame before the camera renders; the target may still be changed.</summary>
    public event Action? Rendering;

    /// <summary>Raised in every frame once the target is up to date.</summary>
    public event Action? Rendered;

    /// <summary>The active camera whose node has the <see cref="MainTag"/>.</summary>
    public static Camera? Main => Stage.FindAll<Camera>().Find(camera => camera.Node.Tag == MainTag);

    /// <summary>Without one the camera renders nothing.</summary>
    public RenderTexture? TargetTexture { get; set => Stage.Change(ref field, value); }

    /// <summary>In degrees, from the lower edge to the upper.</summary>
    public float FieldOfView { get; set => Stage.Change(ref field, value); } = 60;

    public Color BackgroundColor { get; set => Stage.Change(ref field, value); }

    /// <summary>The name of the render layer whose meshes it sees.</summary>
    public string Layer { get; set => Stage.Change(ref field, value); } = RenderLayers.Default;

    /// <summary>
    /// Makes it see the stage's graphics instead of meshes, up to the first that could show the result: a raw image
    /// of this camera's texture, or one that a shader paints.
    /// </summary>
    public bool SeesInterface { get; init; }

    /// <summary>From world units to the camera's own space.</summary>
    internal Matrix4x4 WorldToView => Matrix4x4.Invert(Node.LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    private float Aspect =>
        TargetTexture?.Size is { } size ? (float)size.Width / size.Height : Stage.Width / Stage.Height;

    /// <summary>The size of the view one unit in front of the camera.</summary>
    private Vector2 Opening => 2 * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2) * new Vector2(Aspect, 1);

    /// <summary>The point of the stage, in world units, under a point of a viewport that fills the screen.</summary>
    public static Vector3 ViewportToStage(Vector2 point) => new((point - Anchor.Center) * Stage.DesignSize / Stage.WorldUnit, 0);

    /// <summary>
    /// The point that one camera shows where another shows a given point. A missing camera means the flat stage.
    /// </summary>
    public static Vector3 Reproject(Vector3 point, Camera? from, Camera? to) =>
        from?.WorldToViewport(point) is { } seen ? to?.ViewportToWorld(seen) ?? ViewportToStage(seen) : point;

    /// <summary>Where a point of the world is seen, from (0, 0) at the lower left to (1, 1) at the upper right.</summary>
    public Vector2 WorldToViewport(Vector3 point) => SeesInterface
        ? (point.Flat() * Stage.WorldUnit / Stage.DesignSize) + Anchor.Center
        : Project(Vector3.Transform(point, WorldToView));

    /// <summary>
    /// The inverse of <see cref="WorldToViewport"/>. The interface is flat, and takes no notice of the distance.
    /// </summary>
    public Vector3 ViewportToWorld(Vector2 point, float distance = 1) => SeesInterface
        ? ViewportToStage(point)
        : Vector3.Transform(new Vector3((point - Anchor.Center) * Opening, 1) * distance, Node.LocalToWorld);

    /// <summary>Renders into the target now.</summary>
    public void Render()
    {
        if (TargetTexture is not { } target)
        {
            return;
        }

        var picture = Painter.Rasterize(target.Size, canvas => Paint(canvas, target.Size));
        foreach (var filter in Node.Components.Where(component => component.IsRunning).OfType<IImageFilter>())
        {
            if (filter.PrepareFilter() is { } material)
            {
                using var unfiltered = picture;
                picture = material.Filter(unfiltered);
            }
        }

        target.Store(picture);
        renderedRevision = Stage.Revision;
    }

    /// <summary>From the camera's own space to the viewport.</summary>
    internal Vector2 Project(Vector3 point) => (point.Flat() / MathF.Max(point.Z, NearPlane) / Opening) + Anchor.Center;

    protected internal override void OnEnable() => StartRoutine(RenderEveryFrame);

    protected internal override void OnDisable() => StopRoutines();

    private async Task RenderEveryFrame(CancellationToken token)
    {
        while (true)
        {
            await Wait.EndOfFrame(token);
            Log.Guard(Rendering);
            if (renderedRevision != Stage.Revision)
            {
                Log.Guard(this, static camera => camera.Render());
            }

            Log.Guard(Rendered);
        }
    }

    private void Paint(SKCanvas canvas, SKSizeI size)
    {
        canvas.Clear(BackgroundColor.ToSkia());
        if (!SeesInterface)
        {
            MeshPass.Paint(canvas, size, this);
            return;
        }

        using var renderer = new Renderer { StopsAt = ShowsTheResult };
        using var window = Painter.Rasterize(Screen.WindowSize, whole => renderer.Draw(whole, everything: true));
        canvas.DrawImage(window, Screen.StageArea, SKRect.Create(size), new SKSamplingOptions(SKFilterMode.Linear));
    }

    private bool ShowsTheResult(Graphic graphic) =>
        graphic is RawImage image && (image.Material is not null || image.Texture == TargetTexture);
}

/// <summary>Gives each name of a render layer its number, which is what <see cref="Node.Layer"/> holds.</summary>
public static class RenderLayers
{
    public const string Default = "Default";

    private static readonly Dictionary<string, int> Numbers = [];

    static RenderLayers() => Statics.Track(typeof(RenderLayers));

    public static int NumberOf(string name)
    {
        if (name != Default)
        {
            Numbers.TryAdd(name, Numbers.Count + 1);
        }

        return Numbers.GetValueOrDefault(name);
    }
}
