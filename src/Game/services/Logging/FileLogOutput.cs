using System.Globalization;
using EngineLog = Zestra.Engine.Log;

namespace Vexo.Sdk;

/// <summary>Appends entries to the SDK's log file on a thread of its own, so that logging never waits for the disk.</summary>
public sealed class FileLogOutput : ILogOutput
{
    public const string LogPath = "Log";

    /// <summary>A file that is longer than this at the start is begun anew.</summary>
    private const int LongestKeptFile = 51_199;

    private static readonly string Rule = new('-', 117);

    private readonly string logPath;
    private readonly object mLogLock = new();
    private readonly Thread mFileLogThread;
    private Queue<(DateTime Time, VexoLog.LogData Data)> mWaitingLogQueue = [];
    private Queue<(DateTime Time, VexoLog.LogData Data)> mWritingLogQueue = [];
    private bool mIsRunning = true;

    public FileLogOutput(string mDevicePersistentPath)
    {
        logPath = string.Format("{0}/{1}/{2}.txt", mDevicePersistentPath, LogPath, "VexoLog");
        EngineLog.Info(string.Format("LogPath is:{0}", logPath));
        OnDisk(PrepareFile);
        mFileLogThread = new Thread(WriteUntilClosed) { Name = "VexoLog", IsBackground = true };
        mFileLogThread.Start();
    }

    public void Log(VexoLog.LogData logData)
    {
        lock (mLogLock)
        {
            mWaitingLogQueue.Enqueue((Clock.Now, logData));
            Monitor.Pulse(mLogLock);
        }
    }

    /// <summary>Returns once everything that was queued is in the file.</summary>
    public void Close()
    {
        lock (mLogLock)
        {
            mIsRunning = false;
            Monitor.Pulse(mLogLock);
        }

        mFileLogThread.Join();
    }

    private static string Format(DateTime time, VexoLog.LogData data)
    {
        var line = time.ToString(CultureInfo.InvariantCulture) + "\t" + data.Log;
        return data.Level == VexoLog.LogLevel.ERROR ? string.Join(Environment.NewLine, Rule, line, "", data.Track, Rule) : line;
    }

    /// <summary>A failure here is only a warning: an error would come straight back to be written.</summary>
    private static void OnDisk(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The SDK log cannot be written: {error.Message}");
        }
    }

    private void PrepareFile()
    {
        var file = new FileInfo(logPath);
        file.Directory!.Create();
        if (file is { Exists: true, Length: > LongestKeptFile })
        {
            file.Delete();
        }
    }

    private void WriteUntilClosed()
    {
        while (TakeBatch())
        {
            OnDisk(WriteBatch);
            mWritingLogQueue.Clear();
        }
    }

    private bool TakeBatch()
    {
        lock (mLogLock)
        {
            while (mIsRunning && mWaitingLogQueue.Count == 0)
            {
                Monitor.Wait(mLogLock);
            }

            (mWritingLogQueue, mWaitingLogQueue) = (mWaitingLogQueue, mWritingLogQueue);
            return mWritingLogQueue.Count > 0;
        }
    }

    private void WriteBatch()
    {
        // The player's folder can be cleared while the game runs.
        Directory.CreateDirectory(Path.GetDirectoryName(logPath)!);
        using var mLogWriter = new StreamWriter(logPath, append: true) { AutoFlush = true };
        foreach (var (time, data) in mWritingLogQueue)
        {
            mLogWriter.WriteLine(Format(time, data));
        }
    }
}
