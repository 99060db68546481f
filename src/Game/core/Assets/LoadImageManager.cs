/*
 * Works through a queue of LoadImageItem, one load at a time. Items register and unregister
 * themselves; OnLateFrame starts LoadCurrent for the first in the queue whenever currentItem is
 * null. LoadCurrent tries the file in ImageCachePath, then the download, and sets the sprite and
 * LoadedUrl together on success. The item stays in the queue until its load ends, and clearing
 * currentItem is what lets the next one start.
 */
using System.Globalization;

namespace Tolvane;

/// <summary>Loads remote pictures one at a time, in the order asked for, and keeps each as a PNG file for later runs.</summary>
public sealed class LoadImageManager : Component
{
    public bool enableDebug;

    /// <summary>Shown while a picture loads, and for good if it fails to.</summary>
    public Sprite? holderSprite;

    private const int LargestFile = 8 << 20;

    /// <summary>
    /// Built at the first download and shared by later ones. A file over 8 MiB or a wait over 20
    /// seconds makes the download throw, and the item keeps the holder sprite.
    /// </summary>
    private static readonly Lazy<HttpClient> Web = new(() =>
        new HttpClient { Timeout = TimeSpan.FromSeconds(20), MaxResponseContentBufferSize = LargestFile });

    private static LoadImageManager? instance;

    private readonly List<LoadImageItem> pendingItems = [];
    private LoadImageItem? currentItem;
    private Routine? loading;

    static LoadImageManager() => Statics.Track(typeof(LoadImageManager));

    public static LoadImageManager? Instance => Stage.Locate(ref instance, "Can not find LoadImageMamager instance");

    public static string ImageCachePath => Device.PersistentDataPath + "/ImageCache/";

    /// <summary>Fetches the file at an address.</summary>
    public Func<string, CancellationToken, Task<byte[]>> Download { get; set; } =
        static (url, token) => Web.Value.GetByteArrayAsync(url, token);

    public void RegisterItem(LoadImageItem item)
    {
        // An item already queued, or loading now, keeps its place and is not loaded twice.
        if (!pendingItems.Contains(item))
        {
            pendingItems.Add(item);
        }
    }

    public void UnregisterItem(LoadImageItem item)
    {
        pendingItems.Remove(item);
        if (currentItem == item)
        {
            // Frees the slot at once, so the next late frame can start another item without
            // waiting for the stopped load to wind down.
            currentItem = null;
            loading?.Stop();
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        Directory.CreateDirectory(ImageCachePath);
    }

    protected override void OnLateFrame()
    {
        if (currentItem is null && pendingItems.Count > 0)
        {
            currentItem = pendingItems[0];
            loading = StartRoutine(LoadCurrent);
        }
    }

    /// <summary>The FNV-1a hash of the address, which unlike a string's own is the same in every run.</summary>
    private static string FileNameOf(string url)
    {
        const uint basis = 2166136261;
        const uint prime = 16777619;
        // The sum wraps at 32 bits and is written as a signed number: "a" hashes to 3826002220 and
        // gives the name -468965076. The invariant culture keeps the minus sign alike on every
        // device, so that stored files are found again.
        return ((int)url.Aggregate(basis, (hash, letter) => (hash ^ letter) * prime)).ToString(CultureInfo.InvariantCulture);
    }

    private async Task LoadCurrent(CancellationToken token)
    {
        // Item and address are held locally because UnregisterItem can clear currentItem during
        // the download.
        var item = currentItem!;
        var url = item.ImageUrl ?? "";
        Log.InfoIf(enableDebug, $"SetAsyncImage Url: {url}");
        (item.imageIcon.Sprite, item.LoadedUrl) = (holderSprite, null);
        // LoadedUrl stays null until a load succeeds, so an item that was disabled meanwhile, or
        // whose load failed, asks again in its next OnEnable.
        try
        {
            if (url.Length > 0 && (LoadLocalImage(url) ?? await DownloadImage(url, token)) is { } sprite)
            {
                (item.imageIcon.Sprite, item.LoadedUrl) = (sprite, url);
            }
            else if (url.Length == 0 && enableDebug)
            {
                Log.Error("LoadImageItem imageUrl is empty.");
            }
        }
        catch (Exception error) when (!token.IsCancellationRequested)
        {
            // Whatever a foreign address brings, the other pictures must still get their turn.
            Log.Warning($"The picture at {url} could not be loaded: {error.Message}");
        }

        // A cancelled load must end here: currentItem may already be another item, and clearing it
        // would start a second load beside that one.
        token.ThrowIfCancellationRequested();
        pendingItems.Remove(item);
        currentItem = null;
    }

    /// <summary>A damaged file counts as none, and so is fetched again.</summary>
    private Sprite? LoadLocalImage(string url)
    {
        var name = FileNameOf(url);
        if (!File.Exists(ImageCachePath + name))
        {
            return null;
        }

        Log.InfoIf(enableDebug, $"LoadLocalImage Url: {url}");
        var sprite = Sprite.Decode(name, File.ReadAllBytes(ImageCachePath + name));
        Log.InfoIf(enableDebug && sprite is not null, $"LoadLocalImage Success, file name: {name}");
        return sprite;
    }

    private async Task<Sprite> DownloadImage(string url, CancellationToken token)
    {
        Log.InfoIf(enableDebug, $"DownloadImage Url: {url}");
        var file = await Download(url, token);
        // Download can be replaced by a function that ignores the token, so a cancelled load is
        // stopped here before it stores anything.
        token.ThrowIfCancellationRequested();

        var name = FileNameOf(url);
        // Decoding comes before writing, so a file that is no picture is not stored; LoadCurrent
        // catches the exception and logs it.
        var sprite = Sprite.Decode(name, file) ?? throw new InvalidDataException("The file is no picture.");
        AtomicFile.Write(ImageCachePath + name, sprite.ToPng());
        Log.InfoIf(enableDebug, $"DownloadImage Success, file name: {name}");
        return sprite;
    }
}
