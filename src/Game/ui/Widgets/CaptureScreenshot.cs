/*
 * Saves an enlarged picture of the window as a PNG when K goes down. The first frame settles the
 * folder and the base name; each press then searches for a free number, captures and writes. The
 * number is kept between presses, so the search goes on from there.
 */
using SkiaSharp;

namespace Game.UI;

/// <summary>A developer's aid: the key K writes the picture to the next free numbered file.</summary>
public sealed class CaptureScreenshot : Component
{
    public SCQuality quality = SCQuality.LOW;
    public string path = "";
    public string fileName = "Screenshot";

    private int fileNo;

    /// <summary>How many times larger than the window the picture is.</summary>
    public enum SCQuality
    {
        /// <summary>
        /// The values are the factors for width and height: at MEDIUM a window of 1280 by 720 gives
        /// 2560 by 1440.
        /// </summary>
        LOW = 1,
        MEDIUM,
        GOOD,
        HIGH,
        FANTASTIC,
    }

    private string NextFile => $"{path}/{fileName}-{fileNo}.png";

    protected override void OnFirstFrame()
    {
        path = string.IsNullOrEmpty(path) ? "Assets/Screenshots" : path;
        fileName = Path.GetFileNameWithoutExtension(fileName);
        Directory.CreateDirectory(path);
    }

    protected override void OnFrame()
    {
        if (!Input.KeyWentDown(Key.K))
        {
            return;
        }

        while (File.Exists(NextFile))
        {
            fileNo++;
        }

        using var picture = CaptureEnlarged();
        using var png = picture.Encode();
        File.WriteAllBytes(NextFile, png.AsSpan());
        fileNo++;
    }

    private SKImage CaptureEnlarged()
    {
        var window = Screen.WindowSize;
        Screen.WindowSize = new SKSizeI(window.Width * (int)quality, window.Height * (int)quality);
        try
        {
            return Screen.Capture();
        }
        finally
        {
            // Runs even if the capture throws, so that the window does not stay enlarged.
            Screen.WindowSize = window;
        }
    }
}
