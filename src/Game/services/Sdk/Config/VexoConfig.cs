namespace Vexo.Sdk;

/// <summary>The SDK's whole set-up for a build. Of all this, the running game reads only the ad configuration.</summary>
public class VexoConfig
{
    public AdsConfig adsConfig = new();
    public EventConfig eventConfig = new();
    public RemoteConfig remoteConfig = new();
    public VexoBuildConfig buildConfig = new();
    public string branchName = "";
    public string version = "";
}

/// <summary>The set-up of an Android build.</summary>
public sealed class VexoConfigAndroid : VexoConfig;

/// <summary>The set-up of an iOS build.</summary>
public sealed class VexoConfigiOS : VexoConfig;

/// <summary>The names, ids and switches that go into a build.</summary>
public sealed class VexoBuildConfig
{
    public string SDK_VERSION_NAME = "";
    public string productname = "";
    public string bundleid = "";
    public string packageName = "";
    public string teamid = "";
    public bool useAppleLogin = true;
    public bool usePushNotification = true;
    public bool useCustomPodfile = true;
    public bool useFrameWorks = true;
    public int androidBuildJvmHeap = 4096;
    public int androidMaxPermSize = 1024;
    public bool CoppaCompliance;
    public string admob_application_id = "";
    public string applovin_sdk_key = "";
    public string facebook_app_id = "";
    public string facebook_display_name = "";
    public string CFBundleURLSchemes = "";
    public string CFBundleURLName = "";
    public bool useiOSAppTrackingTransparency;
}

/// <summary>The set-up of the analytics services.</summary>
public sealed class EventConfig
{
    public GameAnalytics gameAnalytics = new();
    public AppsFlyerConfig appsflyerConfig = new();
}

/// <summary>The keys of the design-event service, and the values that it accepts.</summary>
public sealed class GameAnalytics
{
    public string gameKey = "";
    public string gameSecret = "";
    public string[] currencies = ["Coin"];
    public string[] customDimension01 = ["FreeUser", "0.99User", "1-4.99User", "5-9.99User", "10-19.99User", "RichUser"];
    public string[]? customDimension02;
    public string[]? customDimension03;
    public string[] itemTypes = ["LevelSpin", "DailyGift", "IAP", "FreeCoin", "Skin", "HintCoin"];
}

/// <summary>The keys of the attribution service.</summary>
public sealed class AppsFlyerConfig
{
    public string appsflyerKey = "";
    public string appid = "";
}

/// <summary>What the SDK's remote configuration answers until it has fetched anything.</summary>
public sealed class RemoteConfig
{
    public Dictionary<string, string> defaultConfig = [];
}

/// <summary>A company's list of ad-attribution ids for iOS.</summary>
public sealed class SkAdNetwork
{
    public string company_name = "";
    public string company_address = "";
    public string company_domain = "";
    public string origin = "";
    public List<SkAdNetworkItem> skadnetwork_ids = [];
}

/// <summary>One ad-attribution id.</summary>
public sealed record SkAdNetworkItem(string skadnetwork_id, string entity_name, string entity_domain, string creation_date);
