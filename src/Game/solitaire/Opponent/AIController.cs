using R3;

namespace Zestra.Solitaire;

/// <summary>
/// The simulated opponent of a battle. It has no board, only a score that rises as the player's does, or while the player is
/// idle. This file decides when it takes a turn; the other has what each behaviour does with one.
/// </summary>
#pragma warning disable CA1001 // Its reactive properties hold only subscriptions, each of which ends with its own component.
public sealed partial class AIController : BindableComponent
#pragma warning restore CA1001
{
    private const int addScore = 100;
    private const float PollSeconds = 3;
    private const float IdleRuleSeconds = 10;

    /// <summary>A player who is idle for this long has given up, and the opponent finishes.</summary>
    private const float ForfeitIdleSeconds = 150;

    private const float FinishStepSeconds = 0.08f;

    public readonly ReactiveProperty<int> aiScore = new(0);

    /// <summary>The behaviour asked for. Only the developer panel changes it.</summary>
    public readonly AIStatusReactiveProperty aiStatus = new(AIStates.xiangying_lost);

    public required Text aiScoreText;

    private readonly Random random = Chance.NewGenerator();
    private AIStates currentState = AIStates.xiangying_lost;
    private int lastPlayerScore;
    private double playerLastAddScoreTime;
    private bool onPlayerAutoComplete;

    /// <summary>The running poll.</summary>
    private Routine? cancelToken;

    static AIController() => Statics.Track(typeof(AIController));

    /// <summary>The opponent of the open battle; null without one.</summary>
    public static AIController? Instance { get => field.Alive(); private set; }

    /// <summary>Since the player's best score last rose.</summary>
    private double IdleSeconds => Clock.RealTime - playerLastAddScoreTime;

    /// <summary>The player's best score has risen.</summary>
    public void OnPlayerAddScore()
    {
        if (onPlayerAutoComplete)
        {
            return;
        }

        var answers = currentState switch
        {
            AIStates.xiangying_win => false,
            AIStates.lingxian_Win => IdleSeconds <= Patience,
            _ => true,
        };
        if (answers)
        {
            TakeTurn();
        }

        playerLastAddScoreTime = Clock.RealTime;
    }

    /// <summary>The player's board can finish by itself: an opponent that means to win races it, any other gives up.</summary>
    public void OnPlayerShowAutoComplete()
    {
        // An offer that an undo took back may come again: the opponent keeps to what it chose the first time.
        if (onPlayerAutoComplete)
        {
            return;
        }

        onPlayerAutoComplete = true;
        if (currentState is AIStates.xiangying_win or AIStates.lingxian_Win)
        {
            StartRoutine(OnAIAutoComplete);
        }
        else
        {
            cancelToken?.Stop();
        }
    }

    protected override void OnFirstFrame()
    {
        Instance = this;
        aiScore.Subscribe(ShowScore).AddTo(this);
        ScoreController.Instance.Score.Subscribe(score => lastPlayerScore = score).AddTo(this);
        aiStatus.Subscribe(ChangeState).AddTo(this);
        AddAIScore();
        playerLastAddScoreTime = Clock.RealTime;
        this.Every(IdleRuleSeconds, () =>
        {
            if (IdleSeconds >= ForfeitIdleSeconds)
            {
                StartRoutine(OnAIAutoComplete);
            }
        });
    }

    private void ShowScore(int score)
    {
        aiScoreText.Value = score.ToString();
        if (score >= ScoreController.WinningScore)
        {
            UISolitareBattleViewModel.Instance?.Lose();
        }
    }

    private void ChangeState(AIStates state)
    {
        if (state != currentState)
        {
            currentState = state;
            AddAIScore();
        }
    }

    /// <summary>Schedules the turns of the current behaviour, unless the clock has stopped.</summary>
    private void AddAIScore()
    {
        if (!CountTime.Instance.isOver)
        {
            InitObservable();
        }
    }

    private void InitObservable()
    {
        cancelToken?.Stop();
        cancelToken = this.Every(PollSeconds, () =>
        {
            if (IdleSeconds > Patience && !CountTime.Instance.isOver)
            {
                TakeTurn();
            }
        });
    }

    /// <summary>The opponent's finish: step after step to a full board.</summary>
    private async Task OnAIAutoComplete(CancellationToken token)
    {
        for (var steps = (ScoreController.WinningScore - aiScore.Value) / addScore; steps > 0; steps--)
        {
            await Wait.Seconds(FinishStepSeconds, token);
            Step();
        }
    }

    /// <summary>One more card home. Turns overlap, so every step checks that there is a card left.</summary>
    private void Step()
    {
        if (aiScore.Value < ScoreController.WinningScore)
        {
            aiScore.Value += addScore;
        }
    }
}
