namespace Tolvane;

/// <summary>Tunables and texts that the whole game shares. The remote configuration overrides the coupon figures.</summary>
public static class GlobalStaticVariable
{
    public const string Finish_Tutorial = "Finish_Tutorial";
    public const string NoAd = "no video yet, please check network";
    public const string NetworkError = "fetch fail, please check network";
    public const string NormalSceneColor = "6FDCF1FF";
    public const string EmoNode = "EmoNode";

    public static int HighGameFrameRate = 60;
    public static int RankCount = 100;

    public static GameMode curGameMode = GameMode.Normal;
    public static bool isChangeToCharismas;
    public static bool isDoubleRewardDaily;
    public static bool isOpenRedeem;

    /// <summary>The placement of the rewarded video that was asked for last.</summary>
    public static AdsPlacementType currentRvType = AdsPlacementType.Unknown;

    /// <summary>Handed to the redemption page.</summary>
    public static string sub_types = "";

    /// <summary>The remote configuration that was applied last.</summary>
    public static RemoteConfigContainer? remoteConfig;

    /// <summary>The upper limits of the account, if they have been fetched.</summary>
    public static GetMaxValueData? getMaxValueData;

    public static int coinExchangeNeed = 1000000;
    public static int dollerExchangeNeed = 100;
    public static int amazeExchangeNeed = 50;
    public static int amazeExchangeLimit = 47;

    /// <summary>Whether coupons are on sale.</summary>
    public static int couponCon = 1;
    public static double couponExchangeStart = 50.0;
    public static double couponExchangeRedeem = 20.0;
    public static double couponExchangeLimit = 1.0;

    /// <summary>The cap of the dollar balance.</summary>
    public static float maxDollarLimit = 99.6f;

    public static int perSendCoinInterval = 200;
    public static int perSendCardInterval = 1;
    public static int perSendDollarInterval = 2;

    /// <summary>The allowance of rewarded videos.</summary>
    public static int UserMaxRvCount = 100;

    static GlobalStaticVariable() => Statics.Track(typeof(GlobalStaticVariable));

    /// <summary>The key of the string cipher.</summary>
    public static string BASE64_ENCRYPT_KEY => StoreSettings.Current.CipherKey;
}
