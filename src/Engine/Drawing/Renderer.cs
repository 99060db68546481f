using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zestra.Engine;

/// <summary>
/// Draws the stage into a surface that keeps its pixels from frame to frame. It paints only the rectangle in which something
/// differs from the frame before, and there only what no opaque graphic covers.
/// </summary>
internal sealed class Renderer : IDisposable
{
    /// <summary>Fewer still graphics than this are painted as quickly as their picture would be copied.</summary>
    private const int WorthKeeping = 8;

    /// <summary>
    /// A graphic that grows or shrinks by more than this in a frame is too quick for the eye to miss its smoothing.
    /// </summary>
    private const float RushingZoom = 0.004f;

    /// <summary>
    /// The least share of the stage that an opaque area must take before what lies behind it is clipped away; a smaller
    /// one saves less than the clipping costs.
    /// </summary>
    private const float CoveringShare = 1 / 16f;

    /// <summary>Pixels kept clear of an opaque area's edge, which rounding and smoothing may blend with what lies behind.</summary>
    private const int CoverMargin = 2;

    /// <summary>
    /// The share of the stage that new pictures must cover before a frame that paints ahead leaves them to other threads:
    /// a screen's backdrop or panel, which would hold up the frame, rather than an icon.
    /// </summary>
    private const float PaintedAheadShare = 1 / 8f;

    /// <summary>
    /// In pixels, the most that a frame paints at once on the main thread: all of a window of 1080 lines is painted
    /// within its beat so, and bands would only add the recording and the handing out, and a wait for busy cores.
    /// </summary>
    private const int PaintedAtOnce = 1024 * 1024;

    /// <summary>
    /// In pixels, the area of a band of a frame that is painted on another core: copying and blending pictures that are
    /// painted already takes far less a pixel than painting a new one, so bands are larger than those of a new picture.
    /// </summary>
    private const int CompositedBand = 512 * 512;

    private readonly Painter painter = new();
    private readonly Underlay underlay = new();
    private readonly Dictionary<Graphic, int> placesBefore = [];
    private readonly List<(int Place, SKRectI Area)> covers = [];
    private List<Shown> before = [];
    private List<Shown> now = [];
    private long revision = -1;
    private SKSizeI windowSize;
    private SKPixmap? surfacePixels;

    /// <summary>Picks out the first graphic that is left out, together with all in front of it.</summary>
    public Predicate<Graphic>? StopsAt { get; init; }

    /// <summary>Whether the last frame left its new pictures to other threads.</summary>
    public bool IsPaintingAhead { get; private set; }

    /// <summary>
    /// Whether this renderer shows the whole stage, so that a sprite which it no longer draws is no longer needed. Others
    /// show a part of it, which says nothing of what is in view.
    /// </summary>
    public bool ReleasesUnseen { get; init; }

    /// <param name="paintsAhead">
    /// Whether new pictures that would take long to paint are painted on other threads instead, while the surface keeps the
    /// frame before; the host is woken for the frame that shows them. A new surface is painted at once.
    /// </param>
    /// <param name="pixels">
    /// The pixels that the canvas draws into, if they can be reached: a frame that paints many of them is then painted on
    /// several cores at once.
    /// </param>
    /// <returns>The pixels that were painted; empty if none were.</returns>
    public SKRectI Draw(SKCanvas canvas, bool everything, bool paintsAhead = false, SKPixmap? pixels = null)
    {
        everything |= windowSize != Screen.WindowSize;
        IsPaintingAhead = false;
        if (!everything && revision == Stage.Revision && !now.Exists(static shown => shown.IsRushing))
        {
            return SKRectI.Empty;
        }

        revision = Stage.Revision;
        windowSize = Screen.WindowSize;
        (before, now) = (now, before);
        CollectVisible();

        var damage = everything ? Screen.StageArea : Damage();
        IsPaintingAhead = paintsAhead && !everything && PaintsAhead(canvas, damage);
        if (IsPaintingAhead)
        {
            // The next frame compares with the one that the surface still shows.
            (before, now) = (now, before);
            placesBefore.Clear();
            revision = -1;
            return SKRectI.Empty;
        }
        if (ReleasesUnseen)
        {
            RasterCache.BeginLooking();
        }

        var held = KeepWhatStandsStill(everything ? 0 : CountUnchanged(), damage);
        PaintIn(canvas, pixels, everything ? SKRectI.Create(windowSize) : damage, target =>
        {
            if (everything)
            {
                DrawBackdrop(target);
            }

            if (!damage.IsEmpty)
            {
                if (underlay.Depth > 0)
                {
                    var uncovered = target.Save();
                    ClipCovers(target, damage, underlay.Depth - 1, now.Count);
                    underlay.CopyTo(target, damage);
                    target.RestoreToCount(uncovered);
                }

                DrawWithin(target, damage, now.Count);
            }
        });

        if (ReleasesUnseen)
        {
            // Only a frame that painted every graphic anew has seen each picture in view.
            RasterCache.EndLooking(held == 0 && damage.Contains(Screen.StageArea));
        }

        // What is no longer shown must not be kept alive from here.
        before.Clear();
        placesBefore.Clear();
        return everything ? SKRectI.Create(windowSize) : damage;
    }

    /// <inheritdoc cref="Draw(SKCanvas, bool, bool, SKPixmap?)"/>
    /// <param name="surface">A surface of pixels in memory, which a large frame paints on several cores at once.</param>
    public SKRectI Draw(SKSurface surface, bool everything, bool paintsAhead = false)
    {
        surfacePixels ??= new SKPixmap();
        return Draw(surface.Canvas, everything, paintsAhead, surface.PeekPixels(surfacePixels) ? surfacePixels : null);
    }

    public void Dispose()
    {
        painter.Dispose();
        underlay.Dispose();
        surfacePixels?.Dispose();
    }

    private static SKRect ToPixels(Rect rect, Matrix3x2 matrix)
    {
        var box = rect.Transformed(matrix);
        return SKRect.Create(box.X, box.Y, box.Width, box.Height);
    }

    private static SKRectI Union(SKRectI a, SKRectI b) => a.IsEmpty ? b : SKRectI.Union(a, b);

    private static void DrawBackdrop(SKCanvas canvas)
    {
        var window = SKRect.Create(Screen.WindowSize);
        var (inner, outer) = Screen.Backdrop;
        using var glow = SKShader.CreateRadialGradient(
            new SKPoint(window.MidX, window.MidY),
            0.6f * MathF.Max(window.Width, window.Height),
            [inner.ToSkia(), outer.ToSkia()],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = glow, IsDither = true };
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(Screen.StageArea, SKClipOperation.Difference);
        canvas.DrawPaint(paint);
    }

    private void CollectVisible()
    {
        now.Clear();
        covers.Clear();
        var (stage, stageToPixels) = (Screen.StageArea, Screen.StageToPixels);
        var leastCover = CoveringShare * stage.Width * stage.Height;
        foreach (ref readonly var item in DisplayList.OfStage)
        {
            if (StopsAt?.Invoke(item.Graphic) == true)
            {
                return;
            }

            if (item.Alpha * item.Graphic.Color.A <= 0)
            {
                continue;
            }

            var toPixels = item.ToStage * stageToPixels;
            var clip = SKRectI.Intersect(stage, SKRectI.Round(ToPixels(item.Clip, stageToPixels)));
            var extent = ToPixels(item.Graphic.Extent(item.Rect), toPixels);

            // Snapping to whole pixels and smoothing may each reach a pixel further.
            var reach = SKRectI.Intersect(clip, SKRectI.Inflate(SKRectI.Round(extent), 2, 2));
            if (reach.Width <= 0 || reach.Height <= 0 || extent.Width <= 0 || extent.Height <= 0)
            {
                continue;
            }

            var isOpaque = item.Graphic.IsOpaque && item.Alpha >= 1 && toPixels is { M12: 0, M21: 0 };
            var covered = isOpaque ? SKRectI.Intersect(clip, SKRectI.Round(extent)) : SKRectI.Empty;
            if (covered == stage)
            {
                now.Clear();
                covers.Clear();
            }

            var hides = item.Alpha >= 1 && toPixels is { M12: 0, M21: 0 } ? item.Graphic.OpaqueArea(item.Rect) : default;
            if (hides.Width > 0 && hides.Height > 0)
            {
                var area = ToPixels(hides, toPixels);
                var cover = SKRectI.Intersect(clip, new SKRectI(
                    (int)MathF.Ceiling(area.Left) + CoverMargin, (int)MathF.Ceiling(area.Top) + CoverMargin,
                    (int)MathF.Floor(area.Right) - CoverMargin, (int)MathF.Floor(area.Bottom) - CoverMargin));
                if ((float)cover.Width * cover.Height >= leastCover)
                {
                    covers.Add((now.Count, cover));
                }
            }

            now.Add(new Shown(item, toPixels, reach, covered == stage));
        }
    }

    private SKRectI Damage()
    {
        for (var i = 0; i < before.Count; i++)
        {
            placesBefore[before[i].Item.Graphic] = i;
        }

        var damage = SKRectI.Empty;
        var frontmost = -1;
        foreach (ref var shown in CollectionsMarshal.AsSpan(now))
        {
            var wasShown = placesBefore.Remove(shown.Item.Graphic, out var place);
            if (wasShown && place > frontmost && before[place].StillServes(shown))
            {
                frontmost = place;
                continue;
            }

            shown.IsRushing = wasShown && MathF.Abs(before[place].Item.ToStage.M11 - shown.Item.ToStage.M11) > RushingZoom;
            damage = Union(wasShown ? Union(damage, before[place].Reach) : damage, shown.Reach);
        }

        foreach (var (_, gone) in placesBefore)
        {
            damage = Union(damage, before[gone].Reach);
        }

        return damage;
    }

    /// <summary>How many graphics, from the back, are just as they were.</summary>
    private int CountUnchanged()
    {
        var count = 0;
        while (count < now.Count && count < before.Count && before[count].StillServes(now[count]))
        {
            count++;
        }

        return count;
    }

    /// <returns>How many graphics the underlay held before it was deepened, which the frame does not paint.</returns>
    private int KeepWhatStandsStill(int unchanged, SKRectI damage)
    {
        if (unchanged < underlay.Depth)
        {
            underlay.Forget();
        }

        var held = underlay.Depth;

        // Painting them for the whole stage pays only where most of it has to be painted anyway.
        var stage = Screen.StageArea;
        if (unchanged >= underlay.Depth + WorthKeeping && 2L * damage.Width * damage.Height > (long)stage.Width * stage.Height)
        {
            Deepen(unchanged);
        }

        return held;
    }

    private void Deepen(int depth) => underlay.Deepen(
        depth, windowSize, (canvas, pixels) => PaintIn(canvas, pixels, Screen.StageArea, target => DrawWithin(target, Screen.StageArea, depth)));

    /// <summary>
    /// Paints an area of a canvas. Where its pixels can be reached and there are many of them, the painting is recorded
    /// on this thread first, as it reads the game's state, and the recording is then played back in bands on several
    /// cores: a frame that repaints most of a large window would otherwise take longer than a beat.
    /// </summary>
    private void PaintIn(SKCanvas canvas, SKPixmap? pixels, SKRectI area, Action<SKCanvas> paint)
    {
        var pixelCount = (long)area.Width * area.Height;
        if (pixels is null || pixelCount < PaintedAtOnce)
        {
            paint(canvas);
            return;
        }

        using var recorder = new SKPictureRecorder();
        painter.IsRecording = true;
        try
        {
            paint(recorder.BeginRecording(SKRect.Create(pixels!.Width, pixels.Height)));
        }
        finally
        {
            painter.IsRecording = false;
        }

        using var recording = recorder.EndRecording();
        var bands = (int)Math.Clamp(pixelCount / CompositedBand, 2, Environment.ProcessorCount);
        Painter.PaintInBands(pixels, area, bands, band => band.DrawPicture(recording));
    }

    /// <summary>
    /// Takes out of the clip the opaque areas of the graphics between two places, which hide whatever is painted there
    /// first; false if one of them hides all of a rectangle.
    /// </summary>
    private bool ClipCovers(SKCanvas canvas, SKRectI rect, int behind, int upTo)
    {
        foreach (var (place, area) in covers)
        {
            if (place <= behind || place >= upTo || !area.IntersectsWith(rect))
            {
                continue;
            }

            if (area.Contains(rect))
            {
                return false;
            }

            canvas.ClipRect(area, SKClipOperation.Difference);
        }

        return true;
    }

    /// <summary>Whether new pictures that the damage shows are being painted on other threads.</summary>
    private bool PaintsAhead(SKCanvas canvas, SKRectI damage)
    {
        var stage = Screen.StageArea;
        var held = CountUnchanged() >= underlay.Depth ? underlay.Depth : 0;

        // A picture kept in tiles wants only the tiles that the damage reaches.
        var unclipped = canvas.Save();
        canvas.ClipRect(damage);
        WantWithin(canvas, damage, held, now.Count);
        canvas.RestoreToCount(unclipped);
        return RasterCache.PaintWantedAhead((long)(PaintedAheadShare * stage.Width * stage.Height));
    }

    /// <summary>Draws the graphics that the underlay does not hold, up to some count from the back.</summary>
    private void DrawWithin(SKCanvas canvas, SKRectI damage, int depth)
    {
        var outside = canvas.Save();
        canvas.ClipRect(damage);
        if (underlay.Depth == 0 && now is not [{ CoversStage: true }, ..])
        {
            canvas.Clear(Screen.Backdrop.Outer.ToSkia());
        }

        var scale = Screen.Scale;
        var first = underlay.Depth;
        var shownWithin = CollectionsMarshal.AsSpan(now)[first..depth];
        WantWithin(canvas, damage, first, depth);
        RasterCache.RasterizeWanted();

        for (var i = 0; i < shownWithin.Length; i++)
        {
            var shown = shownWithin[i];
            if (!shown.Reach.IntersectsWith(damage))
            {
                continue;
            }

            var unclipped = canvas.Save();
            canvas.ClipRect(shown.Reach);
            if (ClipCovers(canvas, SKRectI.Intersect(shown.Reach, damage), first + i, depth))
            {
                painter.Aim(canvas, shown.ToPixels, scale, shown.Item.Alpha, smooth: !shown.IsRushing);
                Log.Guard((shown.Item, painter), static job => job.Item.Graphic.Draw(job.painter, job.Item.Rect));
            }

            canvas.RestoreToCount(unclipped);
        }

        canvas.RestoreToCount(outside);
    }

    /// <summary>Tells the raster cache which pictures the graphics between two places will draw within the damage.</summary>
    private void WantWithin(SKCanvas canvas, SKRectI damage, int first, int depth)
    {
        var scale = Screen.Scale;
        var shownWithin = CollectionsMarshal.AsSpan(now)[first..depth];
        for (var i = 0; i < shownWithin.Length; i++)
        {
            if (shownWithin[i].Reach.IntersectsWith(damage) && !IsHidden(first + i, depth))
            {
                painter.Aim(canvas, shownWithin[i].ToPixels, scale, shownWithin[i].Item.Alpha);
                Log.Guard((shownWithin[i].Item, painter), static job => job.Item.Graphic.Prepare(job.painter, job.Item.Rect));
            }
        }
    }

    /// <summary>Whether an opaque area in front of a graphic, up to some place, hides all of it that is shown.</summary>
    private bool IsHidden(int place, int upTo)
    {
        var reach = now[place].Reach;
        foreach (var (front, area) in covers)
        {
            if (front > place && front < upTo && area.Contains(reach))
            {
                return true;
            }
        }

        return false;
    }

    private record struct Shown(DisplayItem Item, Matrix3x2 ToPixels, SKRectI Reach, bool CoversStage)
    {
        /// <summary>Drawn without smoothing, and so to be drawn again even if it stays as it is.</summary>
        public bool IsRushing { get; set; }

        public readonly bool StillServes(in Shown next) => !IsRushing && Item == next.Item;
    }
}
