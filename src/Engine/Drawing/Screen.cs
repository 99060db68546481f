using SkiaSharp;

namespace Zestra.Engine;

/// <summary>The window's pixels, in whose middle the stage is shown as large as fits.</summary>
public static class Screen
{
    public const float UnscaledDpi = 96;

    static Screen() => Statics.Track(typeof(Screen));

    /// <summary>Set by the host.</summary>
    public static SKSizeI WindowSize { get; set; } = new(608, 1080);

    /// <summary>Pixels to an inch, as the desktop's scaling implies it. Set by the host.</summary>
    public static float Dpi { get; set; } = UnscaledDpi;

    /// <summary>Whether the window is to fill the display. The host follows it.</summary>
    public static bool IsFullScreen { get; set; }

    /// <summary>Pixels to a design unit.</summary>
    public static float Scale
    {
        get
        {
            // Where the window's shape differs from the stage's only by rounding, a cropped pixel looks better than a seam.
            var (across, up) = (WindowSize.Width / Stage.Width, WindowSize.Height / Stage.Height);
            return MathF.Abs(across - up) * Stage.Height < 2 ? MathF.Max(across, up) : MathF.Min(across, up);
        }
    }

    /// <summary>The width in pixels of the part of the window that shows the game.</summary>
    public static int Width => Math.Min(WindowSize.Width, (int)MathF.Round(Stage.Width * Scale));

    /// <summary>The height in pixels of the part of the window that shows the game.</summary>
    public static int Height => Math.Min(WindowSize.Height, (int)MathF.Round(Stage.Height * Scale));

    /// <summary>The colours, from the middle outwards, of what the stage leaves free.</summary>
    public static (Color Inner, Color Outer) Backdrop { get; set; } = (Color.Rgb(0x12352A), Color.Rgb(0x06140F));

    public static SKRectI StageArea =>
        SKRectI.Create((WindowSize.Width - Width) / 2, (WindowSize.Height - Height) / 2, Width, Height);

    internal static Matrix3x2 StageToPixels =>
        new(Scale, 0, 0, -Scale, StageArea.Left + (Stage.Width * Scale / 2), StageArea.Top + (Stage.Height * Scale / 2));

    /// <summary>The pixels that something of a size in design units takes.</summary>
    public static SKSizeI PixelsFor(Vector2 size) => new((int)MathF.Round(size.X * Scale), (int)MathF.Round(size.Y * Scale));

    /// <summary>The point of the stage that a pixel of the window shows.</summary>
    public static Vector2 ToStage(Vector2 pixel) => (pixel - StageToPixels.Translation) / new Vector2(Scale, -Scale);

    /// <summary>The pixel of the window that shows a point of the stage.</summary>
    public static Vector2 ToPixel(Vector2 stagePoint) => Vector2.Transform(stagePoint, StageToPixels);

    /// <summary>The window as it would look now.</summary>
    public static SKImage Capture()
    {
        using var renderer = new Renderer();
        return Painter.Rasterize(WindowSize, canvas => renderer.Draw(canvas, everything: true));
    }
}
