/*
 * Collects log entries and draws them, with the other tabs, in one window that is either a small
 * button or the full details. OnLogWritten only puts entries into a concurrent queue; OnFrame
 * moves them into the list and the counts, then shows the window that m_ShowDetailWindow selects.
 * DrawDetails picks the tab, and DrawConsole filters the list by type. Subscribing in OnEnable and
 * unsubscribing in OnDisable must stay paired, or entries would arrive twice or after the window
 * is closed.
 */
using System.Collections.Concurrent;

namespace Game;

/// <summary>
/// A developer's console over the game: a small button with the frame rate, which opens the log and some facts.
/// </summary>
public sealed partial class VisualDebugger : AutoSingleton<VisualDebugger>
{
    private const string Info = "info";
    private const string Warning = "warning";
    private const string Error = "error";
    private const int LogRows = 12;
    private const int TraceRows = 8;
    private const int LettersPerLine = 54;

    public float m_FPSInterval = 0.5f;

    private readonly DebugWindow window = new();
    private readonly FrameRateMeter meter = new();
    /// <summary>
    /// The one collection that the writing threads touch; the list and the counts below are not
    /// made for concurrent use and change only while a frame is handled.
    /// </summary>
    private readonly ConcurrentQueue<LogData> arrivals = [];
    private readonly List<LogData> m_LogDatas = [];
    private readonly Dictionary<string, int> m_LogTypeCounts = [];
    private Rect m_WindowRect = new(8, 208, 168, 0);
    private Rect detailRect = new(8, 208, Stage.Width - 16, 0);
    private DetailWindowType m_DetailWindowType;
    private bool m_ShowDetailWindow;
    private bool m_ShowInfoLog = true;
    private bool m_ShowWarningLog = true;
    private bool m_ShowErrorLog = true;
    /// <summary>
    /// An index into m_LogDatas, not into the filtered rows, so the selection stays on its entry
    /// when a filter changes. It is -1 when nothing is selected.
    /// </summary>
    private int m_SelectedLogIndex = -1;
    private float consoleScroll;
    private float traceScroll;

    public enum DetailWindowType
    {
        Console,
        Memory,
        System,
        Screen,
        Quality,
        Environment,
    }

    private string RateText => $"FPS:{meter.Rate:F0}";

    protected override void OnEnable() => Log.Written += OnLogWritten;

    protected override void OnFrame()
    {
        meter.CountFrame(m_FPSInterval);
        while (arrivals.TryDequeue(out var data))
        {
            m_LogDatas.Add(data);
            m_LogTypeCounts[data.type] = CountOf(data.type) + 1;
        }

        if (m_ShowDetailWindow)
        {
            detailRect = window.Show(detailRect, "Debugger", DrawDetails);
        }
        else
        {
            // The button's result is stored after this frame's window was chosen, so the details
            // open on a later frame.
            m_WindowRect = window.Show(m_WindowRect, "Debugger", gui => m_ShowDetailWindow = gui.Button(RateText));
        }
    }

    protected override void OnDisable()
    {
        Log.Written -= OnLogWritten;
        window.Close();
    }

    /// <summary>Comes on whichever thread wrote the entry.</summary>
    private void OnLogWritten(LogEntry entry)
    {
        // IsError is tested first and wins over the kind; whatever is neither an error nor a
        // warning counts as info.
        var type = entry.IsError ? Error : entry.Kind == LogKind.Warning ? Warning : Info;
        arrivals.Enqueue(new LogData($"{Clock.Now:HH:mm:ss}", type, entry.Message, entry.StackTrace));
    }

    private int CountOf(string type) => m_LogTypeCounts.GetValueOrDefault(type);

    private void DrawDetails(DebugWindow gui)
    {
        m_ShowDetailWindow = gui.Toggle(RateText, isOn: true);
        // Six tabs in chunks of three make two rows; a seventh would start a third row with one
        // button.
        foreach (var row in Enum.GetValues<DetailWindowType>().Chunk(3))
        {
            gui.Row(row.Length);
            foreach (var tab in row)
            {
                m_DetailWindowType = gui.Button(tab.ToString(), tab == m_DetailWindowType) ? tab : m_DetailWindowType;
            }
        }

        // Environment is reached through the default arm, so a new tab without an arm of its own
        // would show the environment facts.
        Action<DebugWindow> drawTab = m_DetailWindowType switch
        {
            DetailWindowType.Console => DrawConsole,
            DetailWindowType.Memory => DrawMemory,
            DetailWindowType.System => DrawSystem,
            DetailWindowType.Screen => DrawScreen,
            DetailWindowType.Quality => DrawQuality,
            _ => DrawEnvironment,
        };

        drawTab(gui);
    }

    private void DrawConsole(DebugWindow gui)
    {
        gui.Row(4);
        if (gui.Button("Clear"))
        {
            m_LogDatas.Clear();
            m_LogTypeCounts.Clear();
            // The old index would otherwise point at whichever entry later takes that place in the
            // emptied list.
            m_SelectedLogIndex = -1;
        }

        m_ShowInfoLog = gui.Toggle($"Info [{CountOf(Info)}]", m_ShowInfoLog);
        m_ShowWarningLog = gui.Toggle($"Warning [{CountOf(Warning)}]", m_ShowWarningLog);
        m_ShowErrorLog = gui.Toggle($"Error [{CountOf(Error)}]", m_ShowErrorLog);

        // Holds the list indexes of the visible entries. With entries 0 to 3 and only 1 and 3
        // visible, a click on row 1 selects entry 3. A selected entry that is filtered out gives a
        // chosen row of -1, yet its details stay below.
        var shown = Enumerable.Range(0, m_LogDatas.Count).Where(index => IsShown(m_LogDatas[index])).ToList();
        var chosen = shown.IndexOf(m_SelectedLogIndex);
        if (gui.List(ref consoleScroll, LogRows, shown.Count, row => m_LogDatas[shown[row]].Summary, chosen) is { } clicked)
        {
            (m_SelectedLogIndex, traceScroll) = (shown[clicked], 0);
        }

        // An index of -1 yields null here instead of throwing, which leaves the trace undrawn.
        if (m_LogDatas.ElementAtOrDefault(m_SelectedLogIndex) is { } selected)
        {
            // Breaks long lines to fit the list: 120 letters become rows of 54, 54 and 12. An
            // empty line yields no chunk and so takes no row.
            var lines = $"{selected.message}\n{selected.stackTrace}".Split('\n')
                .SelectMany(line => line.Chunk(LettersPerLine)).ToList();
            gui.List(ref traceScroll, TraceRows, lines.Count, row => (new string(lines[row]), Color.White));
        }
    }

    private bool IsShown(LogData data) => data.type switch
    {
        Error => m_ShowErrorLog,
        Warning => m_ShowWarningLog,
        _ => m_ShowInfoLog,
    };

    /// <summary>One message of the log.</summary>
    private sealed record LogData(string time, string type, string message, string stackTrace)
    {
        /// <summary>
        /// Only the first line of the message goes into the list; the trace list shows it whole.
        /// </summary>
        public (string Text, Color Color) Summary => ($"[{time}] {message.Split('\n')[0]}", type switch
        {
            Error => Theme.Danger.Lighter(0.35f),
            Warning => Theme.Gold,
            _ => Color.White,
        });
    }
}
