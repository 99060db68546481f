using System.Globalization;
using SkiaSharp;

namespace Zestra.Engine;

/// <summary>One run of the engine, from its start to its quit. A host makes one and steps it once a frame.</summary>
public sealed class GameLoop : IDisposable
{
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private readonly CultureInfo outerCulture = CultureInfo.CurrentCulture;
    private readonly MainThread mainThread = new();
    private Renderer? renderer;
    private bool hasQuit;

    /// <param name="listener">Hears the log from its first entry on.</param>
    /// <exception cref="StartupException">The settings cannot be read.</exception>
    public GameLoop(IHost host, Action<LogEntry> listener)
    {
        Statics.Reset();
        Log.Written += listener;
        Device.Host = host;
        Settings.Load(host.Options);
        Chance.Seed(host.Options.Seed);
        Directory.CreateDirectory(Device.PersistentDataPath);
        Prefs.Load();
        Streams.Install();

        // Saves and requests must not depend on where the player lives.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        SynchronizationContext.SetSynchronizationContext(mainThread);
    }

    /// <summary>
    /// The real seconds from the frame just run until the next one is due: none while anything moves or waits on each frame,
    /// or a per-frame call counts time without saying when it needs its next frame; else until the first timer, timed wait or
    /// frame asked for; forever if only input or another thread can change anything.
    /// It does not know whether the picture changed, which a host that sleeps looks at as well.
    /// </summary>
    public double SecondsUntilDue { get; private set; }

    /// <summary>Whether the next frame is due as soon as this one is shown: see <see cref="Clock.Hurry"/>. A scene loads so too.</summary>
    public bool IsInAHurry { get; private set; }

    /// <summary>
    /// Whether a component changed the picture in this frame without asking for a frame: see <see cref="Clock.RequestFrame"/>.
    /// It may be moving a step in each frame, so a host that sleeps while nothing moves gives it the next frame if the
    /// picture changed. A change that a timer, a tween or input made, or one that says when it changes next, needs none.
    /// </summary>
    public bool MayMoveUnasked => Callbacks.ChangedUnasked;

    /// <summary>Runs one frame, <paramref name="seconds"/> of real time after the one before.</summary>
    /// <param name="rested">
    /// Of the seconds, those that the host slept because <see cref="SecondsUntilDue"/> said that nothing was due. The rest is
    /// how late the frame is, and after a stall the game goes on from where it was.
    /// </param>
    public void Step(float seconds, float rested = 0)
    {
        Clock.Advance(seconds, rested);
        (Callbacks.ChangedUnasked, Callbacks.ReadTimeUnasked) = (false, false);
        Input.Update();
        Mixer.Advance();
        Callbacks.RunFirstFrames();
        while (Clock.TakeFixedStep())
        {
            Callbacks.Run(Phase.FixedStep);
        }

        Callbacks.Run(Phase.Frame);
        SceneDirector.Advance();
        Tween.Advance();
        Animator.Advance();
        Streams.Advance();
        var ranPosted = mainThread.RunPosted();
        Scheduler.Resume(atEndOfFrame: false);
        Callbacks.RunFirstFrames();
        Callbacks.Run(Phase.LateFrame);
        BoxCollider.FindOverlaps();
        Callbacks.RunFirstFrames();
        Layout.Update();
        Scheduler.Resume(atEndOfFrame: true);
        Stage.FinishDestruction();

        // Posted work runs after the components have had their frame, and they see what it did in the next.
        var movesOn = ranPosted || mainThread.HasPosted || Input.WantsFrame || Callbacks.HasStarting || Callbacks.ReadTimeUnasked
            || SceneDirector.IsLoading || Tween.AnyPlays || Animator.AnyMoves;
        IsInAHurry = Clock.IsHurried || SceneDirector.HasWorkForNextFrame;
        SecondsUntilDue = movesOn ? 0 : Math.Min(
            Math.Max(0, Clock.RequestedFrame - Clock.RealTime),
            Math.Min(Scheduler.RealSecondsUntilDue(), Streams.RealSecondsUntilDue()));
    }

    /// <summary>Brings a surface of <see cref="Screen.WindowSize"/>, which still holds the frame before, up to date.</summary>
    /// <param name="everything">The surface is new, or its pixels were lost.</param>
    /// <param name="paintsAhead">
    /// Whether a frame that shows large new pictures leaves the surface as it was while other threads paint them, so that no
    /// frame waits for them; the host is woken for the frame that shows them.
    /// </param>
    /// <returns>The pixels that were painted; empty if nothing visible changed.</returns>
    public SKRectI Draw(SKCanvas surface, bool everything = false, bool paintsAhead = false) =>
        Shown(Renderer.Draw(surface, everything, paintsAhead));

    /// <summary>
    /// Whether the last frame drawn left its new pictures to other threads, which wake the host when they are ready.
    /// </summary>
    public bool IsPaintingAhead => renderer?.IsPaintingAhead == true;

    /// <inheritdoc cref="Draw(SKCanvas, bool, bool)"/>
    /// <param name="surface">
    /// A surface of pixels in memory, such as the window's: a frame that repaints much of it is painted on several cores.
    /// </param>
    public SKRectI Draw(SKSurface surface, bool everything = false, bool paintsAhead = false) =>
        Shown(Renderer.Draw(surface, everything, paintsAhead));

    private Renderer Renderer => renderer ??= new Renderer { ReleasesUnseen = true };

    /// <summary>A press lands on what the window shows, which a frame that paints ahead leaves as it was.</summary>
    private SKRectI Shown(SKRectI painted)
    {
        Input.ShowsEarlierPicture = Renderer.IsPaintingAhead;
        return painted;
    }

    /// <summary>
    /// For a frame after which the loop rests: gives back what the next frame can make again where it needs it, such as the
    /// tiles of the felt.
    /// </summary>
    public void Rest() => RasterCache.Rest();

    /// <summary>Tells the game that its window was put away, or is back.</summary>
    public void Pause(bool paused) => Callbacks.Pause(paused);

    /// <summary>Why the game had to stop, if it had to, also after quitting has reset everything else.</summary>
    public StartupException? Failure { get; private set; }

    /// <summary>Quits: every component hears of it, then everything is destroyed.</summary>
    public void Dispose()
    {
        if (hasQuit)
        {
            return;
        }

        hasQuit = true;
        try
        {
            Callbacks.Quit();
            Failure = Device.Failure;
            Stage.Clear(keepPersistent: false);
            Prefs.Save();
            Prefs.Flush();
            renderer?.Dispose();
            RasterCache.Clear();
        }
        finally
        {
            // Whatever went wrong, the thread is given back as it was: work posted to it must not wait for a frame of a game
            // that has quit.
            SynchronizationContext.SetSynchronizationContext(outerContext);
            CultureInfo.CurrentCulture = outerCulture;
            Statics.Reset();
        }
    }
}
