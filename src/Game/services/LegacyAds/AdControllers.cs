namespace Zestra.Services;

/// <summary>Asks the older ad layer for a splash ad as soon as it exists.</summary>
public sealed class SplashAdController : Component
{
    private const string SplashId = "splash";

    public void CloseSplash() => AdvertisementManager.Instance.CloseImmediately(SplashId);

    protected override void OnCreate() => AdvertisementManager.Instance.ShowImmediately(SplashId, AdsType.None);
}

/// <summary>Marks the place of a banner of the older ad layer. None is ever shown.</summary>
public sealed class BannerController : Component
{
    public AdvertisementManager? adManager { get; private set; }

    public void CloseBanner()
    {
    }

    protected override void OnCreate()
    {
        adManager = AdvertisementManager.Instance;
        _ = GlobalManager.Instance;
    }
}

/// <summary>Notes the moments at which the older ad layer could show an ad on the player's return.</summary>
public sealed class ResumeAdController : Component
{
    public AdCategory category;

    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            Log.Info("ResumeAdController");
        }
    }
}

/// <summary>Lists, for each ad row, the objects that belong to its button.</summary>
public sealed class ADButtonHide : Component
{
    public List<HideItem> hideList = [];

    /// <summary>The objects of one ad row, which are shown and hidden together.</summary>
    public sealed class HideItem
    {
        public string ID = "";
        public List<Node> hideList = [];

        public void SetEnable(bool enable) => hideList.ForEach(node => node.SetActive(enable));
    }
}
