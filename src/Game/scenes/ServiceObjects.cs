using VexoLite;

namespace Zestra.Scenes;

/// <summary>The objects through which the game reaches the outside, and where in a run each comes to life.</summary>
public static class ServiceObjects
{
    /// <summary>Names the services' assets, and starts what must listen from before the first scene until the end.</summary>
    public static void Start()
    {
        Assets.Register(AdsConfig.Address, AdsConfig.FromSettings);
        Assets.Register(ServerTime.Address, () => new ServerTime());

        Stage.Add<SdkManager>(nameof(SdkManager));

        // Ready long before the first box is paid, so that a box that was owed lands in the step that strikes off its debt.
        _ = DateTimeManager.Instance;
        Stage.Add<AnalyticsManager>(nameof(AnalyticsManager));
        LiteManager.LiteInitialize();
    }

    /// <summary>
    /// The platform provider's object.
    /// It stands apart from the scene's other residents because it outlives the scene.
    /// </summary>
    public static Node Platform() => new Node(nameof(ServiceProviderManager)).With(new ServiceProviderManager());

    /// <summary>The ad manager with both its backends.</summary>
    public static Node Ads()
    {
        var settings = AdsSettings.Current;
        AdsBase[] backends = [new AdsPaintDefaultHandler(), new NoAds { result = settings.Result }];
        return new Node(nameof(AdsManager), [.. backends.Select(backend => new Node(backend.GetType().Name).With(backend))])
            .With(new AdsManager { m_ads = backends, IsNoAd = settings.Backend == AdsBackend.Simulated })
            .With(new AdBreakUI());
    }
}
