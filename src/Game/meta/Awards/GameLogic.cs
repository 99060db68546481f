using R3;

namespace Zestra.Meta;

/// <summary>The award logic that several screens share.</summary>
public sealed partial class GameLogic : ComponentSingleton<GameLogic>
{
    /// <summary>Fires when the waiting time of any reward box has been cut or ended.</summary>
    public Subject<Unit> OnUnLockAllBox { get; } = new();
}
