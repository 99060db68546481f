using SkiaSharp;

namespace Zestra.Engine;

/// <summary>What a <see cref="Graphic"/> draws with. It takes the node's own coordinates, with y upwards.</summary>
public sealed class Painter : IDisposable
{
    /// <summary>
    /// In design units. What is larger is a panel or a glow, off its own size only while it pops up; smoothing it would
    /// take three times as long and not be seen.
    /// </summary>
    private const float LargeArea = 400 * 400;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint paint = new();
    private SKCanvas canvas = null!;
    private Matrix3x2 toPixels;

    /// <summary>Pixels to a design unit, where nothing is scaled.</summary>
    public float Scale { get; private set; }

    /// <summary>The opacity that the groups above the graphic leave it.</summary>
    public float Alpha { get; private set; }

    private bool IsUpright => toPixels is { M12: 0, M21: 0, M11: > 0, M22: < 0 };

    /// <summary>Paints a new image on a clear ground.</summary>
    public static SKImage Rasterize(SKSizeI size, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            paint(canvas);
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    public SKSizeI PixelsFor(Vector2 size) => new((int)MathF.Round(size.X * Scale), (int)MathF.Round(size.Y * Scale));

    /// <summary>The canvas itself, set to the node's space. The caller applies <see cref="Alpha"/>.</summary>
    public SKCanvas Local()
    {
        canvas.SetMatrix(ToSkia(toPixels));
        return canvas;
    }

    /// <summary>Draws in a space inside the node's until the result is disposed of.</summary>
    public Space Transformed(Matrix3x2 innerToLocal)
    {
        var outer = new Space(this, toPixels);
        toPixels = innerToLocal * toPixels;
        return outer;
    }

    public void Fill(Rect rect, Color color)
    {
        paint.Color = color.WithAlpha(color.A * Alpha).ToSkia();
        paint.IsAntialias = !IsUpright;
        Local().DrawRect(SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height), paint);
    }

    /// <summary>Draws an image into a rectangle; one that fits pixel for pixel is copied at whole pixels.</summary>
    public void DrawImage(SKImage image, Rect rect, Color color)
    {
        using var filter = BeginImage(color);
        var box = rect.Transformed(toPixels);
        if (IsUpright && MathF.Abs(box.Width - image.Width) <= 0.51f && MathF.Abs(box.Height - image.Height) <= 0.51f)
        {
            canvas.ResetMatrix();
            canvas.DrawImage(image, MathF.Round(box.X), MathF.Round(box.Y), SKSamplingOptions.Default, paint);
        }
        else
        {
            var sampling = image.Width * image.Height > LargeArea * Scale * Scale ? SKSamplingOptions.Default : Smooth;
            Downwards(rect).DrawImage(image, new SKRect(0, 0, rect.Width, rect.Height), sampling, paint);
        }

        paint.ColorFilter = null;
    }

    /// <summary>Draws an image whose border keeps its size while its middle stretches.</summary>
    public void DrawSliced(SKImage image, Edges border, Rect rect, Color color)
    {
        using var filter = BeginImage(color);
        var middle = SKRectI.Round(new SKRect(
            border.Left * Scale, border.Top * Scale, image.Width - (border.Right * Scale), image.Height - (border.Bottom * Scale)));
        Downwards(rect).Scale(1 / Scale);
        canvas.DrawImageNinePatch(image, middle, new SKRect(0, 0, rect.Width * Scale, rect.Height * Scale), SKFilterMode.Linear, paint);
        paint.ColorFilter = null;
    }

    public void Dispose() => paint.Dispose();

    internal void Aim(SKCanvas target, Matrix3x2 localToPixels, float scale, float alpha) =>
        (canvas, toPixels, Scale, Alpha) = (target, localToPixels, scale, alpha);

    private static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    private SKCanvas Downwards(Rect rect)
    {
        canvas.SetMatrix(ToSkia(new Matrix3x2(1, 0, 0, -1, rect.X, rect.Max.Y) * toPixels));
        return canvas;
    }

    private SKColorFilter? BeginImage(Color color)
    {
        paint.IsAntialias = false;
        paint.Color = Color.White.WithAlpha(color.A * Alpha).ToSkia();
        var shade = color.WithAlpha(1);
        return shade == Color.White ? null : paint.ColorFilter = SKColorFilter.CreateBlendMode(shade.ToSkia(), SKBlendMode.Modulate);
    }

    /// <summary>The space that a painter goes back to.</summary>
    public readonly struct Space(Painter painter, Matrix3x2 toPixels) : IDisposable
    {
        public void Dispose() => painter.toPixels = toPixels;
    }
}
