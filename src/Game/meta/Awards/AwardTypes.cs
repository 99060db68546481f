namespace Zestra.Meta;

/// <summary>What <see cref="GameLogic.GetPlayerAwards"/> can grant.</summary>
public enum PlayerAwardsType
{
    /// <summary>Makes every stored box ready.</summary>
    Seven,
    Coin,
    Dollor,
    Lotto,
    Key,
    Amazon_1,
    Amazon_03,
    Amazon_01,

    /// <summary>The game's emblem, which is worth nothing.</summary>
    Zestra,
    Magic,
    Shuffle,
}

/// <summary>What a box can hold. Each member is the <see cref="PlayerAwardsType"/> of the same name.</summary>
public enum OpenBoxAwardsType
{
    coin,
    dollor,
    lotto,
    Magic,
    Shuffle,
}

/// <summary>One reward row of a box.</summary>
public sealed record OpenBoxData(OpenBoxAwardsType awardsType, float num);
