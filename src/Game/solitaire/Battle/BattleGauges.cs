/*
 * Polls both scores and the countdown in every late frame instead of waiting to be told of
 * changes; BattleView supplies the bars, and the clock is found through CountTime.Instance.
 */
namespace Zestra.Solitaire;

/// <summary>Fills each side's bar with its share of a full board, and has the clock warn of its last seconds.</summary>
public sealed class BattleGauges : Component
{
    private const int WarningSeconds = 10;

    public required ProgressBar playerBar;
    public required ProgressBar opponentBar;

    private int warnedOf = WarningSeconds + 1;

    protected override void OnLateFrame()
    {
        Fill(playerBar, ScoreController.Instance.Score.Value);
        Fill(opponentBar, AIController.Instance?.aiScore.Value ?? 0);

        var clock = CountTime.Instance;
        // The field starts at 11 and then holds the last second warned of: 10 gives the first
        // warning, further frames at 10 give none, and 9 gives the next.
        if (clock.SecondsLeft < warnedOf)
        {
            warnedOf = clock.SecondsLeft;
            clock.numberOfTime.Color = Theme.Danger.Lighter(0.35f);
            UITweenHelper.DoScaleEffect(clock.numberOfTime.Node, 1.2f, null);
            GameAudioManager.Instance?.PlaySingleAudio(AudioName.Tick);
        }
    }

    private static void Fill(ProgressBar bar, int score)
    {
        var share = score / (float)ScoreController.WinningScore;
        if (bar.Value != share)
        {
            bar.Value = share;
        }
    }
}
