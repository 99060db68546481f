using SkiaSharp;

namespace Zestra.Engine;

/// <summary>A graphic that is costly to paint, and so is painted once into pixels that are then only copied.</summary>
/// <remarks>
/// The graphics that a frame shows for the first time are painted at the same time, on several threads: painting reads
/// only the graphic's own state, which <see cref="Settle"/> has worked out on the main thread. A graphic painted ahead,
/// while the game goes on, has its drawing commands recorded on the main thread first, and only those are painted on
/// another.
/// </remarks>
public abstract class PaintedGraphic : Graphic
{
    private SKImage? pixels;
    private (Vector2 Size, float Scale) paintedFor;
    private Painting? wanted;
    private (Painting Painting, Task<SKImage> Pixels)? ahead;

    /// <summary>
    /// Whether it once changed while it was being painted ahead, as one that moves does; it is then painted in the frame,
    /// which must not wait for it again and again.
    /// </summary>
    internal bool ChangedAhead { get; private set; }

    /// <summary>How far the painting reaches beyond the rectangle.</summary>
    protected abstract Edges Overhang { get; }

    /// <summary>What the painted pixels are multiplied by.</summary>
    protected virtual Color Shade => ShownColor;

    protected internal sealed override Rect Extent(Rect rect)
    {
        var (left, top, right, bottom) = Overhang;
        return rect.Inset(new Edges(-left, -top, -right, -bottom));
    }

    protected internal sealed override void Prepare(Painter painter, Rect rect)
    {
        if (NewPainting(painter, rect) is not { } painting)
        {
            return;
        }

        if (ahead?.Painting == painting)
        {
            RasterCache.Await(ahead.Value.Pixels);
        }
        else
        {
            DropAhead();
            Settle();
            wanted = painting;
            RasterCache.Want(this, painting.Pixels);
        }
    }

    protected internal sealed override void Draw(Painter painter, Rect rect)
    {
        var extent = Extent(rect);
        if (painter.PixelsFor(extent.Size) is not { Width: > 0, Height: > 0 })
        {
            return;
        }

        if (NewPainting(painter, rect) is { } painting)
        {
            if (ahead?.Painting == painting)
            {
                var painted = ahead.Value.Pixels.GetAwaiter().GetResult();
                ahead = null;
                TakePixels(Painter.Count(painted), painting);
            }
            else
            {
                Settle();
                TakePixels(Painter.Count(Rasterize(painting)), painting);
            }
        }

        RasterCache.Use(this);
        painter.DrawImage(pixels!, extent, Shade);
    }

    /// <summary>Paints the pixels that the frame wants; any thread may, one graphic at a time.</summary>
    internal SKImage PaintWanted() => Rasterize(wanted!.Value);

    /// <summary>
    /// Records on the main thread what the frame wants painted, and begins to paint it on another thread, in bands if it is
    /// large; the first draw at that size takes the pixels.
    /// </summary>
    internal Task<SKImage> PaintWantedAhead()
    {
        var painting = wanted!.Value;
        wanted = null;
        using var recorder = new SKPictureRecorder();
        Place(recorder.BeginRecording(SKRect.Create(painting.Pixels.Width, painting.Pixels.Height)), painting);
        var commands = recorder.EndRecording();
        var pixels = Task.Run(() =>
        {
            using (commands)
            {
                return Painter.Rasterize(painting.Pixels, counted: false, canvas => canvas.DrawPicture(commands), inBands: true);
            }
        });
        ahead = (painting, pixels);
        return pixels;
    }

    /// <summary>Takes the pixels that <see cref="PaintWanted"/> painted.</summary>
    internal void TakeWanted(SKImage image)
    {
        TakePixels(image, wanted!.Value);
        wanted = null;
    }

    protected internal override void OnDisable() => DropPixels();

    /// <summary>The last moment at which to drop pixels that have become stale.</summary>
    protected virtual void BeforeDraw()
    {
    }

    /// <summary>Works out on the main thread what <see cref="Paint"/> reads, before it is painted.</summary>
    protected virtual void Settle()
    {
    }

    /// <summary>Paints in design units, from the upper left corner with y downwards, perhaps on another thread.</summary>
    protected abstract void Paint(SKCanvas canvas, SKRect bounds);

    /// <summary>Stores a value that <see cref="Paint"/> depends on.</summary>
    protected bool Repaint<T>(ref T field, T value)
    {
        var changed = Restyle(ref field, value);
        if (changed)
        {
            DropPixels();
        }

        return changed;
    }

    /// <summary>What the frame must paint, if the pixels are missing or are not for the graphic's size.</summary>
    private Painting? NewPainting(Painter painter, Rect rect)
    {
        var extent = Extent(rect);
        var size = painter.PixelsFor(extent.Size);
        if (size.Width <= 0 || size.Height <= 0)
        {
            return null;
        }

        BeforeDraw();
        return pixels is null || paintedFor != (rect.Size, painter.Scale)
            ? new Painting(size, extent.Size, rect.Size, painter.Scale)
            : null;
    }

    private SKImage Rasterize(Painting painting) =>
        Painter.Rasterize(painting.Pixels, counted: false, canvas => Place(canvas, painting));

    /// <summary>Paints onto a canvas of the painting's pixels.</summary>
    private void Place(SKCanvas canvas, Painting painting)
    {
        canvas.Scale(painting.Pixels.Width / painting.Extent.X, painting.Pixels.Height / painting.Extent.Y);
        canvas.Translate(Overhang.Left, Overhang.Top);
        Paint(canvas, new SKRect(0, 0, painting.Size.X, painting.Size.Y));
    }

    private void TakePixels(SKImage image, Painting painting)
    {
        DropPixels();
        paintedFor = (painting.Size, painting.Scale);
        pixels = image;
    }

    /// <summary>Gives back the pixels, which the next draw paints anew, and those being painted ahead.</summary>
    protected internal void DropPixels()
    {
        DropAhead();
        if (pixels is not null)
        {
            RasterCache.Forget(this);
            pixels.Dispose();
            pixels = null;
        }
    }

    private void DropAhead()
    {
        if (ahead is { } painting)
        {
            ahead = null;
            ChangedAhead = true;
            RasterCache.Discard(painting.Pixels);
        }
    }
}

/// <summary>The pixels of a painted graphic at a size: how many, for how large an extent, for what size at what scale.</summary>
internal readonly record struct Painting(SKSizeI Pixels, Vector2 Extent, Vector2 Size, float Scale);
