using R3;

namespace Zestra.Solitaire;

/// <summary>Keeps a game's live score, 100 for each card on a foundation, and shows the best that it has been.</summary>
#pragma warning disable CA1001 // Its reactive properties hold only subscriptions, each of which ends with its own component.
public sealed class ScoreController : Component
#pragma warning restore CA1001
{
    /// <summary>The score of a full board.</summary>
    public const int WinningScore = 5200;

    private const int scoreOnOpenCard = 0;
    private const int scoreHorizontal2Target = 100;
    private const int scoreCards2Horizontal = 0;
    private const int scoreCards2Target = 100;

    public required Text textScore;

    private readonly ReactiveProperty<int> m_Score = new(0);
    private readonly ReactiveProperty<int> maxScore = new(0);

    static ScoreController() => Statics.Track(typeof(ScoreController));

    public static ScoreController Instance { get; private set; } = null!;

    /// <summary>The live score.</summary>
    public ReactiveProperty<int> Score => m_Score;

    public void AddScore(int points)
    {
        m_Score.Value += points;
        if (maxScore.Value < m_Score.Value && maxScore.Value <= WinningScore)
        {
            maxScore.Value = m_Score.Value;
            AIController.Instance?.OnPlayerAddScore();
        }
    }

    public void OnOpenCard() => AddScore(scoreOnOpenCard);

    public void OnHorizontal2Target() => AddScore(scoreHorizontal2Target);

    public void OnCards2Horizontal() => AddScore(scoreCards2Horizontal);

    public void OnCards2Target() => AddScore(scoreCards2Target);

    public void OnTarget2Horizontal() => m_Score.Value -= scoreHorizontal2Target;

    /// <summary>For a new deal. The best score stays.</summary>
    public void ResetData() => m_Score.Value = 0;

    /// <summary>Shows a new best score; a full board stops the clock and wins.</summary>
    public void RefreshScore(int best)
    {
        if (best > WinningScore)
        {
            return;
        }

        textScore.Value = best.ToString();
        if (best == WinningScore)
        {
            CountTime.Instance.isOver = true;
            CardController.Instance.Win().Forget();
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        maxScore.Subscribe(RefreshScore).AddTo(this);
    }
}
