using SkiaSharp;

namespace Zestra.Engine;

/// <summary>The side from which a partly filled image grows.</summary>
public enum FillFrom
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>Shows a sprite, multiplied by its colour. Without a sprite it fills its rectangle with the colour.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set => Restyle(ref field, value); }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set => Restyle(ref field, value); }

    /// <summary>Shows nothing while there is no sprite, as a picture that is still to come should.</summary>
    public bool NeedsSprite { get; set => Restyle(ref field, value); }

    /// <summary>The margins of the sprite that keep their size while the rest stretches.</summary>
    public Edges Border { get; set => Restyle(ref field, value); }

    /// <summary>The share of the image that shows.</summary>
    public float FillAmount { get; set => Restyle(ref field, Maths.Clamp01(value)); } = 1;

    public FillFrom FillFrom { get; set => Restyle(ref field, value); }

    /// <summary>
    /// Whether the sprite's pixels are made and kept in tiles, each only once a frame paints where it lies, and given back
    /// when the game rests: for a picture as large as the window of which most frames change a little, such as the felt
    /// under a moving card, whose whole pixels would take as much memory as the window. Turned, scaled or tinted, it is
    /// drawn whole.
    /// </summary>
    public bool KeptInTiles { get; set => Restyle(ref field, value); }

    protected internal override bool IsOpaque =>
        ShownColor.A >= 1 && FillAmount >= 1 && !PreserveAspect
        && (Sprite is null ? !NeedsSprite : KeptInTiles ? Sprite.IsOpaqueWhenTiled : Sprite.IsOpaque);

    /// <summary>Gives the node the sprite's own size.</summary>
    public void SetNativeSize() => Node.Size = Sprite?.Size ?? Node.Size;

    /// <summary>
    /// Begins to paint the picture on another thread at the size at which it fits its node, for a frame that is to bring it
    /// into view unscaled. Sliced and tiled pictures keep pixels of sizes of their own, and are left to their frame.
    /// </summary>
    public void PaintAhead()
    {
        if (Sprite is { } sprite && Border == default && !KeptInTiles)
        {
            sprite.Prepare(Fitted(Node.Rect).Size);
        }
    }

    protected internal override void Draw(Painter painter, Rect rect)
    {
        rect = Fitted(rect);
        if (FillAmount < 1)
        {
            var part = FilledPart(rect);
            painter.Local().ClipRect(SKRect.Create(part.X, part.Y, part.Width, part.Height));
        }

        if (Sprite is not null)
        {
            DrawSprite(painter, Sprite, rect);
        }
        else if (!NeedsSprite)
        {
            painter.Fill(rect, ShownColor);
        }
    }

    protected internal override void Prepare(Painter painter, Rect rect)
    {
        if (Sprite is null)
        {
            return;
        }

        rect = Fitted(rect);
        if (IsTiled(painter, rect))
        {
            foreach (var (tile, at) in painter.Tiles(Sprite, rect))
            {
                RasterCache.Want(tile, at.Size);
            }
        }
        else
        {
            RasterCache.Want(Sprite, PixelsFor(painter, Sprite, rect));
        }
    }

    private bool IsTiled(Painter painter, Rect rect) =>
        KeptInTiles && Border == default && FillAmount >= 1 && painter.CanTile(rect, ShownColor);

    private Rect Fitted(Rect rect)
    {
        if (!PreserveAspect || Sprite is null)
        {
            return rect;
        }

        var room = rect.Size / Sprite.Size;
        return Rect.Around(rect.Center, Sprite.Size * MathF.Min(room.X, room.Y));
    }

    /// <summary>A sliced sprite keeps the pixels of its own size, which are then stretched.</summary>
    private SKSizeI PixelsFor(Painter painter, Sprite sprite, Rect rect) =>
        painter.PixelsFor(Border != default ? sprite.Size : rect.Size);

    private void DrawSprite(Painter painter, Sprite sprite, Rect rect)
    {
        if (Border != default)
        {
            painter.DrawSliced(sprite.Pixels(PixelsFor(painter, sprite, rect)), Border, rect, ShownColor);
        }
        else if (IsTiled(painter, rect))
        {
            painter.DrawTiles(sprite, rect, ShownColor);
        }
        else if (PixelsFor(painter, sprite, rect) is { Width: > 0, Height: > 0 } size)
        {
            painter.DrawImage(sprite.Pixels(size), rect, ShownColor);
        }
    }

    private Rect FilledPart(Rect rect)
    {
        var (across, up) = (rect.Width * (1 - FillAmount), rect.Height * (1 - FillAmount));
        return rect.Inset(FillFrom switch
        {
            FillFrom.Left => new Edges(0, 0, across, 0),
            FillFrom.Right => new Edges(across, 0, 0, 0),
            FillFrom.Bottom => new Edges(0, up, 0, 0),
            _ => new Edges(0, 0, 0, up),
        });
    }
}

/// <summary>Catches the pointer without showing anything.</summary>
public class HitArea : Graphic
{
    public HitArea() => CatchesPointer = true;

    protected internal override Rect Extent(Rect rect) => default;

    protected internal override void Draw(Painter painter, Rect rect)
    {
    }
}
