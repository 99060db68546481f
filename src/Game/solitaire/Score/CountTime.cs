namespace Zestra.Solitaire;

/// <summary>A game's clock: it counts up in a normal game, and down in a battle.</summary>
public sealed class CountTime : Component
{
    public CountTimeMode countTimeMode;
    public required Text numberOfTime;

    /// <summary>The length of the countdown in seconds.</summary>
    public float duringTime;

    /// <summary>The clock stands still: the game is over for it, for the opponent and for the win test.</summary>
    public bool isOver;

    private Timer countTimer;
    private int shownSeconds = -1;

    static CountTime() => Statics.Track(typeof(CountTime));

    public enum CountTimeMode
    {
        Normal = 0,
        CountDown = 1,
    }

    public static CountTime Instance { get; private set; } = null!;

    /// <summary>The time played, in minutes.</summary>
    public float minute => countTimer.Elapsed / 60;

    /// <summary>The seconds played beyond the whole minutes.</summary>
    public float second => countTimer.Elapsed % 60;

    /// <summary>What is left of a countdown, rounded up.</summary>
    public int SecondsLeft => Math.Max(0, (int)MathF.Ceiling(countTimer.RemainTime));

    /// <summary>Lets the clock go on from where it stopped.</summary>
    public void RestartTime() => isOver = false;

    protected override void OnCreate()
    {
        Instance = this;
        isOver = false;
        countTimer = new Timer(duringTime, false);
    }

    protected override void OnFrame()
    {
        if (isOver)
        {
            return;
        }

        countTimer.Update();
        var countsDown = countTimeMode == CountTimeMode.CountDown;
        if (countsDown && countTimer.IsEnd)
        {
            CardController.Instance.CountTimeOver();
        }

        Show(countsDown ? SecondsLeft : (int)countTimer.Elapsed);

        // The next frame that changes what the clock shows.
        var elapsed = countTimer.Elapsed;
        Clock.RequestFrame(countsDown ? countTimer.RemainTime - (MathF.Ceiling(countTimer.RemainTime) - 1) : MathF.Floor(elapsed) + 1 - elapsed);
    }

    private void Show(int seconds)
    {
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            numberOfTime.Value = TimeUtility.Seconds2MinuteSecondFormat(seconds);
        }
    }
}
