using System.Diagnostics;
using SDL;
using SkiaSharp;
using Zestra.Scenes;
using Zestra.StandIns;
using static SDL.SDL3;

namespace Zestra.Desktop;

/// <summary>Runs the game in a window: takes its events, steps the loop at the frame rate, and shows what changed.</summary>
/// <param name="timeline">Where to write down the frames, if anywhere.</param>
internal sealed class DesktopHost(HostOptions options, GameWindow window, Timeline? timeline = null) : IHost
{
    private readonly InputTranslator translator = new(window.ToStage);
    private readonly LogFile logFile = new(Path.Combine(options.DataFolder, "player", "game.log"));
    private readonly FramePacer pacer = new();
    private readonly Heaps heaps = new();
    private SoundDevice? sound;
    private bool isMinimised;
    private int isWaking;

    public HostOptions Options => options;

    public DateTime UtcNow => DateTime.UtcNow;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void OpenLink(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
        {
            Log.Warning($"A link to {address.Host} could not be opened: {SDL_GetError()}");
        }
    }

    /// <summary>Brings a frame now: the loop may be asleep in its wait for events.</summary>
    public unsafe void Wake()
    {
        if (Interlocked.Exchange(ref isWaking, 1) == 0)
        {
            var woken = new SDL_Event { user = new SDL_UserEvent { type = (uint)SDL_EventType.SDL_EVENT_USER } };
            SDL_PushEvent(&woken);
        }
    }

    /// <summary>Plays until the window is closed, the game quits or the token is cancelled.</summary>
    /// <param name="start">Builds the first scene.</param>
    /// <exception cref="StartupException">The game could not start or go on.</exception>
    public void Run(Task<SKBitmap?> icon, Action start, CancellationToken quit)
    {
        timeline?.Note("window");
        using var loop = new GameLoop(this, Record);
        // After the loop, which puts the statics back as they were at first, and before the start paints ahead.
        window.Measure();
        OutsideWorld.Install();
        start();
        ShowIcon(icon).Forget();
        window.Present(loop);
        var clock = Stopwatch.StartNew();
        using var waking = quit.Register(Wake);
        try
        {
            while (!quit.IsCancellationRequested && !Device.QuitRequested)
            {
                TakeEvents(isMinimised ? -1 : pacer.MillisecondsUntilFrame(clock.Elapsed), loop);
                if (!isMinimised && pacer.MillisecondsUntilFrame(clock.Elapsed) == 0)
                {
                    var seconds = pacer.BeginFrame(clock.Elapsed, Clock.TargetFrameRate);
                    RunFrame(loop, seconds, pacer.Rested);

                    // The first frame has nothing to play, and leaves the spare cores to the pictures that it waits for.
                    sound ??= new SoundDevice();
                }
            }

            // Quitting saves the game, and may find that it cannot.
            loop.Dispose();
        }
        finally
        {
            sound?.Dispose();
        }

        if (loop.Failure is { } failure)
        {
            throw failure;
        }
    }

    private void RunFrame(GameLoop loop, float seconds, float rested)
    {
        var begun = Stopwatch.GetTimestamp();
        loop.Step(seconds, rested);
        var stepped = Stopwatch.GetTimestamp();
        window.TakesText = Input.Focus is not null;
        window.IsFullScreen = Screen.IsFullScreen;
        window.KeepsDisplayAwake = Device.KeepsDisplayAwake;
        var changed = window.Present(loop);
        timeline?.NoteFrame(
            Stopwatch.GetElapsedTime(begun, stepped).TotalMilliseconds, Stopwatch.GetElapsedTime(stepped).TotalMilliseconds, changed);
        pacer.EndFrame(loop.SecondsUntilDue, changed && loop.MayMoveUnasked, loop.IsInAHurry);
        if (pacer.IsResting)
        {
            loop.Rest();
            heaps.Tidy();
        }
        else
        {
            heaps.Stir();
        }
    }

    private unsafe void TakeEvents(int waitMilliseconds, GameLoop loop)
    {
        SDL_Event happened;
        for (bool any = SDL_WaitEventTimeout(&happened, waitMilliseconds); any; any = SDL_PollEvent(&happened))
        {
            pacer.NoteActivity();
            switch (happened.Type)
            {
                case SDL_EventType.SDL_EVENT_USER:
                    Volatile.Write(ref isWaking, 0);
                    if (loop.IsPaintingAhead)
                    {
                        pacer.NoteReady();
                    }

                    break;
                case SDL_EventType.SDL_EVENT_QUIT:
                    Device.Quit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                    window.Expose();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    window.DropSurface();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    SetMinimised(true, loop);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    SetMinimised(false, loop);
                    break;
                case var _ when translator.Translate(happened) is { } input:
                    Input.Post(input);
                    break;
            }
        }
    }

    /// <summary>As on a phone, a game that is put away hears of it and then runs no frames.</summary>
    private void SetMinimised(bool minimised, GameLoop loop)
    {
        if (isMinimised != minimised)
        {
            isMinimised = minimised;
            pacer.Interrupt();
            sound?.Pause(minimised);
            loop.Pause(minimised);
        }
    }

    private async Task ShowIcon(Task<SKBitmap?> drawing)
    {
        using var icon = await drawing;
        if (icon is not null)
        {
            window.SetIcon(icon);
        }
    }

    private void Record(LogEntry entry)
    {
        logFile.Write(entry);
        timeline?.Note($"log {entry.Message}");
        if (options.Developer)
        {
            Console.Error.WriteLine(entry);
        }
    }
}
