using SkiaSharp;

namespace Zestra.Engine;

/// <summary>Keeps sprites' pixels at the sizes in use, and drops those unused for longest when they take too much room.</summary>
internal static class RasterCache
{
    private const int ScreensKept = 4;

    private static readonly Dictionary<(Sprite Sprite, SKSizeI Size), Entry> Entries = [];

    static RasterCache() => Statics.Track(typeof(RasterCache));

    private static long Uses { get; set; }

    public static SKImage Get(Sprite sprite, SKSizeI size)
    {
        if (!Entries.TryGetValue((sprite, size), out var entry))
        {
            MakeRoom();
            Entries[(sprite, size)] = entry = new Entry(sprite.Rasterize(size));
        }

        entry.LastUse = ++Uses;
        return entry.Image;
    }

    public static void Clear()
    {
        foreach (var entry in Entries.Values)
        {
            entry.Image.Dispose();
        }

        Entries.Clear();
    }

    private static void MakeRoom()
    {
        var excess = Entries.Keys.Sum(key => (long)key.Size.Width * key.Size.Height)
            - (long)(ScreensKept * Stage.Width * Stage.Height * Screen.Scale * Screen.Scale);
        while (excess > 0)
        {
            var (key, entry) = Entries.MinBy(pair => pair.Value.LastUse);
            excess -= (long)key.Size.Width * key.Size.Height;
            Entries.Remove(key);
            entry.Image.Dispose();
        }
    }

    private sealed class Entry(SKImage image)
    {
        public SKImage Image { get; } = image;

        public long LastUse { get; set; }
    }
}
