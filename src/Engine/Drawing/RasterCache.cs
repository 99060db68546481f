using SkiaSharp;

namespace Zestra.Engine;

/// <summary>
/// Keeps sprites' pixels at the sizes in use. It drops those unused for longest when they take too much room, and those
/// that a frame which painted everything in view did not draw; with the latter, the pixels that painted graphics hold. A
/// sprite of which no pixels are left lets go of what it paints from.
/// </summary>
internal static class RasterCache
{
    private const int ScreensKept = 4;

    private static readonly Dictionary<(Sprite Sprite, SKSizeI Size), Entry> Entries = [];
    private static readonly Dictionary<(Sprite Sprite, SKSizeI Size), Task<SKImage>> Preparing = [];
    private static readonly List<(Sprite Sprite, SKSizeI Size)> Wanted = [];

    /// <summary>The painted graphics that the frame is about to draw, whose pixels are missing, with their sizes.</summary>
    private static readonly List<(PaintedGraphic Graphic, SKSizeI Size)> WantedPaintings = [];

    /// <summary>Pictures that the frame is about to draw and that are still being painted on other threads.</summary>
    private static readonly List<Task<SKImage>> Awaited = [];

    /// <summary>The graphics that hold pixels of their own, with the last use of each.</summary>
    private static readonly Dictionary<PaintedGraphic, long> Painted = [];

    static RasterCache() => Statics.Track(typeof(RasterCache));

    private static long Uses { get; set; }

    /// <summary>The first use that counts as seen in the frame under way.</summary>
    private static long SeenFrom { get; set; }

    /// <summary>The first use of the last frame since the last rest that painted every graphic in view; 0 if none did.</summary>
    private static long AllSeenFrom { get; set; }

    public static SKImage Get(Sprite sprite, SKSizeI size)
    {
        if (!Entries.TryGetValue((sprite, size), out var entry))
        {
            ForgetPreparedOtherThan(sprite, size);
            MakeRoom();
            var image = Preparing.Remove((sprite, size), out var prepared)
                ? Painter.Count(prepared.GetAwaiter().GetResult())
                : sprite.Rasterize(size);
            Entries[(sprite, size)] = entry = new Entry(image);
        }

        entry.LastUse = ++Uses;
        return entry.Image;
    }

    /// <summary>Notes that a graphic drew the pixels that it holds.</summary>
    public static void Use(PaintedGraphic graphic) => Painted[graphic] = ++Uses;

    /// <summary>Notes that a graphic has given back its pixels.</summary>
    public static void Forget(PaintedGraphic graphic) => Painted.Remove(graphic);

    /// <summary>Begins to rasterise a sprite on another thread, so that its first use only takes the pixels.</summary>
    /// <param name="inBands">Whether a frame waits for it, and so may have it painted on several cores.</param>
    public static void Prepare(Sprite sprite, SKSizeI size, bool inBands = false)
    {
        if (IsNew(sprite, size))
        {
            Preparing[(sprite, size)] = Task.Run(() => sprite.Rasterize(size, counted: false, inBands));
        }
    }

    /// <summary>Notes a sprite that the frame is about to draw, so that all that are new are rasterised together.</summary>
    public static void Want(Sprite sprite, SKSizeI size)
    {
        if (Preparing.TryGetValue((sprite, size), out var prepared))
        {
            if (!prepared.IsCompleted && !Awaited.Contains(prepared))
            {
                Awaited.Add(prepared);
            }
        }
        else if (IsNew(sprite, size) && !Wanted.Contains((sprite, size)))
        {
            Wanted.Add((sprite, size));
        }
    }

    /// <summary>Notes a painted graphic that the frame is about to draw, and that must first paint its pixels.</summary>
    public static void Want(PaintedGraphic graphic, SKSizeI size)
    {
        if (!WantedPaintings.Contains((graphic, size)))
        {
            WantedPaintings.Add((graphic, size));
        }
    }

    /// <summary>Notes pixels that the frame is about to draw, and that another thread may still be painting.</summary>
    public static void Await(Task<SKImage> pixels)
    {
        if (!pixels.IsCompleted && !Awaited.Contains(pixels))
        {
            Awaited.Add(pixels);
        }
    }

    /// <summary>
    /// Begins to paint on other threads the sprites and painted graphics that were wanted, if they cover at least some area,
    /// and tells whether any that the frame wants is still being painted. When all of those are ready the host is woken,
    /// for the frame that draws them. A painted graphic that changed while it was painted ahead is left to the frame.
    /// </summary>
    /// <param name="area">In pixels: fewer are painted at once, in the frame.</param>
    public static bool PaintWantedAhead(long area)
    {
        var ahead = WantedPaintings.Where(static painting => !painting.Graphic.ChangedAhead).ToList();
        var wanted = Wanted.Sum(static sprite => Area(sprite.Size)) + ahead.Sum(static painting => Area(painting.Size));

        if (Awaited.Count == 0 && (wanted < area || Wanted.Count + ahead.Count == 0))
        {
            return false;
        }

        // The frame waits for some of them in any case, and the others are painted meanwhile.
        foreach (var (sprite, size) in Wanted)
        {
            Prepare(sprite, size, inBands: true);
            Awaited.Add(Preparing[(sprite, size)]);
        }

        foreach (var (graphic, _) in ahead)
        {
            Awaited.Add(graphic.PaintWantedAhead());
        }

        Wanted.Clear();
        WantedPaintings.Clear();
        var host = Device.Host;
        Task.WhenAll(Awaited).ContinueWith(_ => host.Wake(), TaskScheduler.Default);
        Awaited.Clear();
        return true;
    }

    /// <summary>
    /// Rasterises the sprites and painted graphics that were wanted on all cores at once. A single one waits until it is
    /// drawn.
    /// </summary>
    public static void RasterizeWanted()
    {
        if (Wanted.Count + WantedPaintings.Count > 1)
        {
            var images = new SKImage[Wanted.Count + WantedPaintings.Count];
            Log.Guard(() => Parallel.For(0, images.Length, i => images[i] = i < Wanted.Count
                ? Wanted[i].Sprite.Rasterize(Wanted[i].Size, counted: false)
                : WantedPaintings[i - Wanted.Count].Graphic.PaintWanted()));
            for (var i = 0; i < Wanted.Count; i++)
            {
                ForgetPreparedOtherThan(Wanted[i].Sprite, Wanted[i].Size);
                if (images[i] is { } image)
                {
                    MakeRoom();
                    Entries[Wanted[i]] = new Entry(Painter.Count(image)) { LastUse = ++Uses };
                }
            }

            for (var i = 0; i < WantedPaintings.Count; i++)
            {
                if (images[Wanted.Count + i] is { } image)
                {
                    WantedPaintings[i].Graphic.TakeWanted(Painter.Count(image));
                }
            }
        }

        Wanted.Clear();
        WantedPaintings.Clear();
        Awaited.Clear();
    }

    /// <summary>Gives back pixels that are being painted, once they are.</summary>
    public static void Discard(Task<SKImage> prepared) =>
        prepared.ContinueWith(static done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);

    /// <summary>
    /// For a frame after which the game rests. It gives back the pixels of pictures that the last frame to paint every
    /// graphic in view did not draw, and that no frame has drawn since. Those belong to a screen that has gone, or lie under
    /// an opaque one. It waits for the rest because a scene that gives way to the next leaves a frame or two without its
    /// windows, which then bring back the same pictures. Of pictures kept in tiles, it gives back the tiles that the frame
    /// before did not draw, which leaves the felt's under a clock that goes on ticking. What they paint from is kept, for the
    /// next frame that needs them.
    /// </summary>
    public static void Rest()
    {
        foreach (var (key, _) in Entries.Where(static pair => pair.Key.Sprite.IsTile && pair.Value.LastUse < SeenFrom).ToList())
        {
            Entries.Remove(key, out var entry);
            entry!.Image.Dispose();
        }

        if (AllSeenFrom > 0)
        {
            foreach (var key in Entries.Where(static pair => pair.Value.LastUse < AllSeenFrom).Select(static pair => pair.Key).ToList())
            {
                Remove(key);
            }

            foreach (var (graphic, _) in Painted.Where(static pair => pair.Value < AllSeenFrom).ToList())
            {
                graphic.DropPixels();
            }

            AllSeenFrom = 0;
        }
    }

    /// <summary>Begins a frame that may paint every graphic in view.</summary>
    public static void BeginLooking() => SeenFrom = Uses + 1;

    /// <summary>
    /// Ends a frame begun with <see cref="BeginLooking"/>. If it painted every graphic in view, the pictures that it did not
    /// draw are given back at the next rest, unless a frame draws them before.
    /// </summary>
    public static void EndLooking(bool sawEverything)
    {
        if (sawEverything)
        {
            AllSeenFrom = SeenFrom;
        }
    }

    /// <summary>How many pictures are being or have been prepared, and wait for their first use.</summary>
    internal static int PreparedCount => Preparing.Count;

    public static void Clear()
    {
        foreach (var prepared in Preparing.Values)
        {
            Discard(prepared);
        }

        foreach (var sprite in Preparing.Keys.Concat(Entries.Keys).Select(key => key.Sprite).Distinct())
        {
            sprite.LetGo();
        }

        Preparing.Clear();
        Wanted.Clear();
        WantedPaintings.Clear();
        Awaited.Clear();
        foreach (var entry in Entries.Values)
        {
            entry.Image.Dispose();
        }

        Entries.Clear();
        Painted.Clear();
        AllSeenFrom = 0;
    }

    /// <summary>
    /// A sprite prepared at one size and drawn at another was prepared in vain, and nothing would take those pixels: they
    /// are given back.
    /// </summary>
    private static void ForgetPreparedOtherThan(Sprite sprite, SKSizeI size)
    {
        foreach (var key in Preparing.Keys.Where(key => key.Sprite == sprite && key.Size != size).ToList())
        {
            Preparing.Remove(key, out var prepared);
            Discard(prepared!);
        }
    }

    private static long Area(SKSizeI size) => (long)size.Width * size.Height;

    private static bool IsNew(Sprite sprite, SKSizeI size) =>
        size is { Width: > 0, Height: > 0 } && !Entries.ContainsKey((sprite, size)) && !Preparing.ContainsKey((sprite, size));

    private static void MakeRoom()
    {
        var excess = Entries.Keys.Sum(key => (long)key.Size.Width * key.Size.Height)
            - (long)(ScreensKept * Stage.Width * Stage.Height * Screen.Scale * Screen.Scale);
        while (excess > 0)
        {
            var key = Entries.MinBy(pair => pair.Value.LastUse).Key;
            excess -= (long)key.Size.Width * key.Size.Height;
            Remove(key);
        }
    }

    /// <summary>Gives back pixels; a sprite of which none are kept or under way lets go of what it paints them from.</summary>
    private static void Remove((Sprite Sprite, SKSizeI Size) key)
    {
        Entries.Remove(key, out var entry);
        entry!.Image.Dispose();
        if (!Entries.Keys.Any(kept => kept.Sprite == key.Sprite) && !Preparing.Keys.Any(under => under.Sprite == key.Sprite))
        {
            key.Sprite.LetGo();
        }
    }

    private sealed class Entry(SKImage image)
    {
        public SKImage Image { get; } = image;

        public long LastUse { get; set; }
    }
}
