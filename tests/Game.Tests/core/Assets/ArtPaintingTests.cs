using SkiaSharp;

namespace Zestra.Tests.Core;

public sealed class ArtPaintingTests : IDisposable
{
    /// <summary>The window's width at which the art is painted: that of a tall desktop screen.</summary>
    private const int WindowWidth = 1215;

    /// <summary>
    /// How far a channel may stray. A band's edge changes how a path is smoothed a little, as at the tip of a leaf, but
    /// nowhere else.
    /// </summary>
    private const int Tolerance = 26;

    private const int PixelsPerStray = 1000;

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_piece_of_art_painted_in_bands_on_several_cores_looks_as_the_picture_painted_whole()
    {
        var art = Assets.PathOf("art");
        var differing = new List<string>();
        foreach (var file in Directory.EnumerateFiles(art, "*.skp", SearchOption.AllDirectories))
        {
            var address = Path.ChangeExtension(Path.GetRelativePath(art, file), null).Replace('\\', '/');
            var sprite = Art.Get(address)!;
            var scale = WindowWidth / Stage.Width;
            var size = new SKSizeI((int)MathF.Round(sprite.Size.X * scale), (int)MathF.Round(sprite.Size.Y * scale));
            using var banded = sprite.Rasterize(size, counted: false);
            using var whole = PaintWhole(file, sprite.Size, size);
            using var pixels = banded.PeekPixels();
            if (Strays(pixels.GetPixelSpan(), whole.GetPixelSpan()) * PixelsPerStray > size.Width * size.Height)
            {
                differing.Add(address);
            }
        }

        Assert.Empty(differing);
    }

    private static SKBitmap PaintWhole(string file, Vector2 ownSize, SKSizeI size)
    {
        var bitmap = new SKBitmap(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var picture = SKPicture.Deserialize(File.ReadAllBytes(file));
        canvas.Clear();
        canvas.Scale(size.Width / ownSize.X, size.Height / ownSize.Y);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    /// <summary>How many pixels have a channel that differs by more than the tolerance.</summary>
    private static int Strays(ReadOnlySpan<byte> painted, ReadOnlySpan<byte> expected)
    {
        var strays = 0;
        for (var pixel = 0; pixel < painted.Length; pixel += 4)
        {
            for (var channel = pixel; channel < pixel + 4; channel++)
            {
                if (Math.Abs(painted[channel] - expected[channel]) > Tolerance)
                {
                    strays++;
                    break;
                }
            }
        }

        return strays;
    }
}
