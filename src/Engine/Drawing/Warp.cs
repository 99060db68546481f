using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Zestra.Engine;

/// <summary>
/// Turns and tints images, with smoothing. Skia is quick at copying and scaling on the CPU, but takes ten times as long
/// for these two; so they are done here, into spare pixels that it then only has to copy.
/// </summary>
internal sealed class Warp : IDisposable
{
    private const int FractionBits = 16;
    private const float One = 1 << FractionBits;

    /// <summary>The spare pixels hold this many rows, and a higher image is done in several strips.</summary>
    private const int StripHeight = 64;

    // Made once and reused for every drawing: each new wrapper of Skia's memory would leave the collector a finaliser to
    // track, and with hundreds of turned particles in a frame, its list of them grew by half a megabyte and stayed so.
    private readonly SKPixmap source = new();
    private SKBitmap? strip;
    private SKImage? stripImage;

    /// <param name="image">
    /// Premultiplied and in the platform's colour type, as <see cref="Painter.Rasterize(SKSizeI, Action{SKCanvas})"/> makes them.
    /// </param>
    /// <param name="toCanvas">From the image's pixels to those of the canvas, which must have no matrix of its own.</param>
    /// <param name="isRecorded">
    /// Whether the canvas records what it draws for later, and so must be given each strip's pixels as they are then.
    /// </param>
    public void Draw(SKCanvas canvas, SKImage image, Matrix3x2 toCanvas, Color color, bool isRecorded = false)
    {
        var box = new Rect(0, 0, image.Width, image.Height).Transformed(toCanvas);
        var area = SKRectI.Intersect(
            SKRectI.Ceiling(SKRect.Create(box.X, box.Y, box.Width, box.Height), outwards: true), canvas.DeviceClipBounds);
        if (area.Width <= 0 || area.Height <= 0 || !Matrix3x2.Invert(toCanvas, out var toImage))
        {
            return;
        }

        if (strip is null || stripImage is null || strip.Width < area.Width)
        {
            DisposeStrip();
            strip = new SKBitmap(area.Width, StripHeight, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

            // A raster image is read as it is drawn, so this one shows each strip as it has just been filled.
            stripImage = SKImage.FromPixels(strip.Info, strip.GetPixels(), strip.RowBytes);
        }

        image.PeekPixels(source);
        var pixels = new Source(MemoryMarshal.Cast<byte, uint>(source.GetPixelSpan()), image.Width, image.Height, Factors(color));
        var spare = MemoryMarshal.Cast<byte, uint>(strip.GetPixelSpan());
        for (var top = area.Top; top < area.Bottom; top += StripHeight)
        {
            var rows = Math.Min(StripHeight, area.Bottom - top);
            for (var row = 0; row < rows; row++)
            {
                // From the middle of a pixel of the canvas to a place among the middles of the image's.
                var start = Vector2.Transform(new Vector2(area.Left + 0.5f, top + row + 0.5f), toImage) - new Vector2(0.5f);
                pixels.Sample(spare.Slice(row * strip.Width, area.Width), start, new Vector2(toImage.M11, toImage.M12));
            }

            var done = SKRect.Create(area.Width, rows);
            var into = SKRect.Create(area.Left, top, area.Width, rows);
            if (isRecorded)
            {
                using var kept = SKImage.FromPixelCopy(strip.Info.WithSize(area.Width, rows), strip.GetPixels(), strip.RowBytes);
                canvas.DrawImage(kept, done, into, SKSamplingOptions.Default);
            }
            else
            {
                canvas.DrawImage(stripImage, done, into, SKSamplingOptions.Default);
            }
        }
    }

    public void Dispose()
    {
        DisposeStrip();
        source.Dispose();
    }

    private void DisposeStrip()
    {
        stripImage?.Dispose();
        strip?.Dispose();
    }

    /// <summary>What each channel is multiplied by, in 256ths and in the order of the bytes.</summary>
    private static Vector128<ushort> Factors(Color color)
    {
        var (first, third) = SKImageInfo.PlatformColorType == SKColorType.Bgra8888 ? (color.B, color.R) : (color.R, color.B);
        var factors = Vector4.Clamp(new Vector4(first, color.G, third, 1), Vector4.Zero, Vector4.One)
            * Maths.Clamp01(color.A) * 256;
        return Vector128.Create((ushort)factors.X, (ushort)factors.Y, (ushort)factors.Z, (ushort)factors.W, 0, 0, 0, 0);
    }

    private readonly ref struct Source(ReadOnlySpan<uint> pixels, int width, int height, Vector128<ushort> factors)
    {
        private readonly ReadOnlySpan<uint> pixels = pixels;

        /// <summary>Fills a row with the blend of the four pixels around each of a line of places.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Sample(Span<uint> row, Vector2 start, Vector2 step)
        {
            var (u, v, du, dv) = ((long)(start.X * One), (long)(start.Y * One), (long)(step.X * One), (long)(step.Y * One));
            for (var i = 0; i < row.Length; i++, u += du, v += dv)
            {
                var (x, y) = ((int)(u >> FractionBits), (int)(v >> FractionBits));
                var (above, below) = (PairAt(x, y), PairAt(x, y + 1));
                if ((above | below) == 0)
                {
                    row[i] = 0;
                    continue;
                }

                var pair = Blend(Channels(above), Channels(below), v);
                var right = Vector128.Shuffle(pair.AsUInt64(), Vector128.Create(1UL, 0)).AsUInt16();
                var pixel = (Blend(pair, right, u) * factors) >>> 8;
                row[i] = Vector128.Narrow(pixel, pixel).AsUInt32().ToScalar();
            }
        }

        private static Vector128<ushort> Channels(ulong pair) => Vector128.WidenLower(Vector128.CreateScalar(pair).AsByte());

        private static Vector128<ushort> Blend(Vector128<ushort> from, Vector128<ushort> to, long place) =>
            ((from << 8) + ((to - from) * (ushort)((place >> (FractionBits - 8)) & 0xFF))) >>> 8;

        /// <summary>A pixel and its right neighbour. Beyond the image all is clear, which smooths its edges.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private ulong PairAt(int x, int y)
        {
            if ((uint)y >= (uint)height)
            {
                return 0;
            }

            var left = (uint)x < (uint)width ? pixels[(y * width) + x] : 0;
            var right = (uint)(x + 1) < (uint)width ? pixels[(y * width) + x + 1] : 0;
            return left | ((ulong)right << 32);
        }
    }
}
