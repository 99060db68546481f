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

    /// <summary>
    /// In pixels. A picture larger than this is painted in bands, on several cores at once: a screen's backdrop would
    /// otherwise hold up the frame that first shows it.
    /// </summary>
    private const int BandArea = 256 * 256;

    private const int BandAlignment = 16;

    /// <summary>In pixels, the side of the tiles in which a picture as large as the window may keep its pixels.</summary>
    private const int TileSide = 256;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint paint = new();
    private readonly Warp warp = new();
    private SKCanvas canvas = null!;
    private Matrix3x2 toPixels;
    private bool smooths;

    static Painter() => Statics.Track(typeof(Painter));

    /// <summary>How many pixels of new images this run has painted. It leaps when a screen is first shown.</summary>
    public static long PixelsRasterized { get; private set; }

    /// <summary>
    /// Whether it draws into a recording that is played back later, which must hold pixels that stay as they were drawn.
    /// </summary>
    internal bool IsRecording { get; set; }

    /// <summary>Pixels to a design unit, where nothing is scaled.</summary>
    public float Scale { get; private set; }

    /// <summary>The opacity that the groups above the graphic leave it.</summary>
    public float Alpha { get; private set; }

    private bool IsUpright => toPixels is { M12: 0, M21: 0, M11: > 0, M22: < 0 };

    /// <summary>Paints a new image on a clear ground.</summary>
    public static SKImage Rasterize(SKSizeI size, Action<SKCanvas> paint) => Rasterize(size, counted: true, paint);

    /// <summary>Counts an image that was rasterised on another thread, now that it is first painted.</summary>
    internal static SKImage Count(SKImage image)
    {
        PixelsRasterized += image.Width * image.Height;
        return image;
    }

    /// <inheritdoc cref="Rasterize(SKSizeI, Action{SKCanvas})"/>
    /// <param name="counted">Whether it counts towards <see cref="PixelsRasterized"/>, as only the main thread may.</param>
    /// <param name="inBands">
    /// Whether a large image may be painted in bands at the same time, which a painting that keeps no state of its own allows.
    /// </param>
    internal static SKImage Rasterize(SKSizeI size, bool counted, Action<SKCanvas> paint, bool inBands = false)
    {
        using var bitmap = new SKBitmap(
            new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var pixels = bitmap.PeekPixels();
        var bands = inBands ? (int)Math.Clamp((long)size.Width * size.Height / BandArea, 1, Environment.ProcessorCount) : 1;
        PaintInBands(pixels, SKRectI.Create(size), bands, canvas =>
        {
            canvas.Clear();
            paint(canvas);
        });

        if (counted)
        {
            PixelsRasterized += size.Width * size.Height;
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// Paints an area of pixels, which a painting clipped to it would touch, in bands of rows on several cores at once, each
    /// with a canvas placed as for the whole.
    /// </summary>
    internal static void PaintInBands(SKPixmap pixels, SKRectI area, int bands, Action<SKCanvas> paint)
    {
        area = SKRectI.Intersect(area, SKRectI.Create(pixels.Width, pixels.Height));
        if (area.IsEmpty)
        {
            return;
        }

        // Bands begin at rows that a dither's pattern repeats at, so that their gradients are those of the whole.
        var first = area.Top / BandAlignment * BandAlignment;
        if (bands <= 1)
        {
            PaintBand(pixels, area, first, area.Bottom, paint);
        }
        else
        {
            Parallel.For(0, bands, band => PaintBand(pixels, area, Row(band), Row(band + 1), paint));
        }

        int Row(int band) => band == bands ? area.Bottom : first + ((area.Bottom - first) * band / bands / BandAlignment * BandAlignment);
    }

    /// <summary>Paints the rows of an area from one to another, with the canvas placed as for the whole.</summary>
    private static void PaintBand(SKPixmap pixels, SKRectI area, int top, int bottom, Action<SKCanvas> paint)
    {
        if (bottom <= top)
        {
            return;
        }

        using var band = new SKBitmap();
        band.InstallPixels(pixels.Info.WithSize(pixels.Width, bottom - top), pixels.GetPixels() + (top * pixels.RowBytes), pixels.RowBytes);
        using var canvas = new SKCanvas(band);
        canvas.Translate(0, -top);
        canvas.ClipRect(area);
        paint(canvas);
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

    /// <summary>Draws an image from <see cref="Rasterize(SKSizeI, Action{SKCanvas})"/> into a rectangle; one that fits is copied at whole pixels.</summary>
    public void DrawImage(SKImage image, Rect rect, Color color)
    {
        var fits = Fits(rect, new SKSizeI(image.Width, image.Height), out var corner);
        var placement = fits
            ? Matrix3x2.CreateTranslation(corner.X, corner.Y)
            : new Matrix3x2(rect.Width / image.Width, 0, 0, -rect.Height / image.Height, rect.X, rect.Max.Y) * toPixels;

        if (placement is not { M12: 0, M21: 0 } || color.WithAlpha(1) != Color.White)
        {
            canvas.ResetMatrix();
            warp.Draw(canvas, image, placement, color.WithAlpha(color.A * Alpha), IsRecording);
            return;
        }

        var isLarge = image.Width * image.Height > LargeArea * Scale * Scale;
        canvas.SetMatrix(ToSkia(placement));
        canvas.DrawImage(image, 0, 0, fits || isLarge || !smooths ? SKSamplingOptions.Default : Smooth, Faded(color));
    }

    /// <summary>
    /// Whether <see cref="DrawTiles"/> can draw a sprite into a rectangle as its image would be drawn: upright at its own
    /// size, and not tinted, which only a whole image can be.
    /// </summary>
    public bool CanTile(Rect rect, Color color) => color.WithAlpha(1) == Color.White && Fits(rect, PixelsFor(rect.Size), out _);

    /// <summary>
    /// Draws a sprite into a rectangle, where <see cref="CanTile"/> allows it, from tiles of its pixels, each made when the
    /// canvas's clip first reaches it. The pixels land where its whole image would.
    /// </summary>
    public void DrawTiles(Sprite sprite, Rect rect, Color color)
    {
        foreach (var (tile, at) in Tiles(sprite, rect))
        {
            canvas.SetMatrix(SKMatrix.CreateTranslation(at.Left, at.Top));
            canvas.DrawImage(tile.Pixels(at.Size), 0, 0, SKSamplingOptions.Default, Faded(color));
        }
    }

    /// <summary>The tiles of a sprite in a rectangle that the canvas's clip reaches, and the pixels that each covers.</summary>
    public List<(Sprite Tile, SKRectI At)> Tiles(Sprite sprite, Rect rect)
    {
        var size = PixelsFor(rect.Size);
        Fits(rect, size, out var corner);
        var placed = SKRectI.Create(corner.X, corner.Y, size.Width, size.Height);
        var reached = SKRectI.Intersect(canvas.DeviceClipBounds, placed);
        reached.Offset(-placed.Left, -placed.Top);
        var tiles = new List<(Sprite, SKRectI)>();
        for (var top = reached.Top / TileSide * TileSide; top < reached.Bottom; top += TileSide)
        {
            for (var left = reached.Left / TileSide * TileSide; left < reached.Right; left += TileSide)
            {
                var area = SKRectI.Intersect(SKRectI.Create(left, top, TileSide, TileSide), SKRectI.Create(size));
                var at = area;
                at.Offset(placed.Left, placed.Top);
                tiles.Add((sprite.Tile(size, area), at));
            }
        }

        return tiles;
    }

    /// <summary>
    /// Whether an image of a size drawn into a rectangle is copied at whole pixels, from which corner: upright, and the
    /// rectangle's size in pixels.
    /// </summary>
    private bool Fits(Rect rect, SKSizeI size, out SKPointI corner)
    {
        var box = rect.Transformed(toPixels);
        var rounded = Vector2.Round(box.Min);
        corner = new SKPointI((int)rounded.X, (int)rounded.Y);
        return IsUpright && MathF.Abs(box.Width - size.Width) <= 0.51f && MathF.Abs(box.Height - size.Height) <= 0.51f;
    }

    /// <summary>Draws an image whose border keeps its size while its middle stretches.</summary>
    public void DrawSliced(SKImage image, Edges border, Rect rect, Color color)
    {
        var shade = color.WithAlpha(1);
        using var tint = shade == Color.White ? null : SKColorFilter.CreateBlendMode(shade.ToSkia(), SKBlendMode.Modulate);
        Faded(color).ColorFilter = tint;
        var middle = SKRectI.Round(new SKRect(
            border.Left * Scale, border.Top * Scale,
            image.Width - (border.Right * Scale), image.Height - (border.Bottom * Scale)));
        canvas.SetMatrix(ToSkia(new Matrix3x2(1 / Scale, 0, 0, -1 / Scale, rect.X, rect.Max.Y) * toPixels));
        canvas.DrawImageNinePatch(
            image, middle, new SKRect(0, 0, rect.Width * Scale, rect.Height * Scale), SKFilterMode.Linear, paint);
        paint.ColorFilter = null;
    }

    public void Dispose()
    {
        paint.Dispose();
        warp.Dispose();
    }

    internal void Aim(SKCanvas target, Matrix3x2 localToPixels, float scale, float alpha, bool smooth = true) =>
        (canvas, toPixels, Scale, Alpha, smooths) = (target, localToPixels, scale, alpha, smooth);

    private static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    private SKPaint Faded(Color color)
    {
        paint.IsAntialias = false;
        paint.Color = Color.White.WithAlpha(color.A * Alpha).ToSkia();
        return paint;
    }

    /// <summary>The space that a painter goes back to.</summary>
    public readonly struct Space(Painter painter, Matrix3x2 toPixels) : IDisposable
    {
        public void Dispose() => painter.toPixels = toPixels;
    }
}
