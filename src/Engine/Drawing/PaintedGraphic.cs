using SkiaSharp;

namespace Zestra.Engine;

/// <summary>A graphic that is costly to paint, and so is painted once into pixels that are then only copied.</summary>
public abstract class PaintedGraphic : Graphic
{
    private SKImage? pixels;
    private (Vector2 Size, float Scale) paintedFor;

    /// <summary>How far the painting reaches beyond the rectangle.</summary>
    protected abstract Edges Overhang { get; }

    /// <summary>What the painted pixels are multiplied by.</summary>
    protected virtual Color Shade => ShownColor;

    protected internal sealed override Rect Extent(Rect rect)
    {
        var (left, top, right, bottom) = Overhang;
        return rect.Inset(new Edges(-left, -top, -right, -bottom));
    }

    protected internal sealed override void Draw(Painter painter, Rect rect)
    {
        var extent = Extent(rect);
        var size = painter.PixelsFor(extent.Size);
        if (size.Width <= 0 || size.Height <= 0)
        {
            return;
        }

        BeforeDraw();
        if (pixels is null || paintedFor != (rect.Size, painter.Scale))
        {
            DropPixels();
            paintedFor = (rect.Size, painter.Scale);
            pixels = Painter.Rasterize(size, canvas =>
            {
                canvas.Scale(size.Width / extent.Width, size.Height / extent.Height);
                canvas.Translate(Overhang.Left, Overhang.Top);
                Paint(canvas, new SKRect(0, 0, rect.Width, rect.Height));
            });
        }

        RasterCache.Use(this);
        painter.DrawImage(pixels, extent, Shade);
    }

    protected internal override void OnDisable() => DropPixels();

    /// <summary>The last moment at which to drop pixels that have become stale.</summary>
    protected virtual void BeforeDraw()
    {
    }

    /// <summary>Paints in design units, from the upper left corner with y downwards.</summary>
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

    /// <summary>Gives back the pixels, which the next draw paints anew.</summary>
    protected internal void DropPixels()
    {
        if (pixels is not null)
        {
            RasterCache.Forget(this);
            pixels.Dispose();
            pixels = null;
        }
    }
}
