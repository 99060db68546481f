using System.Runtime;
using Newtonsoft.Json;
using Quenby.GamePlay;
using Rx.Ads;
using SkiaSharp;
using Tolvane;
using Tolvane.Korrin;
using Vexo.Sdk;
using Zestra.StandIns;

namespace Zestra.Desktop;

/// <summary>Pays for the first use of our code and of the libraries on other threads, while the window opens.</summary>
internal static class WarmUp
{
    private const int IconSize = 128;

    /// <returns>The window's icon, which is what gets drawn; null if it is missing.</returns>
    public static Task<SKBitmap?> Begin(HostOptions options)
    {
        // The runtime notes what a start compiles, and compiles that ahead on a spare core the next time.
        ProfileOptimization.SetProfileRoot(options.DataFolder);
        ProfileOptimization.StartProfile("start.profile");
        // The warm-up exercises the contracts that the game reads and writes with, which the game's start installs too.
        ReflectedContracts.Install();
        Task.Run(ExerciseJson);

        // The settings that the first two frames read. In a game compiled to native code, learning a type's members for
        // its contract takes a millisecond or more, where reading the values takes a few microseconds.
        ReflectedContracts.Prepare(
            typeof(StandInSettings), typeof(AccountSettings), typeof(StoreSettings), typeof(ServerSettings), typeof(EncryptionSettings),
            typeof(AdsConfig), typeof(AdsSettings));

        // The first paint asks the system's font configuration for its default typeface, which reads the configuration
        // from disk: milliseconds that the main thread would spend just before the first frame.
        Task.Run(static () => new SKPaint().Dispose());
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
