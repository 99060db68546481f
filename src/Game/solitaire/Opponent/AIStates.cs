using R3;

namespace Zestra.Solitaire;

/// <summary>How the opponent plays: it follows ("xiangying") or leads ("lingxian"), meaning to lose or to win.</summary>
public enum AIStates
{
    xiangying_lost = 0,
    xiangying_win = 1,
    lingxian_Win = 2,
    lingxian_Lost = 3,
}

/// <summary>An opponent's behaviour that announces its changes.</summary>
public sealed class AIStatusReactiveProperty(AIStates state) : ReactiveProperty<AIStates>(state);
