using SkiaSharp;
using Zestra.StandIns;

namespace Zestra.Workbench;

/// <summary>
/// One seed's soak: a player, the mishaps that befall the game meanwhile, and the checks between any two actions.
/// </summary>
internal sealed class SoakRun : IDisposable
{
    private const int ActionsKept = 24;
    private const int FramesBetweenPictures = 97;

    /// <summary>How long a rest waits for the board to keep still: longer than the longest Shuffle or hint animation.</summary>
    private const float RestLimitSeconds = 8;

    private readonly Random random;
    private readonly ImpatientPlayer player;
    private readonly LeakWatch leaks = new();
    private readonly SortedDictionary<string, int> tally = new(StringComparer.Ordinal);
    private readonly Queue<string> actions = [];
    private readonly SKSurface window = SKSurface.Create(new SKImageInfo(Screen.WindowSize.Width, Screen.WindowSize.Height));
    private long frames;

    /// <summary>How long, in game time, the board has been still; see <see cref="BoardChecks.IsStill"/>.</summary>
    private float boardStillFor;
    private uint fingerprint;

    /// <summary>Every third seed has the SDK's ads, and every second is rich enough to buy and to order.</summary>
    public SoakRun(int seed)
    {
        random = new Random(seed);
        Game = Headless.Start(seed % 3 == 0 ? """{ "ads": { "backend": "Sdk" } }""" : null, seed, guided: true);
        Game.RunFrame = RunFrame;
        player = new ImpatientPlayer(Game, random);
        if (seed % 2 == 0)
        {
            Game.SetBalance(CurrencyType.Gold, 2_500_000);
            Game.SetBalance(CurrencyType.Doller, 60);
        }
    }

    public Headless Game { get; }

    public TimeSpan Played => TimeSpan.FromSeconds(frames * (double)HeadlessHost.FrameTime);

    public IEnumerable<string> LastActions => actions;

    /// <summary>What was reached, and a fingerprint of every action, by which two runs of a seed can be compared.</summary>
    public string Summary =>
        $"{string.Join(", ", tally.Select(count => $"{count.Key} {count.Value}"))}; fingerprint {fingerprint:x8}";

    public void Play(TimeSpan length)
    {
        while (Played < length)
        {
            Note(random.Next(2000) switch
            {
                0 => Restart(),
                1 => ChangeTheScene(),
                < 3 => MoveTheCalendar(),
                < 5 => SwitchTheService(),
                < 40 when BoardChecks.IsInPlay => LetTheBoardRest(),
                _ when player.IsTiredOfThisScreen => VisitTheMenu(),
                _ => player.Act(),
            });
            Check();
        }

        // Every run changes the scene once, so that what a scene leaves behind is found whatever the seed.
        Note(ChangeTheScene());
        Note(VisitTheMenu());
        Note(Restart());
        Check();
    }

    public void Dispose()
    {
        Game.Dispose();
        window.Dispose();
    }

    private void RunFrame(GameLoop loop)
    {
        loop.Step(HeadlessHost.FrameTime);
        boardStillFor = BoardChecks.IsStill ? boardStillFor + Clock.DeltaTime : 0;
        if (++frames % FramesBetweenPictures == 0)
        {
            loop.Draw(window.Canvas);
        }
    }

    private void Check()
    {
        SoakFault.ThrowFirst(Game.Errors.Where(entry => !PlayerChecks.IsExpected(entry)).Select(entry => $"logged {entry}"));
        Game.ClearLog();
        SoakFault.ThrowFirst(PlayerChecks.NegativeBalances());
        if (Game.IsBoardAtRest)
        {
            SoakFault.ThrowFirst(BoardChecks.Faults());
        }

        if (boardStillFor >= BoardChecks.StillSeconds)
        {
            SoakFault.ThrowFirst(BoardChecks.StuckFlags());
        }

        if (random.Next(10) == 0)
        {
            SoakFault.ThrowFirst(PlayerChecks.MirrorDifferences());
        }

        foreach (var opened in leaks.NewWindows())
        {
            Count(opened);
        }
    }

    private string VisitTheMenu()
    {
        player.FindTheMenu();
        SoakFault.ThrowFirst(PlayerChecks.FaultsAtTheMenu());
        SoakFault.ThrowFirst(leaks.Faults());
        return "menu";
    }

    /// <summary>Quits at whatever moment this is. Only what the game still owed may be added by the next start.</summary>
    private string Restart()
    {
        var (before, wasOwed) = (PlayerChecks.Balances(), PlayerChecks.IsAnythingOwed);
        var wasOrdering = OutsideWorld.IsAnswering && Game.Shows(ScreenPanelsContainer.LoadingViewModelPanel);
        Game.Relaunch(() => Game.UtcNow += TimeSpan.FromHours(random.Next(3) * random.Next(30)));
        Device.IsNetworkReachable = random.Next(4) > 0;
        Game.FinishStartup();
        Game.Pass(1);

        SoakFault.ThrowFirst(PlayerChecks.Balances()
            .Where(after => after.Value < before[after.Key] ? !wasOrdering : after.Value > before[after.Key] && !wasOwed)
            .Select(after => $"a restart took {after.Key} from {before[after.Key]} to {after.Value}"));
        leaks.Reset();
        return Count("restarts");
    }

    /// <summary>
    /// Loads the game scene anew, from the menu, as the start does. The mirrors outlive it, and must hold no more than before.
    /// </summary>
    private string ChangeTheScene()
    {
        VisitTheMenu();
        Game.ChangeScene();
        Game.Pass(1);
        return Count("scene changes");
    }

    /// <summary>
    /// Takes the hand off the table until the board has kept still for a while; the check that follows then finds any flag
    /// that the board has failed to clear.
    /// </summary>
    private string LetTheBoardRest()
    {
        for (var waited = 0f; waited < RestLimitSeconds && boardStillFor < BoardChecks.StillSeconds; waited += HeadlessHost.FrameTime)
        {
            Game.Step();
        }

        return boardStillFor >= BoardChecks.StillSeconds ? Count("rests") : "restless";
    }

    private string MoveTheCalendar()
    {
        Game.UtcNow += TimeSpan.FromMinutes(random.Next(1, 900));
        return Count("calendar jumps");
    }

    private string SwitchTheService()
    {
        Device.IsNetworkReachable = !Device.IsNetworkReachable || random.Next(2) == 0;
        return Device.IsNetworkReachable ? "service up" : Count("outages");
    }

    private string Count(string what)
    {
        tally[what] = tally.GetValueOrDefault(what) + 1;
        return what;
    }

    private void Note(string action)
    {
        fingerprint = action.Aggregate(fingerprint + (uint)frames, (hash, letter) => (hash * 31) + letter);
        actions.Enqueue(action);
        if (actions.Count > ActionsKept)
        {
            actions.Dequeue();
        }
    }
}
