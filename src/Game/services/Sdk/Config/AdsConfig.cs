namespace Vexo.Sdk;

/// <summary>The kinds of ad. Their names travel to and from the SDK as text.</summary>
public enum AdType
{
    rewarded,
    inter,
    banner,
    offerwall,
    native,
    splash,
    unknown,
}

/// <summary>The ad networks that the SDK can draw on.</summary>
public enum NetWorkSource
{
    fb,
    abmob,
    engine,
    ironsrc,
    mopub,
    applovin,
    vungle,
    adcolony,
    fyber,
    huawei,
    unknown,
}

/// <summary>The extra values that a network may need.</summary>
public enum LocalExtralNetworkAction
{
    pangle_sdk_app_id,
    snap_app_id,
}

/// <summary>The extra values that an ad unit may need.</summary>
public enum LocalExtralAdUnitAction
{
    facebook_native,
    facebook_native_banner,
}

/// <summary>One extra value of a network.</summary>
public sealed record LocalExtrasNetwork(LocalExtralNetworkAction key, string value);

/// <summary>One extra value of an ad unit.</summary>
public sealed record LocalExtrasAdUnit(LocalExtralAdUnitAction key, string value);

/// <summary>The ad configuration asset. Its values are the setting "adsConfig".</summary>
public sealed class AdsConfig
{
    public int app_id = 1;
    public int ad_version = 1;
    public AdsNetWork ads = new();

    public static string Address => "Vexo/" + VexoUtils.getPlatform() + "/Ads";

    public static AdsConfig FromSettings() => Settings.Section<AdsConfig>("adsConfig");
}

/// <summary>An ad network and the units that are set up with it.</summary>
public sealed class AdsNetWork
{
    public NetWorkSource source = NetWorkSource.unknown;
    public string app_id = "";
    public AdUnit[] units = [];
    public LocalExtrasNetwork[] temporaryDic = [];
    public Dictionary<string, string> localExtras = [];
}

/// <summary>One configured ad unit. The game asks for it by name.</summary>
public sealed class AdUnit
{
    /// <summary>What stands for a name or an id that is not known.</summary>
    public const string Unknown = "unknown";

    public string name = "";
    public AdType type;
    public string unit_id = "";
    public NetWorkSource source;
    public bool serverCallBack;
    public LocalExtrasAdUnit[] temporaryDic = [];
    public Dictionary<string, string> localExtras = [];

    public static AdUnit getUnKnownAdUnit() =>
        new() { name = Unknown, type = AdType.unknown, unit_id = Unknown, source = NetWorkSource.unknown };

    public override string ToString() => $"{name} ({type})";
}
