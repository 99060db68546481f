namespace Zestra.Scenes;

/// <summary>
/// Begins to paint, on other threads, the pictures on the pages beside the one that a strip of pages shows, so that the
/// frame in which a swipe first brings one in only copies its pixels instead of painting them.
/// </summary>
public sealed class PagesPaintedAhead(PageView pages) : Component
{
    protected override void OnFirstFrame()
    {
        pages.Settled += PaintBeside;
        PaintBeside(pages.CurrentPage);
    }

    protected override void OnDestroy() => pages.Settled -= PaintBeside;

    /// <summary>The size at which the picture is drawn on a page at rest, as its image fits it into its node.</summary>
    private static Vector2 Shown(Image image, Sprite sprite)
    {
        var size = image.Node.Rect.Size;
        if (!image.PreserveAspect)
        {
            return size;
        }

        var room = size / sprite.Size;
        return sprite.Size * MathF.Min(room.X, room.Y);
    }

    private void PaintBeside(int shown)
    {
        foreach (var page in (ReadOnlySpan<int>)[shown - 1, shown + 1])
        {
            if (page < 0 || page >= pages.PageCount)
            {
                continue;
            }

            foreach (var image in pages.Content.Children[page].GetAllInChildren<Image>())
            {
                // Sliced and tiled pictures are painted at sizes of their own.
                if (image is { Sprite: { } sprite, Border: var border, KeptInTiles: false } && border == default)
                {
                    sprite.Prepare(Shown(image, sprite));
                }
            }
        }
    }
}
