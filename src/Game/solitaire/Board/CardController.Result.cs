namespace Zestra.Solitaire;

public sealed partial class CardController
{
    private const float CelebrationSeconds = 5;

    /// <summary>Keeps the pointer from the table and its tools, from the end of the game until the window closes.</summary>
    public required Node mask;

    /// <summary>Keeps the pointer from the way out as well, until the result shows: leaving would forfeit the win.</summary>
    public required Node exitMask;

    public required FlyCard flyCards;

    /// <summary>A result has been shown, or is about to be. A window shows one at most.</summary>
    private bool checkShowWin;

    private bool isShowingNormalSettleMessageBoxModel;

    /// <summary>The game has a result, or is finishing itself.</summary>
    public bool IsFinished => checkShowWin || isSweeping;

    public void CheckWin()
    {
        if (Foundations.All(foundation => foundation.Count == CardRules.SuitLength))
        {
            Win().Forget();
        }
    }

    /// <summary>Celebrates, counts the win and opens its result; only once, and only after the clock has been stopped.</summary>
    public async Task Win()
    {
        if (!CountTime.Instance.isOver || checkShowWin)
        {
            return;
        }

        checkShowWin = true;
        BlockInput();
        BoardSounds.Play(BoardSounds.Tada);
        Flycard();
        await Wait.Seconds(CelebrationSeconds, Lifetime);

        if (GlobalStaticVariable.curGameMode == GameMode.Battle)
        {
            await ShowBattleResult(GameBattleResult.Win);
        }
        else if (!isShowingNormalSettleMessageBoxModel)
        {
            isShowingNormalSettleMessageBoxModel = true;
            await UIManager.Instance!.ShowWindow<NormalSettleMessageBoxModel>(NormalSettleMessageBoxModel.Decide(this));
        }

        exitMask.SetActive(false);
        CountTime.Instance.isOver = true;
    }

    /// <summary>A battle's countdown has ended: the higher live score wins, and a tie goes to the player.</summary>
    public void CountTimeOver()
    {
        if (!checkShowWin)
        {
            var isBehind = ScoreController.Instance.Score.Value < AIController.Instance!.aiScore.Value;
            StopBattle();
            EventManager.Instance?.TriggerEvent(new GameOverEvent());
            ShowBattleResult(isBehind ? GameBattleResult.Lose : GameBattleResult.Win).Forget();
        }
    }

    /// <summary>The opponent has finished first.</summary>
    public void Lose()
    {
        if (!checkShowWin)
        {
            StopBattle();
            ShowBattleResult(GameBattleResult.Lose).Forget();
        }
    }

    /// <summary>Replaces the cards by the win animation.</summary>
    public void Flycard()
    {
        m_CardsContainer.SetActive(false);
        flyCards.Dress([.. Foundations.Select(foundation => foundation.FirstOrDefault()?.material ?? 1)]);
        flyCards.Node.SetActive(true);
    }

    private void StopBattle()
    {
        checkShowWin = true;
        CountTime.Instance.isOver = true;
        BlockInput();
    }

    /// <summary>Settles a result at once, and announces it.</summary>
    private async Task ShowBattleResult(GameBattleResult result)
    {
        var settlement = BattleSettlement.Decide(result);
        await UIManager.Instance.ShowWindow<BattleEndMessageBoxModel>(settlement.ToContext());
        exitMask.SetActive(false);
    }

    private void BlockInput() => SetInputBlocked(true);

    private void UnblockInput() => SetInputBlocked(false);

    private void SetInputBlocked(bool blocked)
    {
        mask.SetActive(blocked);
        exitMask.SetActive(blocked);
    }
}
