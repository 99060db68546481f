using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Game.UI;

namespace Zestra.Desktop;

/// <summary>
/// A developer's record of where a run's time goes: one line a frame, one for each line of the log, and one for each moment
/// that a player would notice. Each line begins with the seconds since the process was launched, and then the machine's
/// monotonic clock in seconds, which another process can hold against its own.
/// </summary>
internal sealed class Timeline : IDisposable
{
    private readonly StreamWriter file;
    private readonly double launched;
    private readonly Lock writing = new();
    private readonly List<string> windowsShown = [];
    private UIManager? windows;
    private string? scene;
    private int clicks;
    private int drags;

    /// <exception cref="StartupException">The file cannot be written.</exception>
    public Timeline(string path)
    {
        try
        {
            file = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The timeline {path} cannot be written: {error.Message}", error);
        }

        using var process = Process.GetCurrentProcess();
        launched = Now - (DateTime.Now - process.StartTime).TotalSeconds;
    }

    private static double Now => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <remarks>Any thread may note a moment.</remarks>
    public void Note(string what)
    {
        var now = Now;
        lock (writing)
        {
            file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{now - launched:0.0000} {now:0.000000} {what}"));
        }
    }

    /// <summary>
    /// Notes a frame, and what it began or took: a scene, a window that it showed, a click, a drag. The frame's line also
    /// tells how many milliseconds the main thread has spent so far in compiling code that was not compiled ahead.
    /// </summary>
    /// <param name="stepped">The milliseconds that the game's step took.</param>
    /// <param name="drawn">The milliseconds that drawing and showing took.</param>
    /// <param name="changed">Whether anything new was shown.</param>
    public void NoteFrame(double stepped, double drawn, bool changed)
    {
        var compiling = JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
        Note(string.Create(
            CultureInfo.InvariantCulture,
            $"frame step={stepped:0.0} draw={drawn:0.0} jit={compiling:0}{(changed ? " shown" : "")}"));
        if (SceneDirector.Current != scene)
        {
            scene = SceneDirector.Current;
            Note($"scene {scene}");
        }

        WatchWindows();
        windowsShown.ForEach(window => Note($"shows {window}"));
        windowsShown.Clear();
        if (Input.ClicksTaken != clicks)
        {
            clicks = Input.ClicksTaken;
            Note("click");
        }

        if (Input.DragsTaken != drags)
        {
            drags = Input.DragsTaken;
            Note("drag");
        }
    }

    public void Dispose() => file.Dispose();

    private void WatchWindows()
    {
        if (UIManager.InstanceNotAutoCreate is { } manager && manager != windows)
        {
            windows = manager;
            manager.onWindowShowImmediate += window => windowsShown.Add(window.GetType().Name);

            // The window manager may have shown one in the very frame that made it.
            if (manager.GetCurrentTopWindow() is { } shown)
            {
                windowsShown.Add(shown.GetType().Name);
            }
        }
    }
}
