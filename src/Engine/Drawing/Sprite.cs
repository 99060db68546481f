using System.Collections.Concurrent;
using SkiaSharp;

namespace Zestra.Engine;

/// <summary>A picture that can be shown sharply at any size: a piece of SVG art, or a bitmap.</summary>
public sealed class Sprite
{
    /// <summary>How many times smaller than its own size a picture is rasterised to learn whether it is opaque.</summary>
    private const float OpacitySampling = 10;

    private readonly Action<SKCanvas> paint;
    private readonly Action? letGo;
    private ConcurrentDictionary<Color, Sprite>? tints;
    private ConcurrentDictionary<(SKSizeI Whole, SKRectI Area), Sprite>? tiles;
    private bool? isOpaqueSampled;

    /// <param name="paint">
    /// Paints the picture at its own size, from the upper left corner. A large picture is painted in bands on several threads
    /// at once, each with a canvas of its own.
    /// </param>
    /// <param name="letGo">
    /// Gives back what painting holds, such as drawing commands read from a file, once no pixels of the picture are kept.
    /// </param>
    public Sprite(string name, Vector2 size, Action<SKCanvas> paint, Action? letGo = null)
    {
        Name = name;
        Size = size;
        this.paint = paint;
        this.letGo = letGo;
    }

    public string Name { get; }

    /// <summary>The picture's own size in design units.</summary>
    public Vector2 Size { get; }

    /// <summary>Known once it has been rasterised.</summary>
    internal bool IsOpaque { get; private set; }

    /// <summary>Whether it is a tile of a larger picture, whose pixels a frame makes again where it needs them.</summary>
    internal bool IsTile { get; private init; }

    /// <summary>
    /// Whether the picture hides all behind it, for one that is drawn from tiles and so never rasterised whole: a
    /// rasterisation at a tenth of its own size tells, once.
    /// </summary>
    internal bool IsOpaqueWhenTiled => isOpaqueSampled ??= IsOpaqueAt(new SKSizeI(
        Math.Max(1, (int)MathF.Round(Size.X / OpacitySampling)), Math.Max(1, (int)MathF.Round(Size.Y / OpacitySampling))));

    /// <summary>A sprite from a PNG, JPEG or the like; null if the bytes are no picture.</summary>
    public static Sprite? Decode(string name, ReadOnlySpan<byte> file) =>
        !file.IsEmpty && SKImage.FromEncodedData(file)?.ToRasterImage(ensurePixelData: true) is { } image
            ? Of(name, image)
            : null;

    public static Sprite Of(string name, SKImage image) =>
        new(
            name,
            new Vector2(image.Width, image.Height),
            canvas => canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKCubicResampler.Mitchell)));

    /// <summary>The picture multiplied by a colour once and for all, which draws faster than a coloured image.</summary>
    public Sprite Tinted(Color color) =>
        LazyInitializer.EnsureInitialized(ref tints).GetOrAdd(color, _ => new Sprite(Name, Size, canvas =>
        {
            using var filter = SKColorFilter.CreateBlendMode(color.ToSkia(), SKBlendMode.Modulate);
            using var layer = new SKPaint { ColorFilter = filter };
            canvas.SaveLayer(layer);
            paint(canvas);
            canvas.Restore();
        }, letGo));

    /// <summary>
    /// A part of the picture as it is rasterised at some size: the pixels of an area of that image, which are rasterised
    /// alone and land where the whole image's would.
    /// </summary>
    internal Sprite Tile(SKSizeI whole, SKRectI area) =>
        LazyInitializer.EnsureInitialized(ref tiles).GetOrAdd((whole, area), key =>
        {
            var scale = new Vector2(key.Whole.Width, key.Whole.Height) / Size;
            var corner = new Vector2(key.Area.Left, key.Area.Top) / scale;
            return new Sprite(
                $"{Name} {key.Area.Left},{key.Area.Top}",
                new Vector2(key.Area.Width, key.Area.Height) / scale,
                canvas =>
                {
                    canvas.Translate(-corner.X, -corner.Y);
                    paint(canvas);
                },
                letGo)
            { IsTile = true };
        });

    /// <summary>The picture at its own size as a PNG file.</summary>
    public byte[] ToPng()
    {
        using var image = Rasterize(new SKSizeI((int)Size.X, (int)Size.Y));
        using var data = image.Encode();
        return data.ToArray();
    }

    /// <summary>
    /// The picture at a size in pixels. The image belongs to a cache: use it at once, and do not dispose of it.
    /// </summary>
    public SKImage Pixels(SKSizeI size) => RasterCache.Get(this, size);

    /// <summary>
    /// Begins to rasterise the picture for a size in design units on another thread, so that the first frame to show it at
    /// that size need not wait as long.
    /// </summary>
    /// <param name="isAwaited">
    /// Whether the next frame waits for it, as the first frame of the game does for its backdrop: a large picture is then
    /// painted in bands on several cores at once.
    /// </param>
    public void Prepare(Vector2 size, bool isAwaited = false) =>
        RasterCache.Prepare(this, Screen.PixelsFor(size), isAwaited);

    public override string ToString() => Name;

    /// <summary>For the raster cache, once it keeps no pixels of the picture: the next painting starts afresh.</summary>
    internal void LetGo() => letGo?.Invoke();

    /// <summary>A new image of the picture, which the caller owns.</summary>
    /// <param name="counted">Whether it counts towards <see cref="Painter.PixelsRasterized"/> at once.</param>
    /// <param name="inBands">
    /// Whether a large picture is painted on several cores at once, for a frame that waits for it; work in the background
    /// leaves them to the rest of the background.
    /// </param>
    public SKImage Rasterize(SKSizeI size, bool counted = true, bool inBands = true)
    {
        var image = Painter.Rasterize(size, counted, canvas => Paint(canvas, size), inBands);

        using var pixels = image.PeekPixels();
        IsOpaque = pixels.ComputeIsOpaque();
        if (!IsOpaque)
        {
            return image;
        }

        // An image that is known to be opaque is copied instead of blended. It takes over the pixels as they lie, and with
        // them the image that holds them, so that a picture the size of the window is not in memory twice.
        using var opaque = new SKPixmap(pixels.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes);
        return SKImage.FromPixels(opaque, static (_, painted) => ((SKImage)painted!).Dispose(), image);
    }

    private void Paint(SKCanvas canvas, SKSizeI size)
    {
        canvas.Scale(size.Width / Size.X, size.Height / Size.Y);
        paint(canvas);
    }

    private bool IsOpaqueAt(SKSizeI size)
    {
        using var sample = Painter.Rasterize(size, counted: false, canvas => Paint(canvas, size));
        using var pixels = sample.PeekPixels();
        return pixels.ComputeIsOpaque();
    }
}

/// <summary>The sprites of one folder of the art, by name.</summary>
public sealed class SpriteAtlas(string folder)
{
    public string Folder { get; } = folder;

    /// <summary>The names of all its sprites, in order.</summary>
    public IEnumerable<string> Names => Art.NamesIn(Folder);

    public Sprite? GetSprite(string? name) => Art.Find($"{Folder}/{name}");
}
