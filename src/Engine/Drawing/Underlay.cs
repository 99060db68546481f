using SkiaSharp;

namespace Zestra.Engine;

/// <summary>
/// The hindmost graphics, kept as one picture for as long as they stand still. While a dialog pops up over the menu,
/// the whole menu then costs one copy a frame.
/// </summary>
internal sealed class Underlay : IDisposable
{
    private SKBitmap? pixels;

    /// <summary>How many graphics, from the back, the picture holds.</summary>
    public int Depth { get; private set; }

    /// <summary>Paints more graphics onto those that it holds, given a canvas and the pixels that it draws into.</summary>
    public void Deepen(int depth, SKSizeI size, Action<SKCanvas, SKPixmap> paint)
    {
        if (pixels?.Info.Size != size)
        {
            pixels?.Dispose();
            pixels = new SKBitmap(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);
        }

        using var canvas = new SKCanvas(pixels);
        using var memory = pixels.PeekPixels();
        paint(canvas, memory);
        Depth = depth;
    }

    /// <summary>Lets go of the picture, which takes as much memory as the window, until it is next deepened.</summary>
    public void Forget()
    {
        Depth = 0;
        pixels?.Dispose();
        pixels = null;
    }

    public void CopyTo(SKCanvas canvas, SKRectI area)
    {
        using var picture = SKImage.FromPixels(pixels!.Info, pixels.GetPixels(), pixels.RowBytes);
        canvas.DrawImage(picture, area, area, SKSamplingOptions.Default);
    }

    public void Dispose() => pixels?.Dispose();
}
