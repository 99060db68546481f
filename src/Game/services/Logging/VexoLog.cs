namespace Vexo.Sdk;

/// <summary>Hands every error of the engine's log, from whichever thread, to the log file and to analytics.</summary>
public sealed class VexoLog : Component
{
    private static readonly IReadOnlyDictionary<LogKind, LogLevel> logTypeLevelDict = new Dictionary<LogKind, LogLevel>
    {
        [LogKind.Info] = LogLevel.LOG,
        [LogKind.Warning] = LogLevel.WARNING,
        [LogKind.Error] = LogLevel.ERROR,
        [LogKind.Exception] = LogLevel.ERROR,
    };

    /// <summary>
    /// Whether this thread is reporting an entry now. There is one for the process, not one for each log: a log's own would
    /// have to be disposed of at its end, while another thread may still be reporting.
    /// </summary>
    private static readonly ThreadLocal<bool> isReporting = new();

    private readonly List<ILogOutput> logOutputList = [];
    private LogLevel fileOutputLogLevel = LogLevel.MAX;

    public enum LogLevel
    {
        LOG,
        WARNING,
        ASSERT,
        ERROR,
        MAX,
    }

    protected override void OnCreate()
    {
        fileOutputLogLevel = LogLevel.ERROR;
        logOutputList.Add(new FileLogOutput(Device.PersistentDataPath));
        logOutputList.Add(new NativeCrossLogOutput());
        Log.Written += Capture;
    }

    // Destruction comes after everyone has heard of the quit, so what goes wrong in quitting is still written.
    protected override void OnDestroy()
    {
        Log.Written -= Capture;
        logOutputList.ForEach(output => output.Close());
    }

    private void Capture(LogEntry entry)
    {
        var level = logTypeLevelDict[entry.Kind];

        // An error raised by reporting an error would be reported in turn, without end.
        if (level < fileOutputLogLevel || isReporting.Value)
        {
            return;
        }

        isReporting.Value = true;
        var data = new LogData(entry.Message, entry.StackTrace, level);
        logOutputList.ForEach(output => Log.Guard(data, output.Log));
        isReporting.Value = false;
    }

    /// <summary>One entry: its message, its stack trace and its level.</summary>
    public sealed record LogData(string Log, string Track, LogLevel Level);
}

/// <summary>A place that captured entries go to. Entries may come from any thread.</summary>
public interface ILogOutput
{
    void Log(VexoLog.LogData logData);

    void Close();
}
