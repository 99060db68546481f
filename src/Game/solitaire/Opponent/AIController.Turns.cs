namespace Zestra.Solitaire;

// What each behaviour does with a turn. A turn reads the scores anew after each wait, and may overlap with the next.
public sealed partial class AIController
{
    private const float onAISendEmojiRate = 0.3f;
    private const float StuckSeconds = 30;
    private const float LongStuckSeconds = 60;

    /// <summary>For how many seconds the player may be idle before the opponent takes turns by itself.</summary>
    private float Patience => currentState == AIStates.xiangying_lost ? 10 : 5;

    /// <summary>Negative while the opponent leads.</summary>
    private int PlayerLead => lastPlayerScore - aiScore.Value;

    /// <summary>Whether a fresh draw from 0 to 1 comes out above a value.</summary>
    private static bool Beats(float value) => Utils.Random01() > value;

    private static void MaybeTaunt()
    {
        if (!Beats(onAISendEmojiRate))
        {
            UISolitareBattleViewModel.Instance?.OnAISendHandle();
        }
    }

    private void TakeTurn() => StartRoutine(currentState switch
    {
        AIStates.xiangying_win => XiangYing_Win,
        AIStates.lingxian_Win => LingXian_Win,
        AIStates.lingxian_Lost => LingXian_Lost,
        _ => XiangYing_Lost,
    });

    /// <summary>Keeps within a few cards of the player, and pulls away only from one who is stuck.</summary>
    private async Task XiangYing_Lost(CancellationToken token)
    {
        await Think(0, 4, token);
        var (lead, margin) = (PlayerLead, Points(0, 5));
        if (lead > 0 ? lead > margin : -lead < margin)
        {
            StepIfBeats(0.2f);
        }

        if (lead <= 0 && IdleSeconds > LongStuckSeconds)
        {
            StepIfBeats(0.08f);
        }
    }

    /// <summary>Always catches up, and goes on more slowly once it is ahead.</summary>
    private async Task XiangYing_Win(CancellationToken token)
    {
        await Think(1, 4, token);
        if (PlayerLead >= 0)
        {
            await Think(1, 4, token);
            Step();
            return;
        }

        StepIfBeats(0.7f);
        await Think(1, 4, token);
        if (currentState == AIStates.xiangying_win)
        {
            StepIfBeats(0.5f);
        }
    }

    /// <summary>Builds a lead, and finishes in one run from somewhere past half of the board.</summary>
    private async Task LingXian_Win(CancellationToken token)
    {
        if (PlayerLead >= 0)
        {
            await Think(1, 3, token);
            Step();
        }
        else if (aiScore.Value >= Points(28, 49))
        {
            await OnAIAutoComplete(token);
        }
        else if (-PlayerLead > Points(2, 15))
        {
            MaybeTaunt();
            if (IdleSeconds > StuckSeconds && Beats(0.2f))
            {
                Step();
                StepIfBeats(0.8f);
            }
        }
        else
        {
            await Wait.Seconds(Utils.Random01(), token);
            StepIfBeats(0.1f);
        }
    }

    /// <summary>Builds a small lead, and stalls short of a full board.</summary>
    private async Task LingXian_Lost(CancellationToken token)
    {
        var ceiling = Points(35, 49);
        if (PlayerLead > 0)
        {
            await Think(1, 4, token);
            if (aiScore.Value <= ceiling)
            {
                Step();
            }
        }
        else if (aiScore.Value >= ceiling)
        {
            MaybeTaunt();
        }
        else if (-PlayerLead <= Points(2, 8))
        {
            StepIfBeats(0.3f);
        }
        else
        {
            MaybeTaunt();
            if (IdleSeconds > LongStuckSeconds)
            {
                Step();
            }
        }
    }

    /// <summary>Waits a drawn number of whole seconds.</summary>
    private Wait Think(int atLeast, int below, CancellationToken token) => Wait.Seconds(random.Next(atLeast, below), token);

    /// <summary>The score of a drawn number of cards.</summary>
    private int Points(int atLeast, int below) => random.Next(atLeast, below) * addScore;

    private void StepIfBeats(float value)
    {
        if (Beats(value))
        {
            Step();
        }
    }
}
