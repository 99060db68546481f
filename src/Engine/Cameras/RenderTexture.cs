using SkiaSharp;

namespace Zestra.Engine;

/// <summary>Pixels that a <see cref="Camera"/> paints and a <see cref="RawImage"/> or a shader reads.</summary>
public sealed class RenderTexture(int width, int height) : IDisposable
{
    public SKSizeI Size { get; } = new(Math.Max(1, width), Math.Max(1, height));

    /// <summary>Null until something has been rendered, and after disposal.</summary>
    public SKImage? Pixels { get; private set; }

    public void Dispose() => Replace(null);

    /// <summary>Takes over an image. The same picture again is no change, so that a still scene comes to rest.</summary>
    internal void Store(SKImage image)
    {
        if (Pixels is not null && AreAlike(Pixels, image))
        {
            image.Dispose();
        }
        else
        {
            Replace(image);
        }
    }

    private static bool AreAlike(SKImage one, SKImage other)
    {
        using SKPixmap first = one.PeekPixels(), second = other.PeekPixels();
        return first.GetPixelSpan().SequenceEqual(second.GetPixelSpan());
    }

    private void Replace(SKImage? image)
    {
        Pixels?.Dispose();
        Pixels = image;
        ShaderGlobals.NoteChange();
    }
}
