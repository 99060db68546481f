namespace Zestra.Meta;

/// <summary>The source of a menu's middle area: its choice of game, and the stars that the player has won.</summary>
public sealed class MiddleRootContext : Component
{
    public Toggle? noramlBattleToggle;
    public Toggle? pvpBattleToggle;

    public int BattleWinStarNum => PlayerCharacter.Instance.BattleWinStarNum;

    /// <summary>Has nothing to do, since the count is never kept here.</summary>
    public void RefreshBattleStarCount()
    {
    }
}
