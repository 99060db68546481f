using Quarrick.Models;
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
        Assets.RegisterTemplate(Panel_AdBreak.Address, Panel_AdBreak.Build);

        Stage.Add<SdkManager>(nameof(SdkManager));
        Stage.Add<AnalyticsManager>(nameof(AnalyticsManager));
        LiteManager.LiteInitialize();
    }

    /// <summary>The game scene's share. The provider manager stands apart because its provider outlives the scene.</summary>
    public static Node[] OfGameScene() =>
    [
        Ads(),
        new Node(nameof(FireBaseManager)).With(new FireBaseManager()),
        new Node(nameof(ServiceProviderManager)).With(new ServiceProviderManager()),
    ];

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
