namespace Tolvane;

/// <summary>Shows the picture at a web address in an image.</summary>
public sealed class LoadImageItem : Component
{
    private string? imageUrl;
    private LoadImageManager? loadManager;

    /// <summary>The image, by default the one on this node.</summary>
    public Image imageIcon
    {
        get => field ??= Node.Require<Image>();
        set;
    }

    public string? ImageUrl
    {
        get => imageUrl;
        set
        {
            if (value == imageUrl)
            {
                return;
            }

            imageUrl = value;
            Request();
        }
    }

    /// <summary>The address whose picture the image shows.</summary>
    internal string? LoadedUrl { get; set; }

    protected override void OnEnable()
    {
        loadManager = loadManager.Alive() ?? LoadImageManager.Instance;
        if (LoadedUrl != imageUrl)
        {
            Request();
        }
    }

    protected override void OnDisable() => loadManager?.UnregisterItem(this);

    private void Request()
    {
        // A load that is under way is for the address before.
        loadManager?.UnregisterItem(this);
        if (IsRunning && !string.IsNullOrEmpty(imageUrl))
        {
            loadManager?.RegisterItem(this);
        }
    }
}
