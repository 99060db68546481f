namespace Tolvane.Korrin;

/// <summary>The kinds by which items are granted.</summary>
public enum ItemType
{
    None,
    Currency,
    Character,
    Fragment,
    Package,
    Advertisement,
    SpecialItem,
    Prop,
    Box,
    SceneSkin,
}

/// <summary>The balances. The three called ZuzuvEzor count gift-card units of 1, 0.1 and 0.3.</summary>
public enum CurrencyType
{
    Gold,
    Diamond,
    CNY,
    Doller,
    ZuzuvEzor,
    ZuzuvEzor_01,
    ZuzuvEzor_03,
    Key,
    Slot,
    Lotto,
}

/// <summary>The kinds of character rows. Card backs are of the kind Skin.</summary>
public enum CharacterType
{
    None,
    Skin,
    Weapon,
}

/// <summary>Whether a skin is bought or earned.</summary>
public enum CharacterUnlockType
{
    Payment,
    Collection,
}

/// <summary>The kinds of tables to play on.</summary>
public enum KorrinSkinType
{
    None,
    Normal,
    Charismas,
}

/// <summary>Where an offer is shown.</summary>
public enum ShopType
{
    NormalShop,
    QuickPayment,
}

/// <summary>How a gacha box is come by.</summary>
public enum GachaBoxType
{
    Purchase,
    DayBattleMission,
    Free,
    Battle,
    Shop,
}

/// <summary>The grade of a gacha box.</summary>
public enum QualityLevel
{
    A,
    B,
    C,
    D,
    E,
}

/// <summary>What an outcome of the slot machine pays in.</summary>
public enum SlotType
{
    Seven,
    Coin,
    Doller,
    Lotto,
    Key,
    Miss,
    Amazon_1,
    Amazon_03,
    Amazon_01,
    Zestra,
}

/// <summary>The kinds of reward boxes.</summary>
public enum BoxType
{
    WoodBox,
    BronzeBox,
    SilverBox,
    GoldenBox,
    DiamondBox,
    LevelBox,
    WinningStreakBox_One,
    WinningStreakBox_Two,
    WinningStreakBox_Three,
}

/// <summary>The places where an ad may be shown.</summary>
public enum AdCategory
{
    None,
    MainMenuBanner,
    GameSplash,
    LevelSuccess,
    TryAgain,
    DailyRewardGold,
    SkipLevel,
    CollectSkin,
    GetTips,
}

/// <summary>The network that an ad unit belongs to.</summary>
public enum AdIdType
{
    admob,
    csj,
}
