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
                image.PaintAhead();
            }
        }
    }
}
