namespace Zestra.Solitaire;

public sealed partial class CardController
{
    private const float CelebrationSeconds = 5;

    /// <summary>Keeps the pointer from the table and its tools, from the end of the game until the window closes.</summary>
    public required Node mask;

    /// <summary>Keeps the pointer from the way out as well, until the result shows: leaving earlier would forfeit the win.</summary>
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

        LocalServerService.Instance.ModifyWinStreak(PlayerCharacter.Instance.WinStreak + 1);
        if (GlobalStaticVariable.curGameMode == GameMode.Normal && !isShowingNormalSettleMessageBoxModel)
        {
            isShowingNormalSettleMessageBoxModel = true;
            await UIManager.Instance!.ShowWindow<NormalSettleMessageBoxModel>();
        }

        exitMask.SetActive(false);
        CountTime.Instance.isOver = true;
    }

    /// <summary>Replaces the cards by the win animation.</summary>
    public void Flycard()
    {
        m_CardsContainer.SetActive(false);
        flyCards.Dress([.. Foundations.Select(foundation => foundation.FirstOrDefault()?.material ?? 1)]);
        flyCards.Node.SetActive(true);
    }

    private void BlockInput()
    {
        mask.SetActive(true);
        exitMask.SetActive(true);
    }
}
