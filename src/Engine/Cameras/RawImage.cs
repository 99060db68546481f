using SkiaSharp;

namespace Zestra.Engine;

/// <summary>Shows a render texture, or else what a shader paints.</summary>
public class RawImage : Graphic
{
    public RenderTexture? Texture { get; set => Restyle(ref field, value); }

    /// <summary>Paints instead of the texture. Its shader works in the pixels of the stage, from the upper left corner.</summary>
    public ShaderMaterial? Material { get; set => Restyle(ref field, value); }

    /// <summary>The share of the pixels, along each side, that the shader works out; those between are interpolated.</summary>
    public float MaterialResolution { get; set => Restyle(ref field, value); } = 1;

    public float CornerRadius { get; set => Restyle(ref field, value); }

    protected internal override void OnEnable() => ShaderGlobals.InputChanged += Invalidate;

    protected internal override void OnDisable() => ShaderGlobals.InputChanged -= Invalidate;

    protected internal override void Draw(Painter painter, Rect rect)
    {
        if (CornerRadius > 0)
        {
            using var outline = new SKRoundRect(SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height), CornerRadius);
            painter.Local().ClipRoundRect(outline, antialias: true);
        }

        using var shaded = Material is null ? null : Shade(Material);
        if ((shaded ?? Texture?.Pixels) is { } image)
        {
            painter.DrawImage(image, rect, ShownColor);
        }
    }

    private SKImage Shade(ShaderMaterial material)
    {
        var area = Node.StageRect;
        var corner = (new Vector2(area.X, -area.Max.Y) + (Stage.DesignSize / 2)) * Screen.Scale;
        var pixels = area.Size * Screen.Scale;
        var worked = Vector2.Max(Vector2.Round(pixels * MaterialResolution), Vector2.One);
        return Painter.Rasterize(new SKSizeI((int)worked.X, (int)worked.Y), canvas =>
        {
            canvas.Scale(worked.X / pixels.X, worked.Y / pixels.Y);
            canvas.Translate(-corner.X, -corner.Y);
            material.Fill(canvas, Screen.StageArea.Size);
        });
    }
}

/// <summary>A window on what a camera sees. It gives the camera a texture with just the pixels that it takes on screen.</summary>
public sealed class CameraView(Camera camera) : RawImage
{
    protected internal override void OnLateFrame()
    {
        var size = Screen.PixelsFor(Node.Size);
        if (size is { Width: > 0, Height: > 0 } && Texture?.Size != size)
        {
            Texture?.Dispose();
            camera.TargetTexture = Texture = new RenderTexture(size.Width, size.Height);
        }
    }

    protected internal override void OnDestroy()
    {
        camera.TargetTexture = camera.TargetTexture == Texture ? null : camera.TargetTexture;
        Texture?.Dispose();
    }
}
