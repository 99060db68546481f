namespace Zestra.Workbench;

// The way into a battle, and to its ends.
public sealed partial class Headless
{
    public AIController Opponent => AIController.Instance ?? throw new InvalidOperationException("No battle is open.");

    /// <summary>Starts the game and deals a battle.</summary>
    /// <inheritdoc cref="EnterNormalGame" path="/param"/>
    public static Headless StartBattle(List<List<PokerCardInfo>>? deal = null, int seed = 0)
    {
        var game = Start(seed: seed);
        game.EnterBattle(deal);
        return game;
    }

    /// <summary>Goes from the main menu through the video to the search for an opponent.</summary>
    public void EnterMatching()
    {
        PassUntil(() => CanReach("Battle"));
        Press("Battle");
        WaitForWindow<Panel_Matching>();
    }

    /// <summary>Goes from the main menu into a battle, and waits until the cards can be played.</summary>
    /// <inheritdoc cref="EnterNormalGame" path="/param"/>
    public void EnterBattle(List<List<PokerCardInfo>>? deal = null)
    {
        if (deal is not null)
        {
            FixDeal(deal);
        }

        EnterMatching();
        PassUntil(() => AIController.Instance is not null);
        WaitForBoard();
    }

    /// <summary>Lets the battle run until its result has come up.</summary>
    public void WaitForBattleEnd()
    {
        PassUntil(() => Shows("Battle end"), UISolitareBattleViewModel.BattleSeconds);
        WaitForWindow<BattleEndMessageBoxModel>();
        this.Settle();
    }

    /// <summary>Goes on from a battle's result to its settlement.</summary>
    public void SettleBattle()
    {
        Press("continue");
        WaitForWindow<BattleSettleMessageBoxModel>();
        this.Settle();
    }
}
