using Newtonsoft.Json;
using SkiaSharp;

namespace Zestra.Desktop;

/// <summary>Pays for the first use of the drawing and JSON libraries on other threads, while the window opens.</summary>
internal static class WarmUp
{
    private const int IconSize = 128;

    /// <returns>The window's icon, which is what gets drawn; null if it is missing.</returns>
    public static Task<SKBitmap?> Begin(HostOptions options)
    {
        Task.Run(ExerciseJson);
        return Task.Run(() => DrawIcon(options.AssetFolder));
    }

    private static void ExerciseJson()
    {
        List<LogEntry> sample = [new(LogKind.Info, "")];
        JsonConvert.DeserializeObject<List<LogEntry>>(JsonConvert.SerializeObject(sample));
    }

    private static SKBitmap? DrawIcon(string assetFolder)
    {
        using var image = Art.Find(assetFolder, "app_icon")?.Rasterize(new SKSizeI(IconSize, IconSize));
        if (image is null)
        {
            return null;
        }

        var icon = new SKBitmap(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        image.ReadPixels(icon.Info, icon.GetPixels());
        return icon;
    }
}
