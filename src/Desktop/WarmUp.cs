using Newtonsoft.Json;
using SkiaSharp;

namespace Zestra.Desktop;

/// <summary>Pays for the first use of the SVG and JSON libraries on other threads, while the window opens.</summary>
internal static class WarmUp
{
    private const int IconSize = 128;

    /// <returns>The window's icon, which is the SVG that is drawn; null if it is missing.</returns>
    public static Task<SKBitmap?> Begin(HostOptions options)
    {
        Task.Run(ExerciseJson);
        return Task.Run(() => DrawIcon(Path.Combine(options.AssetFolder, "art", "app_icon.svg")));
    }

    private static void ExerciseJson()
    {
        List<LogEntry> sample = [new(LogKind.Info, "")];
        JsonConvert.DeserializeObject<List<LogEntry>>(JsonConvert.SerializeObject(sample));
    }

    private static SKBitmap? DrawIcon(string file)
    {
        using var image = Art.FromFile(file)?.Rasterize(new SKSizeI(IconSize, IconSize));
        if (image is null)
        {
            return null;
        }

        var icon = new SKBitmap(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        image.ReadPixels(icon.Info, icon.GetPixels());
        return icon;
    }
}
